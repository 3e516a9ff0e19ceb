/*
 * Builds a large data set in memory and writes it where the app under measurement loads it.
 * Catalogue is made once, by padding the shipped models and upgrades with renamed clones. Setup
 * hands the app two callbacks: Fill puts crews and encounters into the user's data, and
 * WriteCatalogue stores the enlarged catalogue. The crews draw on that same catalogue, so the two
 * belong together.
 */
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.Benchmarks;

/// <summary>
/// Far more than a player has: 1,000 models and 600 upgrades (the shipped ones and numbered copies of them), 200 crews of
/// twelve members named "Crew 1" on, and 100 encounters named "Encounter 1" on.
/// </summary>
public static class StressSet
{
    public static Catalogue Catalogue { get; } = AppSetup.ShippedCatalogue.With(
        Multiply(AppSetup.ShippedCatalogue.Models, 1000, (card, suffix) => card.Clone().Renamed(suffix)),
        Multiply(AppSetup.ShippedCatalogue.Upgrades, 600, (upgrade, suffix) => upgrade.Clone().Renamed(suffix)));

    /// <summary>Starts the app on the stress set, with its help pages seen.</summary>
    public static AppSetup Setup => new() { UserData = (data, _) => Fill(data), Files = WriteCatalogue };

    public static UserData Fill(UserData data)
    {
        // The fixed seed repeats the same draws on each run, so that figures stay comparable; the
        // ids of copies and encounters still differ.
        var random = new Random(7);
        data.Crews = [.. Enumerable.Range(1, 200).Select(number => NewCrew(number, random))];
        // Needs the crews assigned above, since each encounter clones two of them.
        data.Encounters = [.. Enumerable.Range(1, 100).Select(number => NewEncounter(number, data.Crews))];
        return data;
    }

    private static void WriteCatalogue(FileIOWrapper files)
    {
        // A stored version that no app outgrows keeps the shipped catalogue from replacing this one.
        files.SaveAppVersionToLocalStore(999);
        files.SaveModelsToLocalStore([.. Catalogue.Models]);
        files.SaveUpgradesToLocalStore([.. Catalogue.Upgrades]);
    }

    private static Crew NewCrew(int number, Random random)
    {
        // Factions take turns: crew 1 gets index 0, and after the last faction the count starts
        // again.
        var faction = FactionExtension.All[(number - 1) % FactionExtension.All.Count];
        var own = Catalogue.Models.Where(card => card.IsHireable && card.Factions.Contains(faction)).ToList();
        // GetItems draws with repeats, so a card can be in a crew more than once; it throws if no
        // recruit is left.
        var recruits = own.Where(card => card.Station != Station.Master && !card.IsTotem).ToArray();
        var upgrades = UpgradeOffer.FilterUpgradesByCrewFaction(Catalogue, faction).ToArray();
        var crew = new Crew
        {
            Name = $"Crew {number}",
            Faction = faction,
            SoulstonePool = 150,
            Leader = CrewModel.For(own.First(card => card.Station == Station.Master)),
            CrewMakeup = [.. random.GetItems(recruits, 11).Select(CrewModel.For)],
        };
        foreach (var member in crew.AllMembers().Take(3))
        {
            member.Upgrades.Add(random.GetItems(upgrades, 1)[0].Clone());
        }

        return new CrewDraft(Catalogue, crew).ToCrew();
    }

    private static Encounter NewEncounter(int number, List<Crew> crews)
    {
        var format = Catalogue.Formats[0].Clone();
        // Encounter 1 takes crews 0 and 1, encounter 100 takes 198 and 199, which uses up all 200.
        return new Encounter
        {
            Id = Guid.NewGuid(),
            EncounterName = $"Encounter {number}",
            SoulstonePool = 150,
            Player1Crew = crews[(2 * number) - 2].Clone(),
            Player2Crew = crews[(2 * number) - 1].Clone(),
            FormatId = format.Id,
            Deployment = format.Deployments[0],
            Strategy = format.Strategies[0],
            Schemes = format.Schemes[..5],
        };
    }

    /// <summary>
    /// With 300 originals, index 650 copies original 50 with the suffix " 3"; the first copies get
    /// " 2".
    /// </summary>
    private static IEnumerable<T> Multiply<T>(IReadOnlyList<T> originals, int count, Func<T, string, T> copy) => Enumerable.Range(0, count)
        .Select(index => index < originals.Count ? originals[index] : copy(originals[index % originals.Count], $" {1 + (index / originals.Count)}"));

    /// <summary>
    /// Changes the card it is given, so callers pass a clone.
    /// </summary>
    private static ModelCard Renamed(this ModelCard card, string suffix)
    {
        (card.Id, card.Name) = (Guid.NewGuid(), card.Name + suffix);
        return card;
    }

    private static Upgrade Renamed(this Upgrade upgrade, string suffix)
    {
        (upgrade.Id, upgrade.Name) = (Guid.NewGuid(), upgrade.Name + suffix);
        return upgrade;
    }
}
