/*
 * Loads the markup of the settings screen; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class SettingsScreenView : UserControl
{
    public SettingsScreenView() => InitializeComponent();
}
