/*
 * Builds the pick row's controls from its markup, nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class PickItemView : UserControl
{
    public PickItemView() => InitializeComponent();
}
