/*
 * Reads its values straight from the objective and keeps no copy, so it only has to announce them
 * again after the window that may change them.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>One player's points on one option. Pressing it opens their window.</summary>
public sealed partial class ScoreBox(Objective objective, Func<Objective, Task> open) : ObservableObject
{
    public string Label => $"{objective.Name}, {PlayerScore.TitleOf(objective.Player)}";

    public int Points => objective.Points;

    public bool IsChosen => objective is SchemeObjective { IsChosen: true };

    [RelayCommand]
    private async Task OpenAsync()
    {
        // Completes when the window has closed, by which time the points are settled.
        await open(objective);
        OnPropertyChanged(nameof(Points));
        OnPropertyChanged(nameof(IsChosen));
    }
}
