/*
 * Loads the markup of the event panel, with no logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class EventPanelView : UserControl
{
    public EventPanelView() => InitializeComponent();
}
