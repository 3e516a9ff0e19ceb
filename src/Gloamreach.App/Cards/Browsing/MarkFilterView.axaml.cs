/*
 * Loads the markup of the filter chips; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class MarkFilterView : UserControl
{
    public MarkFilterView() => InitializeComponent();
}
