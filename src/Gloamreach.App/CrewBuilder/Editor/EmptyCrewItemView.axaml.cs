/*
 * Loads the markup of the list's add buttons.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class EmptyCrewItemView : UserControl
{
    public EmptyCrewItemView() => InitializeComponent();
}
