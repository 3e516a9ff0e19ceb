/*
 * Loads the choice screen's markup; ViewLocator derives this name from CrewChoiceScreen.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewChoiceScreenView : UserControl
{
    public CrewChoiceScreenView() => InitializeComponent();
}
