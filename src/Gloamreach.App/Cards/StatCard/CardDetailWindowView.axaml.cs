/*
 * Builds the rules text window's controls from markup, nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardDetailWindowView : UserControl
{
    public CardDetailWindowView() => InitializeComponent();
}
