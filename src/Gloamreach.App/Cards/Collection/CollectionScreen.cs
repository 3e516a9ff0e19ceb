/*
 * Lists the catalogue's cards in panels beside the user's collection marks. Opening subscribes to
 * the faction filter and the catalogue's two arrival events, adds the panels and loads the rows; a
 * later arrival loads them again. LoadRows refreshes cards and marks, then ends in
 * FilterModelList, which narrows the lists before the panels are redrawn. Closing drops the
 * subscriptions, records which panel was open and saves the user data.
 */
using Gloamreach.App.Controls;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>Every model and upgrade, with the marks that say which the user owns, has painted and likes.</summary>
public sealed class CollectionScreen(CollectionManager manager, CatalogueStore catalogue, UserDataStore store, ViewCardManager cards)
    : BrowserScreen(manager.Browser)
{
    private static readonly ListNote NothingFound =
        new("Nothing here matches the search. The number beside each heading counts its matches.");

    private static readonly ListNote NothingMarked =
        new("Nothing here has those marks. Switch the filters off, then mark what you have.");

    private static readonly ListNote NothingOfFaction =
        new("This faction has no such cards. Try another list or another seal.");

    /// <summary>
    /// Wraps an empty collection until LoadRows puts the user's own in its place.
    /// </summary>
    private CollectionMarks _storedMarks = new(new Collection());

    public FactionFilter Factions => manager.Factions;

    /// <summary>
    /// The factory reads _storedMarks when it builds a row, so a row already cached keeps the marks
    /// of the collection it was built from.
    /// </summary>
    private RowCache<CollectionItem> Rows => field ??= new(listing => new(listing, _storedMarks.Of(listing), store, cards));

    protected override Faction? OnlyFaction => Factions.Selected[0];

    /// <summary>
    /// An open search outranks the mark filter: with both in use, an empty list is put down to the
    /// search.
    /// </summary>
    protected override ListNote EmptyNote =>
        Browser.Search.IsOpen ? NothingFound : Browser.Filter.Chosen != Marks.None ? NothingMarked : NothingOfFaction;

    protected internal override void OnOpened()
    {
        base.OnOpened();
        Factions.Changed += FilterModelList;
        catalogue.OnModelsAvailable += LoadRows;
        catalogue.OnUpgradesAvailable += LoadRows;
        foreach (var panel in CardLists.CollectionPanels)
        {
            AddPanel(panel, isOpen: panel == manager.OpenPanel);
        }

        LoadRows();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        Factions.Changed -= FilterModelList;
        catalogue.OnModelsAvailable -= LoadRows;
        catalogue.OnUpgradesAvailable -= LoadRows;
        manager.OpenPanel = OpenPanel;
        store.SaveUserDataToLocalStorage();
    }

    protected override IEnumerable<Listing> ListingsOf(ListPanel panel) => Browser.Cards.Shown(panel);

    protected override object RowOf(Listing listing) => Rows.Of(listing);

    protected override void OnFilterChanged() => FilterModelList();

    protected override void OnSortChanged()
    {
        // Sorting changes only the order, so the search and filter are not applied again.
        Browser.Cards.SortBy(Browser.Sort);
        ShowPanels();

        // Nobody reads whether this worked, so the press need not wait for the disk; a failure still opens the error window.
        _ = store.SaveUserDataSoonAsync();
    }

    private void LoadRows()
    {
        manager.LoadCards();
        _storedMarks = new(store.UserData.Collection);
        // Must follow the new _storedMarks and precede the redraw, or old rows would be shown with
        // old marks.
        Rows.Clear();
        FilterModelList();
    }

    private void FilterModelList()
    {
        ApplySearchOrFilter();
        ShowPanels();
    }
}
