/*
 * Loads the markup of one user format row, with no logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class NewFormatItemView : UserControl
{
    public NewFormatItemView() => InitializeComponent();
}
