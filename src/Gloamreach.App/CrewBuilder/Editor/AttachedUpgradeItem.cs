/*
 * Presents one upgrade of a crew member and sends its commands to PlateActions, with the member
 * taken from the plate. CrewItem creates the row and then calls Refresh, before which Face is
 * null.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The row of one upgrade under the plate that carries it, with its edit panel.</summary>
public sealed partial class AttachedUpgradeItem(Upgrade upgrade, CrewItem plate, ListScroll scroll, PlateActions actions)
    : EditableRow(scroll)
{
    public Faction CrewFaction => plate.CrewFaction;

    [ObservableProperty]
    public partial AttachedUpgradeFace? Face { get; private set; }

    internal Upgrade Upgrade => upgrade;

    internal void Refresh() => Face = AttachedUpgradeFace.Of(upgrade);

    [RelayCommand]
    private void Delete() => actions.Remove(plate.Member, upgrade);

    [RelayCommand]
    private void Copy()
    {
        IsEditPanelShown = false;
        actions.Copy(plate.Member, upgrade);
    }

    [RelayCommand]
    private Task ViewAsync()
    {
        // Closes the panels of all upgrade rows under the plate, not just this one.
        plate.HideAttachedUpgradesEditPanels();
        return actions.ViewAsync(upgrade);
    }
}
