/*
 * Loads the markup of the user format list and nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class UserFormatListView : UserControl
{
    public UserFormatListView() => InitializeComponent();
}
