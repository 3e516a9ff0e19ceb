using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class AttachedUpgradeFaceView : Grid
{
    public AttachedUpgradeFaceView() => InitializeComponent();

    // Styles that select the Grid select this view too.
    protected override Type StyleKeyOverride => typeof(Grid);
}
