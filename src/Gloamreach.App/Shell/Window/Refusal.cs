using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamreach.App.Shell;

/// <summary>
/// Why the program will not start, in one sentence that it says on standard error and, given a display, in a window:
/// what is wrong and what to do in our words, then the system's own text when there is one.
/// </summary>
public sealed record Refusal(string Title, string Reason, string? Detail = null, string? Folder = null)
{
    private const string Program = "Gloamreach Companion";

    // Word joiners between the characters of a path leave the line breaker no place inside it, and a zero-width space
    // before it gives back the place before its leading slash, where no break is allowed even after a space.
    private const char Joiner = '\u2060';
    private const char BreakBefore = '\u200B';

    private const string Another = "another folder with the DataFolder setting (GLOAMREACH_DataFolder), and start it again";

    public string Sentence => Detail is null ? Said : $"{Said} {Detail}";

    /// <summary>Our words, with each path kept on one line.</summary>
    public string ShownReason => KeepWhole(Said);

    /// <summary>The system's words, with each path kept on one line.</summary>
    public string? ShownDetail => Detail is null ? null : KeepWhole(Detail);

    private string Said => $"{Program} {Reason}";

    public static Refusal AlreadyRunning(string dataFolder) =>
        new("Already Running", $"is already running on the data folder {dataFolder}.", Folder: dataFolder);

    public static Refusal UnreadableSettings(Exception failure) => new(
        "Cannot Start",
        "cannot read its settings. Mend appsettings.json beside the program, or take it away to start without it.",
        failure.Message);

    /// <param name="dataFolder">Null when even the folder's name could not be worked out.</param>
    public static Refusal UnusableFolder(string? dataFolder, Exception failure)
    {
        var folder = dataFolder is null ? "its data folder" : $"its data folder {dataFolder}";
        var reason = failure switch
        {
            _ when File.Exists(dataFolder) => $"cannot keep its data in {dataFolder}: that is a file, not a folder. Choose {Another}.",
            UnauthorizedAccessException => $"may not write in {folder}. Give yourself the right to write there, or choose {Another}.",
            _ => $"cannot use {folder}. Choose {Another}.",
        };
        return new("Cannot Start", reason, failure.Message, dataFolder);
    }

    public static Refusal NoDisplay { get; } =
        new("No Display", "needs a graphical display, and none could be opened; check the DISPLAY variable.");

    /// <summary>What the system quotes, such as a path, and the data folder with any path inside it, such as its lock.</summary>
    private string KeepWhole(string text) =>
        Regex.Replace(text, Folder is { Length: > 0 } folder ? $"'[^']+'|{Regex.Escape(folder)}[^\\s']*" : "'[^']+'", path => Joined(path.Value));

    private static string Joined(string path)
    {
        var characters = new List<string>();
        for (var each = StringInfo.GetTextElementEnumerator(path); each.MoveNext();)
        {
            characters.Add(each.GetTextElement());
        }

        return BreakBefore + string.Join(Joiner, characters);
    }
}
