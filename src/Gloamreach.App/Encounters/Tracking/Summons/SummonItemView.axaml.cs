/*
 * Loads the summon plate's markup on top of what SwipePlate supplies.
 */
using Gloamreach.App.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class SummonItemView : SwipePlate
{
    public SummonItemView() => InitializeComponent();
}
