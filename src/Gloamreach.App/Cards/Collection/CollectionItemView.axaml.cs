using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CollectionItemView : UserControl
{
    public CollectionItemView() => InitializeComponent();
}
