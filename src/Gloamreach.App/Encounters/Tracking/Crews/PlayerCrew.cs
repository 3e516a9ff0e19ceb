/*
 * Shows a tracked crew as foldless sections, one per group, and rebuilds them from the crew after
 * each change. SetupCrew must supply the crew; until then an empty one stands in. Summoning and
 * closing a member's card both end in ShowMembers, which reuses the rows in _rows and asks each
 * for its plate and its held upgrades.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>One player's crew in play: its cache, and its members in their groups.</summary>
public sealed partial class PlayerCrew : ObservableObject
{
    private readonly Navigator _navigator;
    private readonly ViewCardManager _cards;
    private readonly SummonList _summons;
    private readonly CatalogueStore _catalogue;
    private readonly UserDataStore _store;
    private readonly Dictionary<TrackedGroup, AccordionSection> _sections;
    private readonly EmptyCrewItem _addSummon;
    private TrackedCrew _crew = new(new());
    /// <summary>
    /// The rows last shown. ShowMembers replaces the whole dictionary and does not edit it, which
    /// AddSummonAsync relies on.
    /// </summary>
    private Dictionary<TrackedMember, TrackedMemberRow> _rows = [];

    public PlayerCrew(Navigator navigator, ViewCardManager cards, SummonList summons, CatalogueStore catalogue, UserDataStore store)
    {
        (_navigator, _cards, _summons, _catalogue, _store) = (navigator, cards, summons, catalogue, store);
        _sections = Enum.GetValues<TrackedGroup>().ToDictionary(group => group, group => Groups.Add(group.ToString(), canFold: false));
        _sections[TrackedGroup.Leader].ShowsCount = false;
        _addSummon = new("+ ADD SUMMON", AddSummonAsync);
    }

    public Accordion Groups { get; } = new();

    public ListScroll Scroll { get; } = new();

    public string Name => _crew.Crew.Name;

    public Faction Faction => _crew.Crew.Faction;

    public int Cache => _crew.Crew.AvailableCache;

    public void SetupCrew(Crew? crew)
    {
        // Without a crew, an empty one is tracked, so Name, Faction and Cache can still be read.
        _crew = new(crew ?? new());
        ShowMembers();
        OnPropertyChanged(string.Empty);
    }

    [RelayCommand]
    private void UpdateCache()
    {
        var window = new CacheDialog(_crew);
        // The dialog changes the crew directly, so the panel has to be told to read Cache again.
        window.Cache.PropertyChanged += (_, _) => OnPropertyChanged(nameof(Cache));
        _navigator.Open(window);
    }

    private async Task AddSummonAsync()
    {
        var window = new SummonScreen(_summons);
        await _navigator.ShowAsync(window);
        if (window.Chosen is { } card)
        {
            _crew.AddModelToPlayerCrew(card.Id, _catalogue.Current);
            // This stays a view of the old dictionary, because ShowMembers puts a new one in its
            // place. Except then leaves just the rows made for new members, or none if nothing was
            // added.
            var before = _rows.Values;
            ShowMembers();
            if (_rows.Values.Except(before).LastOrDefault() is { } summoned)
            {
                Scroll.Reveal(summoned);
            }
        }
    }

    private async Task OpenCardAsync(TrackedModel model)
    {
        // The card works on the same member, so its wounds and upgrades are read again once the
        // wait ends.
        await _cards.ShowEncounterAsync(model.Card, model.Member);
        ShowMembers();
    }

    private void ShowMembers()
    {
        var groups = _crew.Groups(_catalogue.Current);
        // RowOf looks rows up in the old dictionary, which is assigned over only after
        // ToDictionary has finished.
        _rows = groups.SelectMany(members => members).ToDictionary(member => member, RowOf);
        foreach (var (group, section) in _sections)
        {
            var rows = groups[group].SelectMany(member => _rows[member].RefreshWithUpgrades());
            section.Items = group == TrackedGroup.Summons ? [.. rows, _addSummon] : [.. rows];
            // Items also holds upgrade rows and the summon button: two summons, one with an
            // upgrade, make four items but count as 2.
            section.CountOverride = groups[group].Count();
            // The summons section always has its button, so it shows even without summons.
            section.IsShown = section.Items.Count > 0 || group == TrackedGroup.Leader;
        }

        Groups.Refresh();
    }

    // A member keeps its row, so that the list keeps its place.
    private TrackedMemberRow RowOf(TrackedMember member) =>
        _rows.GetValueOrDefault(member) ?? new(new TrackedModel(member.Card, member.Member), _store.UserData.UseWounds, OpenCardAsync);
}
