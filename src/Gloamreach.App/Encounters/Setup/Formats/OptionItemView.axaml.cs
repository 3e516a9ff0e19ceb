/*
 * Loads the markup of one option row; it has no logic.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class OptionItemView : UserControl
{
    public OptionItemView() => InitializeComponent();
}
