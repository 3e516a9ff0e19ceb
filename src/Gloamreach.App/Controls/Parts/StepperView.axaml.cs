/*
 * Only loads the view's markup and adds no behaviour to it.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class StepperView : UserControl
{
    public StepperView() => InitializeComponent();
}
