using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>A tracked member's wound pips and counter, with the buttons that lower and raise the counter.</summary>
public sealed partial class WoundTrack(TrackedModel model, bool useWounds) : ObservableObject
{
    /// <summary>The counter shows the wounds marked rather than those left.</summary>
    public bool UseWounds => useWounds;

    public int Counter => model.WoundCounter(useWounds);

    public bool IsSlain => model.IsSlain;

    /// <summary>For each wound, whether it is marked.</summary>
    public IReadOnlyList<bool> Pips =>
        [.. Enumerable.Range(0, Math.Max(0, model.Card.Wounds)).Select(index => index < model.MarkedWounds)];

    public bool CanLower => model.CanModifyWounds(-1, useWounds);

    public bool CanRaise => model.CanModifyWounds(+1, useWounds);

    [RelayCommand]
    private void Lower() => Modify(-1);

    [RelayCommand]
    private void Raise() => Modify(+1);

    private void Modify(int step)
    {
        model.ModifyWounds(step, useWounds);
        OnPropertyChanged(string.Empty);
    }
}
