/*
 * Lets CardList sort, search and filter a model through the members of Listing, in the panel that
 * the caller chose.
 */
namespace Gloamreach.Rules;

/// <summary>A model's place in a list.</summary>
public sealed class ModelListing(ModelCard card, ListPanel panel)
    : Listing(card.Id, card.Name, card.Factions, card.SoulstoneCost, panel)
{
    public ModelCard Card => card;

    internal override int Cache => card.Cache;

    /// <summary>
    /// A missing display name becomes an empty text, which no search text matches, rather than a
    /// null that would throw.
    /// </summary>
    internal override IEnumerable<string> Characteristics =>
        card.Characteristics.Select(characteristic => characteristic.DisplayName ?? "");

    public override T Match<T>(Func<ModelCard, T> ofModel, Func<Upgrade, T> ofUpgrade) => ofModel(card);
}
