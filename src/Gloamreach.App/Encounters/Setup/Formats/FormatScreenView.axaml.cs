/*
 * Loads the format screen's markup and adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class FormatScreenView : UserControl
{
    public FormatScreenView() => InitializeComponent();
}
