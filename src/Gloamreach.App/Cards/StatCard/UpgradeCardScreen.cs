using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>An upgrade's card.</summary>
public sealed class UpgradeCardScreen : Screen
{
    private readonly CardBackdrop _printedBackdrop;
    private readonly CardHeading _printedHeading;

    public UpgradeCardScreen(Navigator navigator, Upgrade upgrade)
    {
        var layout = new UpgradeCardLayout(upgrade);
        _printedBackdrop = new CardBackdrop(upgrade.ToMainFaction(), upgrade.Factions.Count == 1 ? IconKind.None : IconKind.Upgrade);
        _printedHeading = CardHeading.Of(layout);
        Blocks = [.. layout.Blocks.Select(block => new UpgradeBlock(block.Title, InfoScript.RowsOf(block, navigator)))];
    }

    // In play an upgrade is the model's own, whichever factions may take it, so its card shows no seal then.
    public CardBackdrop Backdrop => IsInPlay ? _printedBackdrop with { Emblem = IconKind.Upgrade } : _printedBackdrop;

    public CardHeading Heading => IsInPlay ? _printedHeading with { ShowsSeals = false } : _printedHeading;

    public IReadOnlyList<UpgradeBlock> Blocks { get; }

    /// <summary>Attaches or discards the upgrade during an encounter; null at any other time.</summary>
    public UpgradeButton? Button { get; init; }

    private bool IsInPlay => Button is not null;
}

/// <summary>One block of an upgrade's rules text: its title line and a row for each paragraph.</summary>
public sealed record UpgradeBlock(string Title, IReadOnlyList<InfoScript> Rows);
