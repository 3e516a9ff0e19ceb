using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class InfoScriptView : Button
{
    public InfoScriptView() => InitializeComponent();

    // Styles that select the Button select this view too.
    protected override Type StyleKeyOverride => typeof(Button);
}
