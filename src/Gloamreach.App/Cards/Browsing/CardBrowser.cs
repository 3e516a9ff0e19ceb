using Gloamreach.App.Controls;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>A list of cards with its search, filters and sort. It outlives the screens that show it, so that these are kept.</summary>
public sealed class CardBrowser(UserDataStore store, MarkFilter filter)
{
    public CardList Cards { get; set; } = new([]);

    public SearchBar Search { get; } = new();

    public MarkFilter Filter => filter;

    /// <summary>One choice serves every list. Setting it does not write the user data.</summary>
    public CardSort Sort
    {
        get => store.UserData.ModelSortBy == nameof(CardSort.Soulstone) ? CardSort.Soulstone : CardSort.Alphabetical;
        set => store.UserData.ModelSortBy = value.ToString();
    }

    public void ApplySearch() => Cards.HandleSearchCriteria(Search.Text, Search.Field);

    public void ApplyFilter(Faction? faction = null) => Cards.Filter(filter.Chosen, store.UserData.Collection, faction);
}
