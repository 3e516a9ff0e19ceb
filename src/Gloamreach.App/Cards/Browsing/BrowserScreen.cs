using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>A screen that shows a <see cref="CardBrowser"/> in panels, of which one at most is open.</summary>
public abstract partial class BrowserScreen(CardBrowser browser) : Screen
{
    private readonly Dictionary<ListPanel, AccordionSection> _sections = [];

    public CardBrowser Browser => browser;

    public Accordion Accordion { get; } = new() { OpensOneAtATime = true };

    public ListScroll Scroll { get; } = new();

    public bool CanCollapse => OpenPanel is not null;

    public IconKind SortIcon => browser.Sort == CardSort.Soulstone ? IconKind.SortByCost : IconKind.Sort;

    public string SortLabel => browser.Sort == CardSort.Soulstone ? "Sorted by soulstones" : "Sorted by name";

    protected ListPanel? OpenPanel =>
        _sections.Where(entry => entry.Value.IsExpanded).Select(entry => (ListPanel?)entry.Key).FirstOrDefault();

    protected internal override void OnOpened()
    {
        Accordion.Toggled += OnPanelToggled;
        browser.Filter.Changed += OnFilterChanged;
        browser.Search.Changed += OnSearchChanged;
    }

    protected override void OnClosed()
    {
        browser.Filter.Changed -= OnFilterChanged;
        browser.Search.Changed -= OnSearchChanged;
    }

    /// <summary>Adds a panel under the others.</summary>
    protected void AddPanel(ListPanel panel, bool isOpen = false)
    {
        var section = _sections[panel] = Accordion.Add(SectionTitles.Of(panel));
        section.IsExpanded = isOpen;
    }

    /// <summary>Brings every header's count, and the rows of the open panel, up to date.</summary>
    protected void ShowPanels()
    {
        foreach (var (panel, section) in _sections)
        {
            var listings = ListingsOf(panel).ToList();
            section.CountOverride = listings.Count;
            section.Items = !section.IsExpanded ? [] : listings.Count > 0 ? listings.ConvertAll(RowOf) : [EmptyNote];
        }

        Accordion.Refresh();
        OnPropertyChanged(nameof(CanCollapse));
    }

    /// <summary>An open search looks through every card, whatever the filters; once it is closed, they hold again.</summary>
    protected void ApplySearchOrFilter()
    {
        if (browser.Search.IsOpen)
        {
            browser.ApplySearch();
        }
        else
        {
            browser.ApplyFilter(OnlyFaction);
        }
    }

    /// <summary>The faction that the filters keep to; null for all of them.</summary>
    protected virtual Faction? OnlyFaction => null;

    /// <summary>What an open panel says when it has no row.</summary>
    protected abstract ListNote EmptyNote { get; }

    protected abstract IEnumerable<Listing> ListingsOf(ListPanel panel);

    protected abstract object RowOf(Listing listing);

    protected abstract void OnFilterChanged();

    protected abstract void OnSortChanged();

    protected virtual void OnPanelToggled()
    {
        ShowPanels();
        Scroll.ToTop();
    }

    private void OnSearchChanged()
    {
        ApplySearchOrFilter();
        if (browser.Search.Text.Length > 0)
        {
            UnfoldMatches();
        }

        ShowPanels();
    }

    // With every match folded away, a search would seem to find nothing.
    private void UnfoldMatches()
    {
        var matching = _sections.Keys.Where(panel => browser.Cards.Shown(panel).Any()).ToList();
        if (matching.Count == 0 || matching.Exists(panel => _sections[panel].IsExpanded))
        {
            return;
        }

        foreach (var (panel, section) in _sections)
        {
            section.IsExpanded = panel == matching[0];
        }

        Scroll.ToTop();
    }

    [RelayCommand]
    private void CollapseAllHeaders()
    {
        Accordion.CollapseAll();
        ShowPanels();
        Scroll.ToTop();
    }

    [RelayCommand]
    private void ToggleSort()
    {
        browser.Sort = browser.Sort == CardSort.Soulstone ? CardSort.Alphabetical : CardSort.Soulstone;
        OnPropertyChanged(nameof(SortIcon));
        OnPropertyChanged(nameof(SortLabel));
        OnSortChanged();
    }
}
