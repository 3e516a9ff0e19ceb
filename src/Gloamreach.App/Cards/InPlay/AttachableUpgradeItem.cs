namespace Gloamreach.App.Cards;

/// <summary>One row of the list of upgrades that can be gained in play.</summary>
public sealed class AttachableUpgradeItem(HeldUpgrades held, Upgrade upgrade) : PickItem(upgrade.Name)
{
    protected override void Open() => held.DisplayAttachableUpgrade(upgrade);

    protected override void Add() => held.AttachAndConfirm(upgrade);
}
