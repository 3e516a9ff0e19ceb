/*
 * Loads the veil's markup and adds no input handling here.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class InputBlockerView : UserControl
{
    public InputBlockerView() => InitializeComponent();
}
