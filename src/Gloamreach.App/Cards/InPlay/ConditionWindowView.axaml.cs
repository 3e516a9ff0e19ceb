/*
 * Builds the condition window's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ConditionWindowView : UserControl
{
    public ConditionWindowView() => InitializeComponent();
}
