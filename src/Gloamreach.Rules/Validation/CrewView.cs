namespace Gloamreach.Rules;

/// <summary>A member's record with its catalogue card.</summary>
internal sealed record Hire(CrewModel Record, ModelCard Card)
{
    public bool PaysSurcharge => Record.HasIncreasedCost;
}

/// <summary>
/// A crew as the rules see it. A leader or member whose card the catalogue lacks is left out, with its upgrades.
/// </summary>
internal sealed class CrewView
{
    private readonly Hire[] _members;
    private HashSet<string>? _ruleTitles;

    public CrewView(CatalogueIndex index, Crew crew)
    {
        Index = index;
        Faction = crew.Faction;
        Pool = crew.SoulstonePool;
        Remaining = crew.SoulstonesUsed;
        var leader = Find(crew.Leader);
        Leader = leader?.Card;
        LeaderUpgrades = leader?.Record.Upgrades ?? [];
        _members = [.. crew.CrewMakeup.Select(Find).OfType<Hire>()];
        Upgrades = [.. LeaderUpgrades, .. Members.SelectMany(member => member.Record.Upgrades)];
    }

    public CatalogueIndex Index { get; }

    public Catalogue Catalogue => Index.Catalogue;

    public Faction Faction { get; }

    public int Pool { get; }

    /// <summary>The unspent soulstones.</summary>
    public int Remaining { get; }

    public ModelCard? Leader { get; }

    public IReadOnlyList<Upgrade> LeaderUpgrades { get; }

    /// <summary>The members other than the leader, in the crew's order.</summary>
    public IReadOnlyList<Hire> Members => _members;

    /// <summary>The leader's upgrades, then each member's.</summary>
    public IReadOnlyList<Upgrade> Upgrades { get; }

    public ModelCard[] HireableOffFactionModels => Index.HireableOffFactionModels(Faction);

    public IEnumerable<Upgrade> FactionUpgrades => Index.UpgradesOf(Faction);

    public Upgrade[] FactionUpgradesWith(UpgradeRestrictionType type) => Index.UpgradesOf(Faction, type);

    public bool IsOffFaction(ModelCard card) => !card.IsOf(Faction);

    public bool IsOffFactionMercenary(ModelCard card) => card.IsMercenary && IsOffFaction(card);

    public bool LeaderIsNamed(string name) => Leader?.Name == name;

    /// <summary>Unlike <see cref="LeaderIsNamed"/>, false for an alternate card that shares the name.</summary>
    public bool IsLedBy(ModelCard? card) => card is not null && Leader?.Id == card.Id;

    public bool LeaderHolds(string upgradeName) => LeaderUpgrades.Includes(upgradeName);

    /// <summary>Whether a rule with this title is printed on an upgrade of the crew.</summary>
    public bool HasRuleTitle(string title) => (_ruleTitles ??= [.. Upgrades.SelectMany(upgrade => upgrade.RuleTitles())]).Contains(title);

    public int Count(Func<ModelCard, bool> test)
    {
        var count = 0;
        foreach (var member in _members)
        {
            count += test(member.Card) ? 1 : 0;
        }

        return count;
    }

    public int CountOf(ModelCard? card)
    {
        if (card is null)
        {
            return 0;
        }

        var count = 0;
        foreach (var member in _members)
        {
            count += member.Card.Id == card.Id ? 1 : 0;
        }

        return count;
    }

    public bool Hires(string modelName) => CountOf(Catalogue.FindModel(modelName)) > 0;

    /// <summary>
    /// The model's characteristics as upgrades see them: Aurenne's Courtly Umbrage turns the Living into Undead Fae.
    /// </summary>
    public IReadOnlyList<Characteristic> KeywordsForUpgrades(ModelCard card)
    {
        var living = card.Characteristics.FindIndex(keyword => keyword.DisplayName == Keywords.Living);
        if (living < 0 || !LeaderIsNamed(ModelNames.Aurenne) || !LeaderHolds(UpgradeNames.CourtlyUmbrage))
        {
            return card.Characteristics;
        }

        List<Characteristic> keywords =
            [.. card.Characteristics, new(Guid.Empty, "", Keywords.Undead), new(Guid.Empty, "", Keywords.Fae)];
        keywords.RemoveAt(living);
        return keywords;
    }

    private Hire? Find(CrewModel? record) =>
        record is not null && Catalogue.FindModel(record.ModelId) is { } card ? new(record, card) : null;
}
