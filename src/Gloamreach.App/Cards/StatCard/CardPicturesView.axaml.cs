using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardPicturesView : Panel
{
    public CardPicturesView() => InitializeComponent();

    // Styles that select the Panel select this view too.
    protected override Type StyleKeyOverride => typeof(Panel);
}
