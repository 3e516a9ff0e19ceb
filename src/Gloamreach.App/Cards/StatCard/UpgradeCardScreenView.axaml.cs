/*
 * Builds the control from its markup; no logic is added here.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class UpgradeCardScreenView : UserControl
{
    public UpgradeCardScreenView() => InitializeComponent();
}
