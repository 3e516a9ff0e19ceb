/*
 * Turns an encounter into rows of score boxes, each bound to one objective and one player.
 * PopulateActiveEncounter has to run first and again for each new record, since the boxes keep the
 * encounter they were built with. Pressing a box opens its window through OpenAsync; the total is
 * announced when that closes, and then the box refreshes itself.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The score: both totals, the deployment, and a box for each player on the strategy and on every scheme.</summary>
public sealed class VictoryPointsPanel(Navigator navigator) : ObservableObject
{
    private Encounter _encounter = new();

    public PlayerScore Player1 => PlayerScore.Of(_encounter, Player.One);

    public PlayerScore Player2 => PlayerScore.Of(_encounter, Player.Two);

    public ScoreRow? Deployment { get; private set; }

    public ScoreRow? Strategy { get; private set; }

    public IReadOnlyList<ScoreRow> Schemes { get; private set; } = [];

    public bool IsEmpty => Deployment is null && Strategy is null && Schemes.Count == 0;

    public void PopulateActiveEncounter(Encounter encounter)
    {
        _encounter = encounter;
        // The sorted list is stored back in the encounter itself, so the record takes on the order
        // shown.
        encounter.Schemes = encounter.Schemes.ToSortOrder();
        Deployment = encounter.Deployment is { } deployment ? new(deployment.DeploymentName, deployment.SelectedCardValue, []) : null;
        Strategy = encounter.Strategy is { } strategy
            ? Row(strategy.StrategyName, strategy.SelectedCardValue, player => new StrategyObjective(encounter, strategy, player))
            : null;
        Schemes = encounter.Schemes.ConvertAll(
            scheme => Row(scheme.Name, scheme.SelectedCardValue, player => new SchemeObjective(encounter, scheme, player)));
        OnPropertyChanged(string.Empty);
    }

    /// <summary>
    /// Makes a box for each Player value, in enum order, each with its own objective.
    /// </summary>
    private ScoreRow Row(string name, string cardValue, Func<Player, Objective> objectiveOf) =>
        new(name, cardValue, [.. Enum.GetValues<Player>().Select(player => new ScoreBox(objectiveOf(player), OpenAsync))]);

    private async Task OpenAsync(Objective objective)
    {
        var window = new VictoryPointsWindow(navigator, objective, _encounter.CrewOf(objective.Player)?.Faction ?? Faction.None);
        await navigator.ShowAsync(window);
        // The window edits one player's objective, so just that player's total is read again.
        OnPropertyChanged(objective.Player == Player.One ? nameof(Player1) : nameof(Player2));
    }
}
