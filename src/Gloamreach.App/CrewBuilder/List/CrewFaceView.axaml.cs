/*
 * Loads the markup that draws a crew's face.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewFaceView : UserControl
{
    public CrewFaceView() => InitializeComponent();
}
