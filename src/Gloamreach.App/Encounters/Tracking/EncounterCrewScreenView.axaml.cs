/*
 * Loads the tracking screen's markup; the class handles no events itself.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class EncounterCrewScreenView : UserControl
{
    public EncounterCrewScreenView() => InitializeComponent();
}
