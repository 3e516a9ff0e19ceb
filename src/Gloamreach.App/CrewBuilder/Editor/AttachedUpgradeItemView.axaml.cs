using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class AttachedUpgradeItemView : StackPanel
{
    public AttachedUpgradeItemView() => InitializeComponent();

    // Styles that select the StackPanel select this view too.
    protected override Type StyleKeyOverride => typeof(StackPanel);
}
