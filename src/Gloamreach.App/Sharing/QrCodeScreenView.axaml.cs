/*
 * Loads the view's markup and adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Sharing;

public sealed partial class QrCodeScreenView : UserControl
{
    public QrCodeScreenView() => InitializeComponent();
}
