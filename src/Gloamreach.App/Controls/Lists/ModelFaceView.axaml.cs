using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class ModelFaceView : UserControl
{
    public ModelFaceView() => InitializeComponent();
}
