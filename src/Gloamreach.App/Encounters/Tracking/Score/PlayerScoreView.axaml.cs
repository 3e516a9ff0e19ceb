/*
 * Loads the markup for one side's score and nothing else.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class PlayerScoreView : UserControl
{
    public PlayerScoreView() => InitializeComponent();
}
