/*
 * Loads the start screen's markup; StartScreen holds its state and commands.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class StartScreenView : UserControl
{
    public StartScreenView() => InitializeComponent();
}
