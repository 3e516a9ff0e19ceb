/*
 * Loads the points window's markup and leaves editing to others.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class VictoryPointsWindowView : UserControl
{
    public VictoryPointsWindowView() => InitializeComponent();
}
