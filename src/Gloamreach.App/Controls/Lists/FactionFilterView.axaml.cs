using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class FactionFilterView : ItemsControl
{
    public FactionFilterView() => InitializeComponent();

    // Styles that select the ItemsControl select this view too.
    protected override Type StyleKeyOverride => typeof(ItemsControl);
}
