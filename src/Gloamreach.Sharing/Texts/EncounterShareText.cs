/*
 * Writes an encounter's set-up as key and value items, and reads such a text back against the
 * catalogue. The text holds only ids and card values, so the deployment, strategy and schemes are
 * found again among the options of the encounter's format. FormatId must therefore come before
 * them in the text. Reading fills one encounter item by item, and the keys met, or the kind of
 * exception, decide the outcome.
 */
using System.Text;
using System.Text.RegularExpressions;
using static System.Globalization.CultureInfo;
using static Gloamreach.Sharing.ShareItems;

namespace Gloamreach.Sharing;

/// <summary>An encounter's set-up as the text of a QR code. Other players' apps read it, so the written form never changes.</summary>
public static partial class EncounterShareText
{
    private static readonly string[] RequiredKeys = ["Name", "SoulstonePool", "FormatId", "DeploymentId", "StrategyId"];

    /// <summary>
    /// The greedy name may hold commas, since it ends only where SoulstonePool and FormatId follow.
    /// The rest is left whole for reading item by item.
    /// </summary>
    [GeneratedRegex(@"\AName:(?<name>.*),(?<rest>SoulstonePool:[^,]*,FormatId:.*)\z", RegexOptions.Singleline)]
    private static partial Regex WritersOrder { get; }

    /// <exception cref="ArgumentException">The encounter has no deployment or no strategy.</exception>
    public static string CreateEncounterString(Encounter encounter)
    {
        if (encounter is not { Deployment: { } deployment, Strategy: { } strategy })
        {
            throw new ArgumentException("The encounter needs a deployment and a strategy.", nameof(encounter));
        }

        return new StringBuilder()
            .Append(InvariantCulture, $"Name:{encounter.EncounterName},SoulstonePool:{encounter.SoulstonePool}")
            .Append(InvariantCulture, $",FormatId:{encounter.FormatId}")
            .Append(InvariantCulture, $",DeploymentId:{Write(deployment.Id, deployment.SelectedCardValue)}")
            .Append(InvariantCulture, $",StrategyId:{Write(strategy.Id, strategy.SelectedCardValue)},")
            .AppendJoin("", encounter.Schemes.Select(scheme => $"SchemeId:{Write(scheme.Id, scheme.SelectedCardValue)}|"))
            .ToString();
    }

    /// <summary>Never throws: a fault ends the reading, and the encounter holds what came before it.</summary>
    public static Reading<Encounter> CreateEncounterFromString(string? encounterString, Catalogue catalogue)
    {
        var (name, items) = Split(encounterString, WritersOrder);
        // The text carries no id for the encounter itself, so each reading gives a new one, even
        // of the same text.
        var encounter = new Encounter { Id = Guid.NewGuid(), EncounterName = name ?? "" };
        HashSet<string> keys = name is null ? [] : ["Name"];
        try
        {
            foreach (var item in items)
            {
                // Noted before the value is read, so that a faulty required item still counts as
                // met.
                keys.Add(Key(item));
                ReadItem(encounter, item, catalogue);
            }

            // Schemes are not required: a text without them is still complete.
            if (keys.IsSupersetOf(RequiredKeys))
            {
                return new(encounter, ReadingOutcome.Complete);
            }
        }
        catch (KeyNotFoundException)
        {
            // This covers a format missing from the catalogue as well as a deployment or strategy
            // missing from its format. What was read before, such as the name and pool, stays in
            // the encounter.
            return new(encounter, ReadingOutcome.UnknownFormat);
        }
        catch (FormatException)
        {
            // The outcome below tells the caller.
        }

        return new(encounter, keys.Overlaps(RequiredKeys) ? ReadingOutcome.StoppedEarly : ReadingOutcome.WrongKind);
    }

    private static string Write(Guid id, string cardValue) => $"{id};SelectedCardValue:{cardValue}";

    private static void ReadItem(Encounter encounter, string item, Catalogue catalogue)
    {
        // No case takes an empty or unknown key, so such an item is passed over. The writer puts a
        // comma after the strategy even when no scheme follows.
        switch (Key(item))
        {
            case "Name":
                encounter.EncounterName = Value(item);
                break;
            case "SoulstonePool":
                encounter.SoulstonePool = Number(item);
                break;
            case "FormatId":
                encounter.FormatId = Id(item);
                break;
            case "DeploymentId":
                encounter.Deployment = ReadDeployment(item, FormatSoFar());
                break;
            case "StrategyId":
                encounter.Strategy = ReadStrategy(item, FormatSoFar());
                break;
            case "SchemeId":
                encounter.Schemes.AddRange(ReadSchemes(item, FormatSoFar()));
                break;
        }

        // Uses the FormatId read up to now, so an option placed before it in the text would be
        // sought in the wrong format or in none.
        Format FormatSoFar() => catalogue.FindFormat(encounter.FormatId) ?? throw new KeyNotFoundException();
    }

    private static Deployment ReadDeployment(string item, Format format)
    {
        var (id, cardValue) = ReadOption(item);
        // Deployment and strategy are each a single required choice, so an unknown id ends the
        // reading.
        return format.Deployments.Find(option => option.Id == id)?.Stamped(cardValue) ?? throw new KeyNotFoundException();
    }

    private static Strategy ReadStrategy(string item, Format format)
    {
        var (id, cardValue) = ReadOption(item);
        return format.Strategies.Find(option => option.Id == id)?.Stamped(cardValue) ?? throw new KeyNotFoundException();
    }

    private static IEnumerable<Scheme> ReadSchemes(string item, Format format)
    {
        // All schemes share one item:
        // "SchemeId:a;SelectedCardValue:3|SchemeId:b;SelectedCardValue:5|" gives two pieces, and
        // the empty one after the last bar is dropped before ReadOption would look for an id in
        // it.
        foreach (var (id, cardValue) in item.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(ReadOption))
        {
            // Unlike a deployment or strategy, a scheme that the format lacks is left out and the
            // reading goes on.
            if (format.Schemes.Find(option => option.Id == id) is { } scheme)
            {
                yield return scheme.Stamped(cardValue);
            }
        }
    }

    /// <summary>
    /// The part before the semicolon holds the id and the next one the card value, each behind its
    /// own key: "StrategyId:a;SelectedCardValue:3" gives a and 3.
    /// </summary>
    private static (Guid Id, string CardValue) ReadOption(string text) => (Id(text.Split(';')[0]), Value(Second(text, ';')));
}
