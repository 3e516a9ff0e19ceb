/*
 * Loads the markup of the encounter list, without logic of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class EncounterListView : UserControl
{
    public EncounterListView() => InitializeComponent();
}
