using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class PickerItemView : StackPanel
{
    public PickerItemView() => InitializeComponent();

    // Styles that select the StackPanel select this view too.
    protected override Type StyleKeyOverride => typeof(StackPanel);
}
