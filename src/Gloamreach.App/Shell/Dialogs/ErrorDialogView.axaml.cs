/*
 * Loads the error dialog's markup; ErrorDialog supplies and refreshes the text.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class ErrorDialogView : UserControl
{
    public ErrorDialogView() => InitializeComponent();
}
