namespace Gloamreach.Rules;

/// <summary>The names of saved encounters and user formats. A check gives its message, or null when the name will do.</summary>
public static class SavedNames
{
    public static string? CheckEncounterName(UserData data, string name) =>
        Check(name, data.Encounters.Select(encounter => encounter.EncounterName), "Name cannot be the same as another encounter.");

    public static string? CheckFormatName(UserData data, string name) =>
        Check(name, data.UserFormats.Select(format => format.UserSelectedName), "Name cannot be the same as another format.");

    /// <summary>An encounter is stored when it starts, so the one being named is already counted.</summary>
    public static string SuggestEncounterName(UserData data) => $"Encounter #{data.Encounters.Count}";

    /// <summary>What stands for an encounter's name, which it does not have until its first save.</summary>
    public static string TitleOf(Encounter encounter) => encounter.EncounterName.Length > 0 ? encounter.EncounterName : "Unnamed Encounter";

    public static string SuggestFormatName(UserData data) => $"Format #{data.UserFormats.Count + 1}";

    private static string? Check(string name, IEnumerable<string> taken, string takenMessage)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return "Name cannot be blank.";
        }

        return taken.Contains(name) ? takenMessage : null;
    }
}
