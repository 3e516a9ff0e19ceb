/*
 * A seal decides nothing itself: its press goes to the owning filter, which sets IsSelected on its
 * options and then raises its Changed event.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>One seal of a faction filter.</summary>
public sealed partial class FactionOption(FactionFilter owner, Faction faction) : ObservableObject
{
    public Faction Faction => faction;

    public string Name => faction.ToFactionDisplay();

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    [RelayCommand]
    private void Press() => owner.Press(this);
}
