/*
 * Loads the member row's markup on top of what SwipePlate supplies.
 */
using Gloamreach.App.Controls;

namespace Gloamreach.App.Encounters;

public sealed partial class TrackedMemberRowView : SwipePlate
{
    public TrackedMemberRowView() => InitializeComponent();
}
