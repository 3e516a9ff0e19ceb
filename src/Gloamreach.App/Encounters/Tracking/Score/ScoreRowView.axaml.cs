/*
 * Loads the markup of a score row, without other logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class ScoreRowView : UserControl
{
    public ScoreRowView() => InitializeComponent();
}
