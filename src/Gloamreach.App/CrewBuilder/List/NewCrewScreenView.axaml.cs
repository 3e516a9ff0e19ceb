/*
 * Loads the screen's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class NewCrewScreenView : UserControl
{
    public NewCrewScreenView() => InitializeComponent();
}
