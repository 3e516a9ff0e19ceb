using System.Collections.ObjectModel;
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

    /// <summary>For each wound, whether it is marked. A step changes only the pips that it marks or clears, so that the others keep their views.</summary>
    public IReadOnlyList<bool> Pips => field ??= new ObservableCollection<bool>(Marked());

    private void Modify(int step)
    {
        model.ModifyWounds(step, useWounds);
        var pips = (ObservableCollection<bool>)Pips;
        foreach (var (index, isMarked) in Marked().Index().Where(pip => pips[pip.Index] != pip.Item).ToList())
        {
            pips[index] = isMarked;
        }

        OnPropertyChanged(string.Empty);
    }

    private IEnumerable<bool> Marked() => Enumerable.Range(0, Math.Max(0, model.Card.Wounds)).Select(index => index < model.MarkedWounds);
}
