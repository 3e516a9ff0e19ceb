/*
 * Builds a crew through chained calls and puts the hiring rules to it. LedBy and Hiring change the
 * one Crew and also register the cards and upgrades, from which Catalogue is assembled anew at
 * each read. The questions, such as MayHire and MayTake, register what they ask about, validate
 * the crew with a new HiringProcessManager and read the answer from it.
 */
namespace Gloamreach.Rules.Tests;

/// <summary>A crew together with a catalogue of just the cards that the test mentions.</summary>
internal sealed class Scenario(Faction faction = Faction.Vellard, int pool = 50, int remaining = 50)
{
    private readonly List<ModelCard> _models = [];
    private readonly List<Upgrade> _upgrades = [];

    /// <summary>
    /// SoulstonesUsed holds what is left to spend, so a negative value means overspent. Neither
    /// LedBy nor Hiring lowers it.
    /// </summary>
    public Crew Crew { get; } = new() { Faction = faction, SoulstonePool = pool, SoulstonesUsed = remaining };

    /// <summary>
    /// A card hired twice is registered twice, so repeats are dropped by id.
    /// </summary>
    public Catalogue Catalogue => new(_models.DistinctBy(card => card.Id), _upgrades.Distinct());

    public IEnumerable<string> Messages => Validate().Violations.Select(violation => violation.Message);

    public IEnumerable<string> ViolationIds => Validate().Violations.Select(violation => violation.Id);

    /// <summary>A model of a faction that no crew of these tests belongs to.</summary>
    public static ModelCard Stranger(string name, params string[] keywords) =>
        Make.Model(name, faction: Faction.Sigilwrights).WithKeywords(keywords);

    /// <summary>Splits a table cell such as "Living+Beast".</summary>
    public static string[] Words(string cell) => cell.Split('+', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// An empty cell gives no upgrades. Only a plus sign splits, so a name may contain commas.
    /// </summary>
    public static Upgrade[] Upgrades(string names) => [.. Words(names).Select(name => Make.Upgrade(name))];

    public Scenario Knowing(params IEnumerable<ModelCard> cards) => this.With(_ => _models.AddRange(cards));

    public Scenario Knowing(params IEnumerable<Upgrade> upgrades) => this.With(_ => _upgrades.AddRange(upgrades));

    public Scenario LedBy(string name, params Upgrade[] upgrades) => LedBy(Make.Master(name, Crew.Faction), upgrades);

    public Scenario LedBy(ModelCard card, params Upgrade[] upgrades)
    {
        Crew.Leader = Make.Member(card, upgrades);
        return Knowing(card).Knowing(upgrades);
    }

    public Scenario Hiring(ModelCard card, params Upgrade[] upgrades)
    {
        Crew.CrewMakeup.Add(Make.Member(card, upgrades));
        return Knowing(card).Knowing(upgrades);
    }

    /// <summary>
    /// The surcharge flag is set by hand as input to the rules. A count of 0 hires nobody but still
    /// registers the card.
    /// </summary>
    public Scenario Hiring(int count, ModelCard card, bool surcharged = false)
    {
        Crew.CrewMakeup.AddRange(
            Enumerable.Range(0, count).Select(_ => Make.Member(card).With(hire => hire.HasIncreasedCost = surcharged)));
        return Knowing(card);
    }

    public HiringProcessManager Validate(bool forLeader = false) =>
        new HiringProcessManager(Catalogue).With(rules => rules.ValidateCrew(Crew, forLeader));

    public bool MayHire(ModelCard card) => Knowing(card).Validate().CanHire(card);

    public bool MayBeLedBy(ModelCard card) => Knowing(card).Validate(forLeader: true).CanHire(card);

    /// <summary>Examines the first of the crew, the leader included, who has this card.</summary>
    public HiringProcessManager Examine(ModelCard card, Upgrade? justAttached = null)
    {
        // First throws when nobody has the card, so hire it before asking.
        var member = Crew.AllMembers().First(member => member.ModelId == card.Id);
        return Validate().With(rules => rules.CheckUpgradeModelViolations(Crew, member, card, member == Crew.Leader, justAttached));
    }

    public bool MayTake(ModelCard card, Upgrade upgrade, Upgrade? justAttached = null) =>
        !Knowing(upgrade).Examine(card, justAttached).InvalidUpgradeIds.Contains(upgrade.Id);

    public CrewDraft Open() => new(Catalogue, Crew);
}
