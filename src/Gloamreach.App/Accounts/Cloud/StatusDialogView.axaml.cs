/*
 * Loads the markup of the status window; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class StatusDialogView : UserControl
{
    public StatusDialogView() => InitializeComponent();
}
