/*
 * Supplies the catalogue, the CsCheck generators and the large crew texts that the sharing tests
 * use. The static properties are initialised from top to bottom and build on each other: Catalogue
 * takes Format, Crews takes Names and the catalogue's upgrades, and Encounters takes Names and
 * Format. Moving one above what it reads would make it see null. Generated upgrades, deployments,
 * strategies and schemes carry ids from the catalogue, so a reader can find them again; model ids
 * are random.
 */
using CsCheck;

namespace Gloamreach.Sharing.Tests;

/// <summary>A small catalogue with readable ids, and random records made from it.</summary>
internal static class Samples
{
    public static Format Format { get; } = new()
    {
        Id = Id(0xf0),
        Deployments = [new() { Id = Id(0xd1) }, new() { Id = Id(0xd2) }],
        Strategies = [new() { Id = Id(0xe1) }, new() { Id = Id(0xe2) }],
        Schemes = [.. Enumerable.Range(0x51, 6).Select(id => new Scheme { Id = Id(id), Name = $"Scheme {id}" })],
    };

    public static Catalogue Catalogue { get; } = new(
        upgrades: Enumerable.Range(0xa1, 6).Select(id => new Upgrade { Id = Id(id), Name = $"Upgrade {id}" }),
        formats: [Format]);

    /// <summary>
    /// Joins up to five fragments, so a name can be empty, or hold separators and whole labels such
    /// as "Night,F:Vellard" that a reader could take for the next field.
    /// </summary>
    public static Gen<string> Names { get; } = Gen.OneOf(
            ",", ":", ";", "|", "~", " ", "\n", "Night", "Crew", "Leader", "Scheme", "Name:", "N:", ",F:Vellard", ",SP:999",
            ",F:Bogwhits,SU:1,SP:2,OC:3,AC:4", ",SoulstonePool:7,FormatId:", "DeploymentId:", "Åsa", "Ã©", "玉", "🎲")
        .Array[0, 5].Select(parts => string.Concat(parts));

    public static Gen<Crew> Crews { get; } = Gen.Select(
        Names, Gen.OneOf(FactionExtension.All.ToArray()), Gen.Int.Array[4], Members().Null(), Members().List[0, 12],
        (name, faction, numbers, leader, members) => new Crew
        {
            Name = name,
            Faction = faction,
            SoulstonesUsed = numbers[0],
            SoulstonePool = numbers[1],
            OriginalCache = numbers[2],
            AvailableCache = numbers[3],
            Leader = leader,
            CrewMakeup = members,
        });

    /// <summary>
    /// Of the eight card values, the last two go to the deployment and the strategy; Zip pairs the
    /// others with the zero to six schemes, which come in shuffled order.
    /// </summary>
    public static Gen<Encounter> Encounters { get; } = Gen.Select(
        Names, Gen.Int, Gen.Int[0, 1], Gen.Shuffle(Format.Schemes.ToArray(), 0, 6),
        Gen.OneOf("", "7", "J", "Vorns", "<sprite name=Lunets>").Array[8],
        (name, pool, option, schemes, cards) => new Encounter
        {
            EncounterName = name,
            SoulstonePool = pool,
            FormatId = Format.Id,
            Deployment = new() { Id = Format.Deployments[option].Id, SelectedCardValue = cards[6] },
            Strategy = new() { Id = Format.Strategies[option].Id, SelectedCardValue = cards[7] },
            Schemes = [.. schemes.Zip(cards, (scheme, card) => new Scheme { Id = scheme.Id, SelectedCardValue = card })],
        });

    /// <summary>
    /// The number fills the last twelve digits in hexadecimal: 0xa1 gives an id that ends in
    /// 0000000000a1.
    /// </summary>
    public static Guid Id(int number) => Guid.Parse($"00000000-0000-0000-0000-{number:x12}");

    /// <summary>The text of a crew of twelve with an upgrade each, under ids as patternless as real ones.</summary>
    public static string LargeCrewText(int seed)
    {
        // The same seed gives the same text. Twelve models with one upgrade each make 24 random
        // ids.
        var random = new Random(seed);
        Guid NextId() => new(random.GetItems([.. Enumerable.Range(0, 256).Select(value => (byte)value)], 16));
        var members = Enumerable.Range(0, 12)
            .Select(_ => new CrewModel { ModelId = NextId(), Upgrades = [new() { Id = NextId() }] })
            .ToList();
        return CrewShareText.CreateCrewString(
            new Crew { Name = "Night Assize", Faction = Faction.Vellard, Leader = members[0], CrewMakeup = members[1..] });
    }

    private static Gen<CrewModel> Members() => Gen.Select(
        Gen.Guid, Gen.OneOf(Catalogue.Upgrades.ToArray()).List[0, 3],
        (id, upgrades) => new CrewModel { ModelId = id, Upgrades = upgrades });
}
