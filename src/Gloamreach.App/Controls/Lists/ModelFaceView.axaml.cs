using Avalonia.Controls;

namespace Gloamreach.App.Controls;

// The grid itself rather than a view around it, for it stands on every row of the lists.
public sealed partial class ModelFaceView : Grid
{
    public ModelFaceView() => InitializeComponent();
}
