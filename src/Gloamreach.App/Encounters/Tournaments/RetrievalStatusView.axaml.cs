/*
 * Loads the markup for the download status and holds no state.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class RetrievalStatusView : UserControl
{
    public RetrievalStatusView() => InitializeComponent();
}
