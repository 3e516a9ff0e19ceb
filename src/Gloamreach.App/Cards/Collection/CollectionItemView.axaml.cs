/*
 * Loads the markup of a collection row, which is a SwipePlate.
 */
using Gloamreach.App.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CollectionItemView : SwipePlate
{
    public CollectionItemView() => InitializeComponent();
}
