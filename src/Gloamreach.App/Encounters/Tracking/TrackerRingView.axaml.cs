/*
 * Loads the view's markup; the state is kept in TrackerRing.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class TrackerRingView : UserControl
{
    public TrackerRingView() => InitializeComponent();
}
