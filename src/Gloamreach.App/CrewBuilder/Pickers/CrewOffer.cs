using Gloamreach.App.Cards;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Keeps a picker's browser filled with what the crew being edited is offered.</summary>
public sealed class CrewOffer(CardBrowser browser, Func<CrewDraft, CardList> list)
{
    private CrewDraft? _draft;
    private Catalogue? _catalogue;

    public CardBrowser Browser => browser;

    /// <summary>Lists the offer anew for another crew, which starts unfiltered, or for a reloaded catalogue.</summary>
    /// <returns>Whether it did.</returns>
    public bool Follow(CrewDraft draft)
    {
        if (draft == _draft && draft.Catalogue == _catalogue)
        {
            return false;
        }

        if (draft != _draft)
        {
            browser.Filter.Chosen = Marks.None;
        }

        (_draft, _catalogue) = (draft, draft.Catalogue);
        browser.Cards = list(draft);
        browser.ApplyFilter();
        if (browser.Search.Text.Length > 0)
        {
            browser.ApplySearch();
        }

        return true;
    }
}
