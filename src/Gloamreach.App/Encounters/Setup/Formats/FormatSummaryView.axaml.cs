/*
 * Loads the markup of the format summary panel, with no further logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class FormatSummaryView : UserControl
{
    public FormatSummaryView() => InitializeComponent();
}
