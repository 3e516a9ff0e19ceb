/*
 * Toggles one attached copy through the tracked model; label, icon and style are read from the
 * copy itself, so they follow its state.
 */
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>Discards or re-attaches the copy shown, and redraws its row.</summary>
public sealed class DiscardButton(TrackedModel model, Upgrade copy, InfoScript row) : UpgradeButton
{
    public override string Label => copy.IsDiscarded ? "RE-ATTACH" : "DISCARD";

    public override IconKind Icon => copy.IsDiscarded ? IconKind.Undo : IconKind.Delete;

    public override bool IsDestructive => !copy.IsDiscarded;

    protected override void Act()
    {
        model.ToggleDiscarded(copy);
        // The row holds its own flag, so it is copied after the toggle.
        row.IsDiscarded = copy.IsDiscarded;
    }
}
