using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class AttachedUpgradeFaceView : UserControl
{
    public AttachedUpgradeFaceView() => InitializeComponent();
}
