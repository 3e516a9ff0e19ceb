using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CardHeadingView : UserControl
{
    public CardHeadingView() => InitializeComponent();
}
