/*
 * Loads the note dialog's markup and holds no text itself.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class NoteDialogView : UserControl
{
    public NoteDialogView() => InitializeComponent();
}
