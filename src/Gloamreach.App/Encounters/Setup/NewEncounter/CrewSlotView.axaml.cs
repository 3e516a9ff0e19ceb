/*
 * Loads the markup of a crew slot, without further logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class CrewSlotView : UserControl
{
    public CrewSlotView() => InitializeComponent();
}
