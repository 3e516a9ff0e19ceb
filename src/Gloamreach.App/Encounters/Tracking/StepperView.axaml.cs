/*
 * Loads the stepper's markup; counting is not done in this class.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class StepperView : UserControl
{
    public StepperView() => InitializeComponent();
}
