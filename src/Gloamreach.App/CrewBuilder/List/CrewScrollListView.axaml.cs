/*
 * Loads the view's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewScrollListView : UserControl
{
    public CrewScrollListView() => InitializeComponent();
}
