/*
 * Loads the markup of a status line; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class StatusView : UserControl
{
    public StatusView() => InitializeComponent();
}
