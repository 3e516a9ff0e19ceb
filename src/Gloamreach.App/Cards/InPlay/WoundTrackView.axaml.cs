using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class WoundTrackView : UserControl
{
    public WoundTrackView() => InitializeComponent();
}
