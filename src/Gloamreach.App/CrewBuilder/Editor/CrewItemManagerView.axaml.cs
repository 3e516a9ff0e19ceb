/*
 * Loads the crew editor's markup; ViewLocator derives this name from CrewItemManager.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewItemManagerView : UserControl
{
    public CrewItemManagerView() => InitializeComponent();
}
