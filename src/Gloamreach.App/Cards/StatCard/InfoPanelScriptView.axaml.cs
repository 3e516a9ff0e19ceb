using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class InfoPanelScriptView : StackPanel
{
    public InfoPanelScriptView() => InitializeComponent();

    // Styles that select the StackPanel select this view too.
    protected override Type StyleKeyOverride => typeof(StackPanel);
}
