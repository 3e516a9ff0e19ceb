using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>Opens the collection, and keeps its faction, filters, search and open panel from one opening to the next.</summary>
public sealed class CollectionManager
{
    private readonly Navigator _navigator;
    private readonly CatalogueStore _catalogue;
    private readonly UserDataStore _store;
    private readonly ViewCardManager _cards;
    private Catalogue? _listed;

    public CollectionManager(Navigator navigator, CatalogueStore catalogue, UserDataStore store, ViewCardManager cards)
    {
        (_navigator, _catalogue, _store, _cards) = (navigator, catalogue, store, cards);
        Browser = new(store, new MarkFilter());
        Factions.Select(Faction.Ravelings);
    }

    internal CardBrowser Browser { get; }

    internal FactionFilter Factions { get; } = new(choosesOne: true);

    internal ListPanel? OpenPanel { get; set; }

    public void Open() => _navigator.SwitchTo(new CollectionScreen(this, _catalogue, _store, _cards));

    /// <summary>Lists the catalogue, anew if it was reloaded since the last time, in the order last chosen anywhere.</summary>
    internal void LoadCards()
    {
        if (_listed != _catalogue.Current)
        {
            _listed = _catalogue.Current;
            Browser.Cards = CardLists.ForCollection(_listed);
        }

        Browser.Cards.SortBy(Browser.Sort);
    }
}
