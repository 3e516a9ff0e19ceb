/*
 * Builds the upgrade button's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class UpgradeButtonView : UserControl
{
    public UpgradeButtonView() => InitializeComponent();
}
