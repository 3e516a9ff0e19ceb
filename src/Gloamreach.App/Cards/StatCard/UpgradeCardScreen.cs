using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>An upgrade's card.</summary>
public sealed class UpgradeCardScreen : Screen
{
    public UpgradeCardScreen(Navigator navigator, Upgrade upgrade)
    {
        var layout = new UpgradeCardLayout(upgrade);
        Backdrop = new CardBackdrop(upgrade.ToMainFaction(), upgrade.Factions.Count == 1 ? IconKind.None : IconKind.Upgrade);
        Heading = CardHeading.Of(layout);
        Blocks = [.. layout.Blocks.Select(block => new UpgradeBlock(block.Title, InfoScript.RowsOf(block, navigator)))];
    }

    public CardBackdrop Backdrop { get; }

    public CardHeading Heading { get; }

    public IReadOnlyList<UpgradeBlock> Blocks { get; }

    /// <summary>Attaches or discards the upgrade during an encounter; null at any other time.</summary>
    public UpgradeButton? Button { get; init; }
}

/// <summary>One block of an upgrade's rules text: its title line and a row for each paragraph.</summary>
public sealed record UpgradeBlock(string Title, IReadOnlyList<InfoScript> Rows);
