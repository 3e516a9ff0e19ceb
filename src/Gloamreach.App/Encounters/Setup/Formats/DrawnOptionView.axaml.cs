/*
 * Loads the option's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class DrawnOptionView : UserControl
{
    public DrawnOptionView() => InitializeComponent();
}
