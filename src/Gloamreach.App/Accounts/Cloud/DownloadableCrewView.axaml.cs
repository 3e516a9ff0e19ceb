/*
 * Loads the markup for one downloadable crew; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class DownloadableCrewView : UserControl
{
    public DownloadableCrewView() => InitializeComponent();
}
