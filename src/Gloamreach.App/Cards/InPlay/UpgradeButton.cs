using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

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
