/*
 * Loads the plate's markup; ViewLocator derives this name from CrewItem.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewItemView : UserControl
{
    public CrewItemView() => InitializeComponent();
}
