/*
 * Loads the view's markup; the scanning is done in QrScanScreen.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Sharing;

public sealed partial class QrScanScreenView : UserControl
{
    public QrScanScreenView() => InitializeComponent();
}
