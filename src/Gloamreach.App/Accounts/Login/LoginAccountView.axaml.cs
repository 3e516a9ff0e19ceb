/*
 * Loads the markup of the login screen; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class LoginAccountView : UserControl
{
    public LoginAccountView() => InitializeComponent();
}
