using System.Windows.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Sharing;

namespace Gloamreach.App.Sharing;

/// <summary>Shows one share text as a QR code, or why there can be none.</summary>
public sealed class QrCodeScreen : Screen
{
    /// <param name="unwritable">The message for a record that <paramref name="write"/> refuses.</param>
    public QrCodeScreen(string title, string name, Func<string> write, string unwritable)
    {
        (Title, Name) = (title, name);
        try
        {
            Code = QrEncoder.GenerateQR(write());
            Problem = Code is null ? "This is too much to fit in one QR code." : null;
        }
        catch (ArgumentException)
        {
            Problem = unwritable;
        }
    }

    public string Title { get; }

    public string Name { get; }

    public string Detail { get; init; } = "";

    /// <summary>Stands in place of the name and the detail when the code is a crew's.</summary>
    public CrewFace? Crew { get; init; }

    public required string Hint { get; init; }

    public PixelImage? Code { get; }

    public string? Problem { get; }

    public bool HasCode => Code is not null;

    public override ICommand EnterCommand => CloseCommand;
}
