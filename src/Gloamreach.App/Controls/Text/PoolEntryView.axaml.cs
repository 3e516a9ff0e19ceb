/*
 * Loads the view's markup when it is constructed and adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class PoolEntryView : UserControl
{
    public PoolEntryView() => InitializeComponent();
}
