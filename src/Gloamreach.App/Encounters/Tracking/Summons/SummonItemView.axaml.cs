using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class SummonItemView : UserControl
{
    public SummonItemView() => InitializeComponent();
}
