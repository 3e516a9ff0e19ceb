/*
 * Loads the markup of the background carousel; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class BackgroundCarouselView : UserControl
{
    public BackgroundCarouselView() => InitializeComponent();
}
