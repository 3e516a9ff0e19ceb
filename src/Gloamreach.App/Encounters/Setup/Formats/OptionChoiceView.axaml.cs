/*
 * Loads the markup of the option list panel and nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class OptionChoiceView : UserControl
{
    public OptionChoiceView() => InitializeComponent();
}
