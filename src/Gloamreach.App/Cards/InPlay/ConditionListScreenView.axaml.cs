/*
 * Builds the condition list's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ConditionListScreenView : UserControl
{
    public ConditionListScreenView() => InitializeComponent();
}
