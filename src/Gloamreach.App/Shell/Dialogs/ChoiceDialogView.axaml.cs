/*
 * Loads the choice dialog's markup and adds no behaviour in code.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class ChoiceDialogView : UserControl
{
    public ChoiceDialogView() => InitializeComponent();
}
