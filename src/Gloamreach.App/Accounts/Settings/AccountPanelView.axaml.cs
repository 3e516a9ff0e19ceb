/*
 * Loads the markup of the account panel; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class AccountPanelView : UserControl
{
    public AccountPanelView() => InitializeComponent();
}
