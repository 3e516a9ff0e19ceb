/*
 * Writes a crew as key and value items parted by commas, and reads such a text back. Within an
 * item a tilde starts each member, a semicolon parts a model's id from its upgrades, and colons
 * and bars mark the upgrade ids. Write and ReadMember are the two halves of that inner form and
 * must agree. Reading fills one crew item by item and notes the keys it meets, from which the
 * outcome is judged.
 */
using System.Text;
using System.Text.RegularExpressions;
using static System.Globalization.CultureInfo;
using static Gloamreach.Sharing.ShareItems;

namespace Gloamreach.Sharing;

/// <summary>A crew as the text of a QR code. Other players' apps read it, so the written form never changes.</summary>
public static partial class CrewShareText
{
    private static readonly string[] RequiredKeys = ["N", "F", "SU", "SP", "OC", "AC"];

    /// <summary>
    /// The greedy name runs to the last place where the other fields still follow in order, so
    /// "N:Ash, Bone,F:..." keeps its comma. AC takes all the rest, leader and members included.
    /// </summary>
    [GeneratedRegex(@"\AN:(?<name>.*),(?<rest>F:[^,]*,SU:[^,]*,SP:[^,]*,OC:[^,]*,AC:.*)\z", RegexOptions.Singleline)]
    private static partial Regex WritersOrder { get; }

    /// <exception cref="ArgumentException">The crew has no faction.</exception>
    public static string CreateCrewString(Crew crew)
    {
        var text = new StringBuilder()
            .Append(InvariantCulture, $"N:{crew.Name},F:{crew.Faction.ToStringFromFaction()}")
            .Append(InvariantCulture, $",SU:{crew.SoulstonesUsed},SP:{crew.SoulstonePool}")
            .Append(InvariantCulture, $",OC:{crew.OriginalCache},AC:{crew.AvailableCache}");
        if (crew.Leader is { } leader)
        {
            text.Append(",LeaderId:").Append(Write(leader));
        }

        if (crew.CrewMakeup.Count > 0)
        {
            text.Append(",Crew").AppendJoin("", crew.CrewMakeup.Select(member => "~MId:" + Write(member)));
        }

        return text.ToString();
    }

    /// <summary>Never throws: a fault ends the reading, and the crew holds what came before it.</summary>
    public static Reading<Crew> CreateCrewFromString(string? crewString, Catalogue catalogue)
    {
        var (name, items) = Split(crewString, WritersOrder);
        var crew = new Crew { Name = name ?? "" };
        // A name that Split took out is not among the items, so its key is entered here; otherwise
        // the crew could not count as complete.
        HashSet<string> keys = name is null ? [] : ["N"];
        try
        {
            foreach (var item in items)
            {
                // The key is noted before its value is read, so a text whose first required value
                // is faulty still counts as StoppedEarly.
                keys.Add(Key(item));
                ReadItem(crew, item, catalogue);
            }

            // Leader and members are optional, but a faction of None is not accepted as complete.
            if (keys.IsSupersetOf(RequiredKeys) && crew.Faction != Faction.None)
            {
                return new(crew, ReadingOutcome.Complete);
            }
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            // The outcome below tells the caller.
        }

        // One required key is enough to take the text for a broken crew. An encounter's keys, such
        // as Name and SoulstonePool, match none of the six and give WrongKind.
        return new(crew, keys.Overlaps(RequiredKeys) ? ReadingOutcome.StoppedEarly : ReadingOutcome.WrongKind);
    }

    /// <summary>
    /// Two upgrades give "id;Upgrades:UId|first:UId|second"; without upgrades only the id is
    /// written.
    /// </summary>
    private static string Write(CrewModel member) => member.Upgrades.Count == 0
        ? $"{member.ModelId}"
        : $"{member.ModelId};Upgrades{string.Concat(member.Upgrades.Select(upgrade => $":UId|{upgrade.Id}"))}";

    private static void ReadItem(Crew crew, string item, Catalogue catalogue)
    {
        switch (Key(item))
        {
            // An empty item ends the reading, while an item with an unknown key is passed over.
            case "" when item.Length == 0:
                throw new FormatException();
            case "N":
                crew.Name = Value(item);
                break;
            case "F":
                crew.Faction = Value(item).ToFactionFromString();
                break;
            case "SU":
                crew.SoulstonesUsed = Number(item);
                break;
            case "SP":
                crew.SoulstonePool = Number(item);
                break;
            case "OC":
                crew.OriginalCache = Number(item);
                break;
            case "AC":
                crew.AvailableCache = Number(item);
                break;
            case "LeaderId":
                crew.Leader = ReadMember(item, "LeaderId", catalogue);
                break;
            case "Crew":
                crew.CrewMakeup = [];
                // The piece before the first tilde is only the key. Members are added one at a
                // time, so those before a faulty one stay in the crew.
                foreach (var member in item.Split('~').Skip(1))
                {
                    crew.CrewMakeup.Add(ReadMember(member, "MId", catalogue));
                }

                break;
        }
    }

    /// <summary>
    /// The id is required and is not checked against the catalogue. An upgrade that the catalogue
    /// lacks is left out without a fault, but an upgrade id that is no Guid ends the reading.
    /// </summary>
    private static CrewModel ReadMember(string text, string idKey, Catalogue catalogue)
    {
        var pieces = text.Split(';');
        var upgrades = pieces.LastOrDefault(piece => Key(piece) == "Upgrades") ?? "";
        return new CrewModel
        {
            ModelId = Id(pieces.LastOrDefault(piece => Key(piece) == idKey) ?? throw new FormatException()),
            Upgrades =
            [
                .. upgrades.Split(':')
                    .Where(part => part.Split('|')[0] == "UId")
                    .Select(part => catalogue.FindUpgrade(Guid.Parse(Second(part, '|')))?.Clone())
                    .OfType<Upgrade>(),
            ],
        };
    }
}
