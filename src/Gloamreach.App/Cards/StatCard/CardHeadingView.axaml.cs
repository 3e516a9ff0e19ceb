using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardHeadingView : Grid
{
    public CardHeadingView() => InitializeComponent();

    // Styles that select the Grid select this view too.
    protected override Type StyleKeyOverride => typeof(Grid);
}
