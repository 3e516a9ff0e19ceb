using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class FactionFilterView : UserControl
{
    public FactionFilterView() => InitializeComponent();
}
