/*
 * Loads the markup of the catalogue panel; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class CataloguePanelView : UserControl
{
    public CataloguePanelView() => InitializeComponent();
}
