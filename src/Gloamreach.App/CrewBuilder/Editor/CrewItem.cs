/*
 * Backs one member's plate and the rows of its upgrades. CrewPlates creates it and calls Refresh
 * after changes to the draft, which rebuilds Face and the upgrade rows; the commands go to
 * PlateActions, except a click, which CrewPlates handles because it concerns the other plates too.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The plate of the leader or of one member, with its edit panel.</summary>
public sealed partial class CrewItem(DraftMember member, Faction crewFaction, CrewPlates list, PlateActions actions)
    : EditableRow(list.Scroll)
{
    public Faction CrewFaction => crewFaction;

    public bool IsCrewLeader => member.IsLeader;

    public bool IsKnown => member.Card is not null;

    /// <summary>
    /// A member without a card in the catalogue can't be copied, nor can the leader.
    /// </summary>
    public bool CanCopy => IsKnown && !IsCrewLeader;

    public bool CanUpgrade => member.CanUpgrade;

    public IReadOnlyList<AttachedUpgradeItem> AttachedUpgradeItems { get; private set; } = [];

    /// <summary>
    /// The listed properties are computed from the member, so a new Face tells the bindings to read
    /// them again.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsKnown), nameof(CanCopy), nameof(CanUpgrade))]
    public partial ModelFace? Face { get; private set; }

    internal DraftMember Member => member;

    internal void Refresh()
    {
        Face = MemberFace.Of(member);
        // RowOf searches the old list, which is replaced only once the new one is complete.
        AttachedUpgradeItems = [.. member.Upgrades.Select(RowOf)];
        foreach (var row in AttachedUpgradeItems)
        {
            row.Refresh();
        }
    }

    internal void HideAttachedUpgradesEditPanels()
    {
        foreach (var row in AttachedUpgradeItems)
        {
            row.IsEditPanelShown = false;
        }
    }

    /// <summary>
    /// Compares by reference, so that two equal upgrades don't share a row. A row found again keeps
    /// its open edit panel.
    /// </summary>
    private AttachedUpgradeItem RowOf(Upgrade upgrade) =>
        AttachedUpgradeItems.FirstOrDefault(row => ReferenceEquals(row.Upgrade, upgrade)) ?? new(upgrade, this, list.Scroll, actions);

    [RelayCommand]
    private void Click() => list.HandleSingleClick(this);

    [RelayCommand]
    private Task DeleteAsync() => actions.DeleteAsync(member);

    [RelayCommand]
    private void Copy()
    {
        IsEditPanelShown = false;
        actions.Copy(member);
    }

    [RelayCommand]
    private Task ViewAsync() => actions.ViewAsync(member, SlideFrom.Right);

    [RelayCommand]
    private Task ViewFromEditPanelAsync()
    {
        IsEditPanelShown = false;
        return actions.ViewAsync(member, SlideFrom.None);
    }

    [RelayCommand]
    private Task UpgradeAsync()
    {
        IsEditPanelShown = false;
        return actions.PickUpgradesAsync(member);
    }
}
