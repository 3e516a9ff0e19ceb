/*
 * Only loads its markup; the constructor takes no crew data.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class CrewFaceView : UserControl
{
    public CrewFaceView() => InitializeComponent();
}
