/*
 * Checks the words and the look of the message for a data folder that cannot be used. The first
 * test gives Refusal.UnusableFolder a folder and an exception and compares the whole sentence. The
 * second shows such a refusal in a RefusalWindow, reads back how the text was broken into lines,
 * and uses LineOf, Plain and Count to see whether a path was split.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Tests.Shell;

public class RefusalTests
{
    private const string Remedy = "Choose another folder with the DataFolder setting (GLOAMREACH_DataFolder), and start it again.";

    [Theory]
    [InlineData("file", "cannot keep its data in {0}: that is a file, not a folder. " + Remedy, "The file '{0}' already exists.")]
    [InlineData("denied", "may not write in its data folder {0}. Give yourself the right to write there, or choose another folder"
        + " with the DataFolder setting (GLOAMREACH_DataFolder), and start it again.", "Access to the path '{0}/.lock' is denied.")]
    [InlineData("other", "cannot use its data folder {0}. " + Remedy, "No space left on device : '{0}/.lock'")]
    public void An_unusable_data_folder_is_told_in_our_words_with_what_to_do_and_then_the_system_s(
        string kind, string ours, string system)
    {
        using var temp = new TempFolder();
        var folder = temp["Gloamreach"];
        // The cases "file" and "other" both bring an IOException; what sets them apart is the file
        // that lies at the path and the system's message.
        if (kind == "file")
        {
            File.WriteAllText(folder, "");
        }

        var said = string.Format(null, system, folder);
        Exception failure = kind == "denied" ? new UnauthorizedAccessException(said) : new IOException(said);

        var refusal = Refusal.UnusableFolder(folder, failure);

        Assert.Equal(("Cannot Start", $"Gloamreach Companion {string.Format(null, ours, folder)} {said}"), (refusal.Title, refusal.Sentence));
    }

    [AvaloniaFact]
    public void The_refusal_window_keeps_each_path_on_one_line()
    {
        // Long enough that the sentence has to wrap around it or through it.
        const string folder = "/home/someone-with-a-long-name/.config/Gloamreach";
        var refusal = Refusal.UnusableFolder(folder, new UnauthorizedAccessException($"Access to the path '{folder}/.lock' is denied."));
        var window = new RefusalWindow(refusal);
        window.Show();
        // Drawing a frame lays the window out, which has to happen before the lines of the text
        // blocks are read.
        window.CaptureRenderedFrame()?.Dispose();

        var blocks = window.GetVisualDescendants().OfType<TextBlock>()
            .Select(block => block.TextLayout.TextLines.Select(line => LineOf(block.Text ?? "", line)).ToList())
            .Where(lines => string.Concat(lines).Contains(folder, StringComparison.Ordinal))
            .ToList();
        window.Close();

        Assert.NotEmpty(blocks);
        // A path broken over two lines is found once in the joined text but in neither line, so
        // the sum falls short of the count. Equal numbers mean that no path was split.
        Assert.All(blocks, lines => Assert.Equal(
            Count(string.Concat(lines), folder), lines.Sum(line => Count(line, folder))));
    }

    /// <summary>
    /// A line can reach past the text, as by a paragraph's end, so both limits are cut to its
    /// length: start 8 and length 3 in a text of 10 gives 8 to 10. The invisible characters go
    /// after the cut, since the positions count them.
    /// </summary>
    private static string LineOf(string text, TextLine line) =>
        Plain(text[Math.Min(line.FirstTextSourceIndex, text.Length)..Math.Min(line.FirstTextSourceIndex + line.Length, text.Length)]);

    private static int Count(string text, string part) => text.Split(part).Length - 1;

    /// <summary>
    /// Removes the word joiner and the zero-width space, which steer line breaks unseen and would
    /// keep a path from being found.
    /// </summary>
    private static string Plain(string shown) => shown.Replace("\u2060", "", StringComparison.Ordinal).Replace("\u200B", "", StringComparison.Ordinal);
}
