using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class InfoPanelScriptView : UserControl
{
    public InfoPanelScriptView() => InitializeComponent();
}
