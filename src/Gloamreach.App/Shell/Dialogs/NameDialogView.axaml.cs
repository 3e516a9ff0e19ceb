/*
 * Loads the name dialog's markup; NameDialog checks and returns the name.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class NameDialogView : UserControl
{
    public NameDialogView() => InitializeComponent();
}
