/*
 * Builds the attachable upgrade list's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class AttachableUpgradeListScreenView : UserControl
{
    public AttachableUpgradeListScreenView() => InitializeComponent();
}
