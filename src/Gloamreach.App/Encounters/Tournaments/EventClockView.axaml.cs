/*
 * Loads the markup of the round clock and nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class EventClockView : UserControl
{
    public EventClockView() => InitializeComponent();
}
