/*
 * Loads the markup of the sign-up form; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class NewAccountView : UserControl
{
    public NewAccountView() => InitializeComponent();
}
