/*
 * Loads the markup of one encounter row and nothing else.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class NewEncounterItemView : UserControl
{
    public NewEncounterItemView() => InitializeComponent();
}
