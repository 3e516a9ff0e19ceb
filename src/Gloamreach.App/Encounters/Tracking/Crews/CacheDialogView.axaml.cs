/*
 * Loads the dialog's markup; the values shown come from elsewhere.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class CacheDialogView : UserControl
{
    public CacheDialogView() => InitializeComponent();
}
