namespace Gloamreach.App.Shell;

/// <summary>Why the program will not start, in one sentence that it says on standard error and, given a display, in a window.</summary>
public sealed record Refusal(string Title, string Reason)
{
    private const string Program = "Gloamreach Companion";

    public string Sentence => $"{Program} {Reason}";

    public static Refusal AlreadyRunning(string dataFolder) => new("Already Running", $"is already running on the data folder {dataFolder}.");

    public static Refusal UnusableFolder(string problem) =>
        new("Cannot Start", $"cannot read its settings or use its data folder: {problem}");

    public static Refusal NoDisplay { get; } =
        new("No Display", "needs a graphical display, and none could be opened; check the DISPLAY variable.");
}
