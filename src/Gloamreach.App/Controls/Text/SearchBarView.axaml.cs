/*
 * Loads the search bar's markup; ViewLocator derives this name from SearchBar.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class SearchBarView : UserControl
{
    public SearchBarView() => InitializeComponent();
}
