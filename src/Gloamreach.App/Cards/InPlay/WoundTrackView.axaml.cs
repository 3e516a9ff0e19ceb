using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class WoundTrackView : DockPanel
{
    public WoundTrackView() => InitializeComponent();

    // Styles that select the DockPanel select this view too.
    protected override Type StyleKeyOverride => typeof(DockPanel);
}
