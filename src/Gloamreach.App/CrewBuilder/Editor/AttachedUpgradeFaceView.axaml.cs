/*
 * Loads the markup that draws an attached upgrade's face.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class AttachedUpgradeFaceView : UserControl
{
    public AttachedUpgradeFaceView() => InitializeComponent();
}
