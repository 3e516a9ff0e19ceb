using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>The button at the foot of an upgrade card during an encounter.</summary>
public abstract partial class UpgradeButton : ObservableObject
{
    public abstract string Label { get; }

    public abstract IconKind Icon { get; }

    public virtual bool IsUsable => true;

    public virtual bool IsDestructive => false;

    protected abstract void Act();

    [RelayCommand]
    private void Press()
    {
        Act();
        OnPropertyChanged(string.Empty);
    }
}

/// <summary>Attaches the upgrade shown, once.</summary>
public sealed class AttachButton(Action attach) : UpgradeButton
{
    private bool _isAttached;

    public override string Label => _isAttached ? "ATTACHED" : "ATTACH";

    public override IconKind Icon => _isAttached ? IconKind.Check : IconKind.Add;

    public override bool IsUsable => !_isAttached;

    protected override void Act()
    {
        _isAttached = true;
        attach();
    }
}

/// <summary>Discards or re-attaches the copy shown, and redraws its row.</summary>
public sealed class DiscardButton(TrackedModel model, Upgrade copy, InfoScript row) : UpgradeButton
{
    public override string Label => copy.IsDiscarded ? "RE-ATTACH" : "DISCARD";

    public override IconKind Icon => copy.IsDiscarded ? IconKind.Undo : IconKind.Delete;

    public override bool IsDestructive => !copy.IsDiscarded;

    protected override void Act()
    {
        model.ToggleDiscarded(copy);
        row.IsDiscarded = copy.IsDiscarded;
    }
}
