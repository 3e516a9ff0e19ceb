using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class PickerItemView : UserControl
{
    public PickerItemView() => InitializeComponent();
}
