using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class InfoScriptView : UserControl
{
    public InfoScriptView() => InitializeComponent();
}
