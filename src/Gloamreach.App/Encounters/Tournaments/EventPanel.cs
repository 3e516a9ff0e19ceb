/*
 * Holds the event's current game and switches between pairings and standings. A refresh downloads
 * the event again, offers the new game to the Reloaded subscriber, and then shows it. First
 * display and refresh go through the same method, so both reset the clock and the chosen view.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The tracker's panel for an event: the round, its clock, the pairings and the standings.</summary>
public sealed partial class EventPanel : ObservableObject
{
    private readonly EventRetriever _retriever;

    public EventPanel(EventGame game, EventClock clock, EventRetriever retriever)
    {
        (Game, Clock, _retriever) = (game, clock, retriever);
        PopulateActiveTournament(game);
    }

    public event Action<EventGame>? Reloaded;

    public EventClock Clock { get; }

    public RetrievalStatus Status { get; } = new();

    [ObservableProperty]
    public partial EventGame Game { get; private set; }

    [ObservableProperty]
    public partial bool IsShowingPairings { get; private set; }

    private void PopulateActiveTournament(EventGame game)
    {
        Game = game;
        // Pairings come first while a round is running, otherwise the standings; the two buttons
        // override this until the next refresh.
        IsShowingPairings = game.Board.RunningRound is not null;
        Clock.Reset(game.Board.RoundTime);
    }

    [RelayCommand]
    private void DisplayPairings() => IsShowingPairings = true;

    [RelayCommand]
    private void DisplayStandings() => IsShowingPairings = false;

    [RelayCommand]
    private async Task RefreshAsync()
    {
        // The present game is passed as a function, which the retriever calls once the download
        // has ended, so play tracked in the meantime is included.
        var game = await Status.FollowAsync(progress => _retriever.RetrieveEventById(Game.Board.TournamentId, progress, () => Game));
        // Without a subscriber to adopt it the new game is dropped, so the panel does not show a
        // game that its owner does not have.
        if (game is not null && Reloaded is { } adopt)
        {
            adopt(game);
            PopulateActiveTournament(game);
        }
    }
}
