/*
 * Loads the account card's markup and adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class AccountCardView : UserControl
{
    public AccountCardView() => InitializeComponent();
}
