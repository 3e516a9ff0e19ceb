/*
 * Builds the collection screen's controls from its markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class CollectionScreenView : UserControl
{
    public CollectionScreenView() => InitializeComponent();
}
