using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The tracker's panel for an event: the round, its clock, the pairings and the standings.</summary>
public sealed partial class EventPanel : ObservableObject
{
    private readonly EventRetriever _retriever;
    private readonly Func<EventGame, bool> _adopt;

    /// <param name="adopt">Puts a reloaded game in the tracker; false when the user has left the game meanwhile.</param>
    public EventPanel(EventGame game, EventClock clock, EventRetriever retriever, Func<EventGame, bool> adopt)
    {
        (Clock, _retriever, _adopt) = (clock, retriever, adopt);
        Game = game;
        PopulateActiveTournament(game);
    }

    public EventClock Clock { get; }

    public RetrievalStatus Status { get; } = new();

    [ObservableProperty]
    public partial EventGame Game { get; private set; }

    [ObservableProperty]
    public partial bool IsShowingPairings { get; private set; }

    private void PopulateActiveTournament(EventGame game)
    {
        Game = game;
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
        var game = await Status.FollowAsync(progress => _retriever.RetrieveEventById(Game.Board.TournamentId, progress, () => Game));
        if (game is not null && _adopt(game))
        {
            PopulateActiveTournament(game);
        }
    }
}
