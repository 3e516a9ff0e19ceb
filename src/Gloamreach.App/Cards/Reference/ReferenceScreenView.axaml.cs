/*
 * Builds the reference screen's controls from markup, adding no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ReferenceScreenView : UserControl
{
    public ReferenceScreenView() => InitializeComponent();
}
