/*
 * Runs the given action on a press and from then on reads as attached and unusable; the base
 * class's Press announces the change once Act returns.
 */
using Gloamreach.App.Controls;

namespace Gloamreach.App.Cards;

/// <summary>Attaches the upgrade shown, once.</summary>
public sealed class AttachButton(Action attach) : UpgradeButton
{
    private bool _isAttached;

    public override string Label => _isAttached ? "ATTACHED" : "ATTACH";

    public override IconKind Icon => _isAttached ? IconKind.Check : IconKind.Add;

    public override bool IsUsable => !_isAttached;

    protected override void Act()
    {
        _isAttached = true;
        attach();
    }
}
