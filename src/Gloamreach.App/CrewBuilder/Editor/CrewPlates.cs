using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The editor's list: the leader and the members under their headers, each followed by its upgrades.</summary>
public sealed partial class CrewPlates : ObservableObject
{
    private readonly CrewDraft _draft;
    private readonly PlateActions _actions;
    private readonly Accordion _panels = new() { HidesEmptySections = true };
    private readonly Dictionary<CrewPanel, AccordionSection> _sections;
    private Dictionary<DraftMember, CrewItem> _plates = [];

    public CrewPlates(CrewDraft draft, PlateActions actions)
    {
        (_draft, _actions) = (draft, actions);
        _sections = Enum.GetValues<CrewPanel>()
            .ToDictionary(panel => panel, panel => _panels.Add(SectionTitles.Of(panel), canFold: false));
        _sections[CrewPanel.Leader].ShowsCount = false;
        AddLeader = new("+ ADD LEADER", () => PickModelsAsync(isLeader: true));
        AddRecruit = new("+ ADD RECRUIT", () => PickModelsAsync(isLeader: false));
    }

    public RowCollection<object> Rows => _panels.Rows;

    public ListScroll Scroll { get; } = new();

    public EmptyCrewItem AddLeader { get; }

    public EmptyCrewItem AddRecruit { get; }

    /// <summary>There is no member yet, and room under the leader to say so.</summary>
    [ObservableProperty]
    public partial bool ShowsHint { get; private set; }

    [ObservableProperty]
    public partial string Hint { get; private set; } = "";

    /// <summary>A member keeps its plate, and with it an open edit panel, for as long as it stays in the crew.</summary>
    public void Refresh()
    {
        var members = _draft.Everyone.ToList();
        _plates = members.ToDictionary(member => member, member => _plates.GetValueOrDefault(member) ?? NewPlate(member));
        foreach (var (panel, section) in _sections)
        {
            var plates = members.FindAll(member => member.Panel == panel).ConvertAll(member => _plates[member]);
            plates.ForEach(plate => plate.Refresh());
            section.CountOverride = plates.Count;
            section.Items = [.. plates.SelectMany(plate => plate.AttachedUpgradeItems.Prepend<object>(plate))];
        }

        if (_draft.Leader is null)
        {
            _sections[CrewPanel.Leader].Items = [AddLeader];
        }

        _panels.Refresh();
        AddRecruit.IsEnabled = !_draft.IsPoolSpent;
        ShowsHint = _draft is { Members: [], IsPoolSpent: false, Leader: null or { Upgrades: [] } };
        Hint = _draft.Leader is null
            ? "Press Add Leader first: the leader costs nothing, and decides whom you may hire."
            : "Press Add Recruit to spend your soulstones. Click any plate for its upgrades and its card.";
    }

    /// <summary>Only one member's edit panel is open at a time; the leader's stays as it is.</summary>
    internal void HandleSingleClick(CrewItem clicked)
    {
        if (!_plates.ContainsValue(clicked))
        {
            return;
        }

        foreach (var other in _plates.Values.Where(plate => plate != clicked && !plate.IsCrewLeader))
        {
            other.IsEditPanelShown = false;
        }

        clicked.ToggleEditPanel();
    }

    private CrewItem NewPlate(DraftMember member) => new(member, _draft.Faction, this, _actions);

    private async Task PickModelsAsync(bool isLeader)
    {
        if (await _actions.PickModelsAsync(isLeader))
        {
            Scroll.ToTop();
        }
    }
}
