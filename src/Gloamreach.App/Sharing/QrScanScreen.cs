using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Sharing;

namespace Gloamreach.App.Sharing;

/// <summary>Runs the camera until it sees a code, and says what became of it. The user closes it.</summary>
/// <param name="offer">Is offered each decoded text, and answers why it was refused; null when it was taken.</param>
public sealed partial class QrScanScreen(ScanType type, string title, QrScanner scanner, Func<string, string?> offer) : Screen
{
    private const string OriginalDisplayMessage = "Hold the code flat in front of the camera.";

    public string Title => title;

    [ObservableProperty]
    public partial PixelImage? Preview { get; private set; }

    [ObservableProperty]
    public partial string Message { get; private set; } = OriginalDisplayMessage;

    [ObservableProperty]
    public partial bool HasSucceeded { get; private set; }

    [ObservableProperty]
    public partial bool HasFailed { get; private set; }

    public override ICommand EnterCommand => CloseCommand;

    /// <summary>Deals with a text that was decoded elsewhere.</summary>
    public void GetResult(string? result)
    {
        Message = "Retrieved Result";
        if (!string.IsNullOrEmpty(result))
        {
            Message = "";
            Offer(result, ScanWording.ForDecodedText(type));
        }
    }

    protected internal override void OnOpened() => ScanCommand.Run();

    protected override void OnClosed() => ScanCommand.Cancel();

    [RelayCommand]
    private async Task ScanAsync(CancellationToken closing)
    {
        (Preview, Message, HasFailed) = (null, OriginalDisplayMessage, false);
        string? text;
        try
        {
            text = await scanner.ScanAsync(frame => Preview = frame, () => Message = ScanWording.Processing, closing);
        }
        catch (Exception)
        {
            // Each system's camera driver fails in its own way. After closing, this is the cancellation and nobody reads it.
            (Message, HasFailed) = ("There was a problem with the camera. Please check permissions.", true);
            return;
        }

        if (text is null)
        {
            (Message, HasFailed) = ("No cameras available.", true);
        }
        else if (!closing.IsCancellationRequested)
        {
            Offer(text, ScanWording.ForCamera(type));
        }
    }

    private void Offer(string text, ScanWording? wording)
    {
        if (wording is not null)
        {
            Message = wording.Reading;
            var refusal = offer(text);
            (Message, HasSucceeded, HasFailed) = (refusal ?? wording.Taken, refusal is null, refusal is not null);
        }
    }
}
