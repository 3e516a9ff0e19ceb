/*
 * Loads the view's markup and adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class SummonScreenView : UserControl
{
    public SummonScreenView() => InitializeComponent();
}
