/*
 * Loads the row's markup; ViewLocator derives this name from CrewChoiceItem.
 */
using Avalonia.Controls;

namespace Gloamreach.App.CrewBuilder;

public sealed partial class CrewChoiceItemView : UserControl
{
    public CrewChoiceItemView() => InitializeComponent();
}
