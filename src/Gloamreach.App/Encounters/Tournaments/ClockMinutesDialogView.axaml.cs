/*
 * Loads the markup of the clock minutes dialog, without logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class ClockMinutesDialogView : UserControl
{
    public ClockMinutesDialogView() => InitializeComponent();
}
