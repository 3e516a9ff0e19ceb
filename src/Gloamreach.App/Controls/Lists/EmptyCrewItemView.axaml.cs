using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class EmptyCrewItemView : Button
{
    public EmptyCrewItemView() => InitializeComponent();

    // Styles that select the Button select this view too.
    protected override Type StyleKeyOverride => typeof(Button);
}
