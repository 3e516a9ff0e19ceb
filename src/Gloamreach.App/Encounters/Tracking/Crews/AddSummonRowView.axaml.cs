/*
 * Loads the markup of the row and does nothing else.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class AddSummonRowView : UserControl
{
    public AddSummonRowView() => InitializeComponent();
}
