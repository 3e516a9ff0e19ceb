using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>A tracked member's wound pips and counter, with the buttons that lower and raise the counter.</summary>
public sealed class WoundTrack(TrackedModel model, bool useWounds) : ObservableObject
{
    /// <summary>The counter shows the wounds marked rather than those left.</summary>
    public bool UseWounds => useWounds;

    public Stepper Counter => field ??= new(() => model.WoundCounter(useWounds), step => model.CanModifyWounds(step, useWounds), Modify);

    public bool IsSlain => model.IsSlain;

    /// <summary>For each wound, whether it is marked.</summary>
    public IReadOnlyList<bool> Pips =>
        [.. Enumerable.Range(0, Math.Max(0, model.Card.Wounds)).Select(index => index < model.MarkedWounds)];

    private void Modify(int step)
    {
        model.ModifyWounds(step, useWounds);
        OnPropertyChanged(string.Empty);
    }
}
