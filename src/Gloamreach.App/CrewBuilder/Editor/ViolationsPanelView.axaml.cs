/*
 * Loads the rule list's markup; ViewLocator derives this name from ViolationsPanel.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class ViolationsPanelView : UserControl
{
    public ViolationsPanelView() => InitializeComponent();
}
