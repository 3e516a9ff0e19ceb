/*
 * Wraps a CrewDraft so that a test can reach a crew only by allowed steps. Builds reads the crew
 * text and passes the first entry to Lead, later ones to Hire and the upgrades to Attach. Each of
 * these asserts the matching May method, changes the draft, and then asserts through StillValid
 * that no rule is violated.
 */
using Gloamreach.Rules;

namespace Gloamreach.Content.Tests;

/// <summary>Builds a crew from the shipped cards, taking only what the pickers offer and allow, and never breaking a rule.</summary>
internal sealed class HonestPlayer
{
    /// <summary>
    /// Worked out once from the faction and pool; what depends on the crew so far is left to
    /// Draft.CanHire.
    /// </summary>
    private readonly ModelOffers _offers;
    private readonly IReadOnlyList<Upgrade> _upgradeOffer;

    public HonestPlayer(Faction faction, int pool)
    {
        Draft = new CrewDraft(Shipped.Catalogue, new Crew { Faction = faction, SoulstonePool = pool });
        _offers = OfferTable.FilterModelsByCrewFaction(Shipped.Catalogue, faction, pool);
        _upgradeOffer = UpgradeOffer.FilterUpgradesByCrewFaction(Shipped.Catalogue, faction);
    }

    public CrewDraft Draft { get; }

    public IEnumerable<ModelCard> Offered => _offers.Regular.Concat(_offers.OffFaction);

    /// <param name="crew">"Leader + Upgrade + Upgrade; Member; Member + Upgrade"</param>
    public static HonestPlayer Builds(Faction faction, string crew, int pool = 50)
    {
        var player = new HonestPlayer(faction, pool);
        // The separators include their spaces, and order matters: an entry's upgrades are attached
        // before the next entry is hired, so a later hire may rely on them.
        foreach (var names in crew.Split("; ").Select(entry => entry.Split(" + ")))
        {
            var member = player.Draft.Leader is null ? player.Lead(names[0]) : player.Hire(names[0]);
            foreach (var upgrade in names.Skip(1))
            {
                player.Attach(member, upgrade);
            }
        }

        return player;
    }

    /// <summary>Only meaningful while the crew has no leader yet.</summary>
    public bool MayLead(ModelCard card) =>
        Offered.Contains(card) && (card.Factions.Contains(Draft.Faction) || _offers.OffFaction.Contains(card)) && Draft.CanHire(card);

    public bool MayHire(ModelCard card) => Offered.Contains(card) && card.Station != Station.Master && Draft.CanHire(card);

    public bool MayAttach(DraftMember member, Upgrade upgrade)
    {
        // Must come before the next line: InvalidUpgradeIds belongs to the draft and is not keyed
        // by member, so it has to be brought up to date for this one.
        Draft.CheckUpgradesFor(member);
        return member.CanUpgrade && _upgradeOffer.Contains(upgrade) && !Draft.InvalidUpgradeIds.Contains(upgrade.Id);
    }

    public DraftMember Lead(string name)
    {
        Assert.True(MayLead(Shipped.Model(name)), $"{name} may not lead.");
        return StillValid(Draft.SetLeader(Shipped.Model(name)));
    }

    public DraftMember Hire(string name)
    {
        Assert.True(MayHire(Shipped.Model(name)), $"{name} may not be hired.");
        return StillValid(Draft.AddMember(Shipped.Model(name)));
    }

    public void Attach(DraftMember member, string name)
    {
        Assert.True(MayAttach(member, Shipped.Upgrade(name)), $"{member.Card} may not take {name}.");
        Draft.AttachUpgrade(member, Shipped.Upgrade(name));
        StillValid(member);
    }

    /// <summary>Asserts that the model is in the picker and affordable, and that a rule alone keeps it out.</summary>
    public void IsRefused(string name)
    {
        var card = Shipped.Model(name);
        Assert.Contains(card, Offered);
        // More than the printed cost must be left, so a lack of soulstones cannot pass for a
        // refusal by a rule.
        Assert.True(Draft.Remaining > card.SoulstoneCost);
        Assert.False(Draft.CanHire(card), $"{name} may be hired.");
    }

    private DraftMember StillValid(DraftMember member)
    {
        // Compares the messages, so that a failure shows which rules are broken.
        Assert.Empty(Draft.Violations.Select(violation => violation.Message));
        return member;
    }
}
