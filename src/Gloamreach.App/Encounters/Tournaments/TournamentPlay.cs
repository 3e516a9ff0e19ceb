using Gloamreach.App.Controls;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>Leads from an event's id to its game in the tracker, and keeps that game up with each reload.</summary>
public sealed class TournamentPlay(
    Navigator navigator,
    EventRetriever retriever,
    QRCodeWrapper qrCodes,
    EncounterTracker tracker,
    EncounterShelf shelf,
    UserDataStore store,
    TimeProvider time)
{
    // A saved encounter does not say which round it is of, so only a game retrieved in this run can be carried on.
    private readonly Dictionary<Guid, EventGame> _latestGames = [];

    public void OpenImport() => navigator.Open(new ImportEvent(retriever, qrCodes, ListedGameOf, PlayAsync), SlideFrom.Right);

    /// <summary>The event's latest game, if that is the one in the encounter list.</summary>
    private EventGame? ListedGameOf(Guid eventId) =>
        _latestGames.TryGetValue(eventId, out var game) && shelf.Encounters.Contains(game.Encounter) ? game : null;

    private async Task PlayAsync(EventGame game)
    {
        using var clock = new EventClock(navigator, time);
        var panel = new EventPanel(game, clock, retriever);
        var screen = tracker.Open(game.Encounter, panel);
        Remember(game);

        panel.Reloaded += Adopt;
        await screen.Closed;
        panel.Reloaded -= Adopt;

        void Adopt(EventGame reloaded)
        {
            screen.Reload(reloaded.Encounter);
            Remember(reloaded);
        }
    }

    /// <summary>A game that the user has saved stays saved. Another round's replaces it only when the user says so.</summary>
    private void Remember(EventGame game)
    {
        if (ListedGameOf(game.Encounter.Id) is { } listed && shelf.IsStored(listed.Encounter) && game.Continues(listed))
        {
            store.SaveEncounter(game.Encounter);
        }

        _latestGames[game.Encounter.Id] = game;
        shelf.AddEventGame(game.Encounter);
    }
}
