/*
 * Loads the markup of a list's note; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ListNoteView : UserControl
{
    public ListNoteView() => InitializeComponent();
}
