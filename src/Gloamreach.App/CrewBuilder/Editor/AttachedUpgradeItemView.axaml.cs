using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class AttachedUpgradeItemView : UserControl
{
    public AttachedUpgradeItemView() => InitializeComponent();
}
