/*
 * Loads the entry dialog's markup; confirming and refusing text happen in EntryDialog.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class EntryDialogView : UserControl
{
    public EntryDialogView() => InitializeComponent();
}
