/*
 * Loads the markup of an upgrade's row and nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class TrackedUpgradeRowView : UserControl
{
    public TrackedUpgradeRowView() => InitializeComponent();
}
