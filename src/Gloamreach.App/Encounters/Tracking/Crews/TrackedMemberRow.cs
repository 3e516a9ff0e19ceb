using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The plate of a member in play, with its wounds. Pressing it opens the member's card.</summary>
public sealed partial class TrackedMemberRow(TrackedModel model, bool useWounds, Func<TrackedModel, Task> open) : ObservableObject
{
    private List<TrackedUpgradeRow> _upgrades = [];

    public ModelFace Face => field ??= ModelFace.Of(model.Card) with { Cost = "" };

    public bool CountsMarkedWounds => useWounds;

    public int WoundCounter => model.WoundCounter(useWounds);

    public int Wounds => model.Card.Wounds;

    public bool IsSlain => model.IsSlain;

    /// <summary>Reads the member again, and gives this row and those of the upgrades that have not been discarded.</summary>
    internal IEnumerable<object> RefreshWithUpgrades()
    {
        OnPropertyChanged(nameof(WoundCounter));
        OnPropertyChanged(nameof(IsSlain));
        var held = model.Member.Upgrades
            .Where(upgrade => !upgrade.IsDiscarded)
            .Select(upgrade => new TrackedUpgradeRow(AttachedUpgradeFace.Of(upgrade)))
            .ToList();
        if (!held.SequenceEqual(_upgrades))
        {
            _upgrades = held;
        }

        return [this, .. _upgrades];
    }

    [RelayCommand]
    private Task OpenAsync() => open(model);
}

/// <summary>An upgrade under the plate of the member that holds it.</summary>
public sealed record TrackedUpgradeRow(AttachedUpgradeFace Face);
