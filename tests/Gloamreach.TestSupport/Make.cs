using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.TestSupport;

/// <summary>Builds the cards and crews of a test in one line. The same name always gives the same id.</summary>
public static class Make
{
    public static Guid IdOf(string name) => new(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));

    /// <summary>A hireable model; Masters and Henchmen may lead.</summary>
    public static ModelCard Model(string name, Station station = Station.Minion, Faction faction = Faction.Vellard, int cost = 5) =>
        new()
        {
            Id = IdOf($"model {name}"),
            Name = name,
            Station = station,
            Factions = [faction],
            SoulstoneCost = cost,
            IsHireable = true,
            IsLeader = station is Station.Master or Station.Henchman,
            Defense = "5",
            Willpower = "5",
            Wounds = 6,
            Walk = "4",
            Charge = "6",
            Height = "2",
            BaseSize = 30,
        };

    public static ModelCard Master(string name, Faction faction = Faction.Vellard, int cache = 3) =>
        Model(name, Station.Master, faction, cost: 0).With(card => card.Cache = cache);

    public static ModelCard Mercenary(
        string name, Station station = Station.Minion, Faction faction = Faction.Ravelings, int cost = 5) =>
        Model(name, station, faction, cost).With(card => card.IsMercenary = true);

    /// <summary>A totem of the given leader, or of any leader.</summary>
    public static ModelCard Totem(string name, ModelCard? leader = null, int cost = 3) =>
        Model(name, Station.Peon, leader?.Factions[0] ?? Faction.Vellard, cost).With(card =>
        {
            card.IsTotem = true;
            card.TotemRestriction = leader?.Id ?? Guid.Empty;
        });

    /// <summary>Another card of the same model.</summary>
    public static ModelCard Alternate(string name, ModelCard original) => original.Clone().With(card =>
    {
        card.Id = IdOf($"model {name}");
        card.Name = name;
        card.ReferenceModel = original.Id;
    });

    public static Upgrade Upgrade(string name, int cost = 1, Faction faction = Faction.Vellard) =>
        new() { Id = IdOf($"upgrade {name}"), Name = name, SoulstoneCost = cost, Factions = [faction] };

    public static Characteristic Keyword(string name) => new(IdOf($"keyword {name}"), name, name);

    /// <summary>A hired model with its own copies of the upgrades.</summary>
    public static CrewModel Member(ModelCard card, params IEnumerable<Upgrade> upgrades) =>
        CrewModel.For(card).With(member => member.Upgrades = [.. upgrades.Select(upgrade => upgrade.Clone())]);

    /// <summary>A crew of its leader's faction (Vellard without one), with 50 soulstones of which none is spent.</summary>
    public static Crew Crew(ModelCard? leader, params IEnumerable<ModelCard> members) => new()
    {
        Name = "Test Crew",
        Faction = leader?.Factions[0] ?? Faction.Vellard,
        SoulstonePool = 50,
        SoulstonesUsed = 50,
        Leader = leader is null ? null : Member(leader),
        CrewMakeup = [.. members.Select(card => Member(card))],
    };

    /// <summary>Changes a record in the middle of an expression.</summary>
    public static T With<T>(this T record, Action<T> change)
        where T : class
    {
        change(record);
        return record;
    }

    public static ModelCard WithKeywords(this ModelCard card, params IEnumerable<string> keywords) =>
        card.With(_ => card.Characteristics.AddRange(keywords.Select(Keyword)));

    public static ModelCard WithAbility(this ModelCard card, string name) =>
        card.With(_ => card.Abilities.Add(new() { Id = IdOf($"ability {name}"), DisplayName = name }));

    public static Upgrade WithRestrictions(this Upgrade upgrade, params IEnumerable<UpgradeRestriction> restrictions) =>
        upgrade.With(_ => upgrade.Restrictions.AddRange(restrictions));

    /// <summary>Prints a rule with this title on the upgrade.</summary>
    public static Upgrade WithRule(this Upgrade upgrade, string title, string text = "") =>
        upgrade.With(_ => upgrade.UpgradeText.Add(new()
        {
            TextType = UpgradeTextType.Ability,
            RuleText = [new() { MainText = new() { DisplayName = title, Text = text } }],
        }));
}
