/*
 * Builds the card backdrop's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardBackdropView : UserControl
{
    public CardBackdropView() => InitializeComponent();
}
