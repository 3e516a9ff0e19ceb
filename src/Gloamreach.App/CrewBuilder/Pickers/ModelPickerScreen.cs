/*
 * Runs the picker for either a leader or members, as isLeader decides. Opening validates the crew,
 * fills the shared browser through the offer, marks and sorts the listings, and adds the panels
 * that have something valid. Plates call back through IPicker, and every add ends in Add, which
 * refuses, adds and closes, or adds and stays open. While the picker stays open, the draft's
 * Changed event leads to OnCrewChanged, which marks the listings again and redraws the plates.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Chooses a crew's leader, and then closes; or hires its members, as many as the user likes.</summary>
public sealed partial class ModelPickerScreen(PickerServices services, HelpPages help, CrewOffer offer, CrewDraft draft, bool isLeader)
    : BrowserScreen(offer.Browser), IPicker
{
    private static readonly ListNote NothingFound =
        new("No model here matches. Change the search or switch the filters off.");

    private static readonly ListNote NothingValid =
        new("Nobody else here can be hired now. Press the lock above to see who is refused.");

    public string Title => isLeader ? "Add Leader" : "Add Recruit";

    public Faction Faction => draft.Faction;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(RemainingShown))]
    public partial int Remaining { get; private set; }

    public string RemainingShown => SoulstoneCount.RemainingOf(draft);

    [ObservableProperty]
    public partial bool ShowsInvalid { get; private set; }

    [ObservableProperty]
    public partial bool HasNoPanels { get; private set; }

    /// <summary>
    /// Set before the rules are tested, so it is true after a refused add from a card as well. Add
    /// reads it to decide whether to close, and ModelItemManager returns it.
    /// </summary>
    internal bool WasLeftFromCard { get; private set; }

    /// <summary>
    /// A panel that still has a valid listing is empty only because of the search or filters;
    /// otherwise nobody in it can be hired.
    /// </summary>
    protected override ListNote EmptyNote => OpenPanel is { } panel && Browser.Cards.HasValid(panel) ? NothingFound : NothingValid;

    private string Refusal => isLeader ? "Cannot lead" : "Not hireable now";

    /// <summary>
    /// Created on first use, because the factory needs this screen to give to each plate.
    /// </summary>
    private RowCache<PickerItem> Rows => field ??= new(listing => new(this, listing));

    /// <summary>
    /// A cost equal to what remains is affordable: with 5 left, 5 passes and 6 is marked. An
    /// invalid listing gets the refusal before its detail, and the trim removes the separator when
    /// there is no detail, leaving just "Cannot lead".
    /// </summary>
    ModelFace IPicker.FaceOf(Listing listing, ModelFace printed) => printed with
    {
        IsUnaffordable = listing.Cost > Remaining,
        Detail = listing.IsValid ? printed.Detail : $"{Refusal} · {printed.Detail}".TrimEnd(' ', '·'),
    };

    Faction IPicker.ButtonFactionOf(Listing listing) => draft.Faction;

    void IPicker.OnEditPanelToggled(PickerItem item)
    {
        // Closes the other valid plates' panels; those of invalid plates stay as they are.
        foreach (var other in Rows.Made.Where(other => other != item && !other.IsInvalid))
        {
            other.IsEditPanelShown = false;
        }

        Scroll.Reveal(item);
    }

    void IPicker.Add(PickerItem item, bool isFromEditPanel)
    {
        // The panel closes only if its own button was pressed; a swipe or double-click leaves it
        // as it was.
        item.IsEditPanelShown &= !isFromEditPanel;
        Add(item.Listing);
    }

    async Task IPicker.ViewAsync(Listing listing, SlideFrom from)
    {
        if (await services.Cards.ShowModelAsync(((ModelListing)listing).Card, canAddToCrew: true, from))
        {
            WasLeftFromCard = true;
            Add(listing);
        }
    }

    protected internal override void OnOpened()
    {
        base.OnOpened();
        draft.ValidateCrew(isLeader);
        offer.Follow(draft);
        Browser.Cards.MarkFor(draft);
        Browser.Cards.SortBy(Browser.Sort, isLeader);
        // Panels are picked once, at opening. One that later runs out of valid models stays and
        // shows a note.
        foreach (var panel in (isLeader ? CardLists.LeaderPanels : CardLists.MemberPanels).Where(Browser.Cards.HasValid))
        {
            AddPanel(panel);
        }

        HasNoPanels = Accordion.Sections.Count == 0;
        Remaining = draft.Remaining;
        ShowPanels();
        // Subscribed last, so that nothing raised by the preparation above reaches OnCrewChanged.
        draft.Changed += OnCrewChanged;
    }

    protected internal override void OnHidden() => services.Banner.Dismiss();

    protected override void OnClosed()
    {
        base.OnClosed();
        draft.Changed -= OnCrewChanged;
    }

    /// <summary>
    /// Refused models follow the valid ones, and only while the lock is open.
    /// </summary>
    protected override IEnumerable<Listing> ListingsOf(ListPanel panel) =>
        Browser.Cards.Shown(panel).Concat(ShowsInvalid ? Browser.Cards.Shown(panel, valid: false) : []);

    protected override object RowOf(Listing listing) => Rows.Of(listing);

    protected override void OnFilterChanged()
    {
        Browser.ApplyFilter();
        ShowPanels();
    }

    protected override void OnSortChanged()
    {
        Browser.Cards.SortBy(Browser.Sort, isLeader);
        ShowPanels();
    }

    protected override void OnPanelToggled()
    {
        base.OnPanelToggled();
        help.ShowOnce(HelpPages.CrewMembers);
    }

    private void Add(Listing listing)
    {
        var card = ((ModelListing)listing).Card;
        if (!services.MayAdd(listing))
        {
            if (WasLeftFromCard)
            {
                Close();
            }

            services.DisplayBreakRulesWindow(listing, RefusalReasons.OfModel(draft, card, isLeader));
        }
        else if (isLeader || WasLeftFromCard)
        {
            // The list stays as it is while it slides away.
            draft.Changed -= OnCrewChanged;
            // OnClosed removes the handler again, which does nothing the second time.
            _ = isLeader ? draft.SetLeader(card) : draft.AddMember(card);
            Close();
        }
        else
        {
            draft.AddMember(card);
            services.Banner.Show("Added to Crew", BannerStyle.Added);
        }
    }

    private void OnCrewChanged(object? sender, EventArgs e)
    {
        // True here means that the catalogue was reloaded. The cached plates hold listings of the
        // old list, so they are dropped and the new list is sorted.
        if (offer.Follow(draft))
        {
            Rows.Clear();
            Browser.Cards.SortBy(Browser.Sort, isLeader);
        }

        Browser.Cards.MarkFor(draft);
        // Must precede the redraw, since FaceOf compares each cost with Remaining.
        Remaining = draft.Remaining;
        foreach (var row in Rows.Made)
        {
            row.Refresh();
        }

        ShowPanels();
    }

    [RelayCommand]
    private void ToggleInvalidModels()
    {
        ShowsInvalid = !ShowsInvalid;
        ShowPanels();
    }
}
