using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class EmptyCrewItemView : UserControl
{
    public EmptyCrewItemView() => InitializeComponent();
}
