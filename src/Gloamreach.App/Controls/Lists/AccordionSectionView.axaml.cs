/*
 * Loads its markup when constructed, and holds no state here.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

public sealed partial class AccordionSectionView : UserControl
{
    public AccordionSectionView() => InitializeComponent();
}
