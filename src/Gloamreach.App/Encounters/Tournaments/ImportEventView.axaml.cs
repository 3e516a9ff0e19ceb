/*
 * Loads the import view's markup and adds no logic of its own.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class ImportEventView : UserControl
{
    public ImportEventView() => InitializeComponent();
}
