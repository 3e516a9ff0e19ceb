/*
 * Builds the stat card's controls from its markup, nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ModelCardScreenView : UserControl
{
    public ModelCardScreenView() => InitializeComponent();
}
