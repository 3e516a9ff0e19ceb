using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class BrowserButtons : StackPanel
{
    public BrowserButtons() => InitializeComponent();

    // Styles that select the StackPanel select this view too.
    protected override Type StyleKeyOverride => typeof(StackPanel);
}
