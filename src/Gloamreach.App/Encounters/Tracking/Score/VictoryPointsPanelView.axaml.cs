/*
 * Loads the scoreboard's markup; the class computes no scores itself.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class VictoryPointsPanelView : UserControl
{
    public VictoryPointsPanelView() => InitializeComponent();
}
