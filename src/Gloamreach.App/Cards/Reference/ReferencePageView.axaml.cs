/*
 * Builds the reference page's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ReferencePageView : UserControl
{
    public ReferencePageView() => InitializeComponent();
}
