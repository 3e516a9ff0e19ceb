/*
 * Loads the markup of the cloud crew list; it adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Accounts;

public sealed partial class CloudCrewView : UserControl
{
    public CloudCrewView() => InitializeComponent();
}
