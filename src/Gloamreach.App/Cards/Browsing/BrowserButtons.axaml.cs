using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class BrowserButtons : UserControl
{
    public BrowserButtons() => InitializeComponent();
}
