/*
 * Loads the markup of a note's row, without further logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class EditableNoteView : UserControl
{
    public EditableNoteView() => InitializeComponent();
}
