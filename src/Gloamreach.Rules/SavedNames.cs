namespace Gloamreach.Rules;

/// <summary>
/// The names of saved crews, encounters and user formats, which are compared exactly. A check gives its message, or null
/// when the name will do.
/// </summary>
public static class SavedNames
{
    private const string Blank = "Name cannot be blank.";

    /// <summary>Unlike the others, a crew's name may be all spaces.</summary>
    public static string? CheckCrewName(UserData data, string name) =>
        name.Length == 0 ? Blank : CheckFree(name, data.Crews.Select(crew => crew.Name), "Name cannot be the same as another crew.");

    public static string? CheckEncounterName(UserData data, string name) =>
        Check(name, data.Encounters.Select(encounter => encounter.EncounterName), "Name cannot be the same as another encounter.");

    public static string? CheckFormatName(UserData data, string name) =>
        Check(name, data.UserFormats.Select(format => format.UserSelectedName), "Name cannot be the same as another format.");

    /// <summary>The faction, and the crew's number among that faction's crews.</summary>
    public static string SuggestCrewName(UserData data, Faction faction) =>
        $"{faction} # {data.Crews.Count(crew => crew.Faction == faction) + 1}";

    /// <summary>An encounter is stored when it starts, so the one being named is already counted.</summary>
    public static string SuggestEncounterName(UserData data) => $"Encounter #{data.Encounters.Count}";

    public static string SuggestFormatName(UserData data) => $"Format #{data.UserFormats.Count + 1}";

    /// <summary>
    /// What stands for a crew's name where it has none: before its first save, or when a code or an older client left it empty.
    /// It is only shown; the stored name stays empty until the player gives one.
    /// </summary>
    public static string TitleOfCrew(string? name) => string.IsNullOrEmpty(name) ? "Unnamed Crew" : name;

    /// <summary>What stands for an encounter's name, which it does not have until its first save.</summary>
    public static string TitleOf(Encounter encounter) =>
        encounter.EncounterName.Length > 0 ? encounter.EncounterName : "Unnamed Encounter";

    private static string? Check(string name, IEnumerable<string> taken, string takenMessage) =>
        string.IsNullOrWhiteSpace(name) ? Blank : CheckFree(name, taken, takenMessage);

    private static string? CheckFree(string name, IEnumerable<string> taken, string takenMessage) =>
        taken.Contains(name) ? takenMessage : null;
}
