/*
 * Loads the picker's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class UpgradePickerScreenView : UserControl
{
    public UpgradePickerScreenView() => InitializeComponent();
}
