using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardPicturesView : UserControl
{
    public CardPicturesView() => InitializeComponent();
}
