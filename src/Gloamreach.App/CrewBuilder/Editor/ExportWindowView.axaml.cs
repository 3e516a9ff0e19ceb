/*
 * Loads the export dialog's markup; ViewLocator derives this name from ExportWindow.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class ExportWindowView : UserControl
{
    public ExportWindowView() => InitializeComponent();
}
