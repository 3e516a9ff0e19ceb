/*
 * Builds the in-play button bar from its markup, nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardInPlayView : UserControl
{
    public CardInPlayView() => InitializeComponent();
}
