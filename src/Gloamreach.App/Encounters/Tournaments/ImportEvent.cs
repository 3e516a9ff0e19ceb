using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>Asks for an event's id, typed or scanned, and retrieves the event.</summary>
/// <param name="previous">The game that an earlier retrieval of that event gave, if any.</param>
public sealed partial class ImportEvent(
    EventRetriever retriever,
    QRCodeWrapper qrCodes,
    Func<Guid, EventGame?> previous,
    Func<EventGame, Task> play) : Screen
{
    public RetrievalStatus Status { get; } = new();

    public bool IsSignedOut => !retriever.UserIsAuthenticated;

    [ObservableProperty]
    public partial string EventIdInput { get; set; } = "";

    /// <summary>The panel is left by its back button alone.</summary>
    public override void Back()
    {
    }

    public override ICommand EnterCommand => RetrieveCommand;

    [RelayCommand]
    private async Task ScanAsync()
    {
        if (await qrCodes.ScanEventEncounterQRCode() is { } eventId)
        {
            EventIdInput = eventId.ToString();
        }
    }

    [RelayCommand]
    private async Task RetrieveAsync()
    {
        if (EventIdInput.Length == 0)
        {
            return;
        }

        if (!Guid.TryParse(EventIdInput, out var eventCode))
        {
            Status.Problem = "Event Id is not valid.";
            return;
        }

        var game = await Status.FollowAsync(progress => retriever.RetrieveEventById(eventCode, progress, () => previous(eventCode)));

        // Someone who went back meanwhile is not pulled into the game.
        if (game is not null && !Closed.IsCompleted)
        {
            await play(game);
        }
    }
}
