/*
 * Loads the markup of the new-encounter screen and nothing else.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class NewEncounterScreenView : UserControl
{
    public NewEncounterScreenView() => InitializeComponent();
}
