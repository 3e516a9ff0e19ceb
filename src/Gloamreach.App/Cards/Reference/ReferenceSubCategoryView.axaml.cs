/*
 * Builds the reference row's controls from its markup, nothing more.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Cards;

public sealed partial class ReferenceSubCategoryView : UserControl
{
    public ReferenceSubCategoryView() => InitializeComponent();
}
