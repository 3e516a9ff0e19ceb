/*
 * Loads the row's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class NewCrewItemView : UserControl
{
    public NewCrewItemView() => InitializeComponent();
}
