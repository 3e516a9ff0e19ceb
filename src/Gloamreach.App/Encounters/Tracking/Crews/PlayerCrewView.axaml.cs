/*
 * Loads the crew panel's markup, with no logic beside it.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class PlayerCrewView : UserControl
{
    public PlayerCrewView() => InitializeComponent();
}
