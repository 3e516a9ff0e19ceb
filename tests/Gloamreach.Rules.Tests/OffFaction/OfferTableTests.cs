/*
 * Checks the table that lists, for a crew's faction and pool size, the models it can hire
 * regularly and those on offer from outside. The tests go through the Offers helper, which wraps
 * the given cards in a catalogue, and read the Regular and OffFaction lists. Two of them compare
 * whole lists in order, so the sequence of the table's entries matters as well as their content.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class OfferTableTests
{
    private const string AllKeywords =
        "Academic+Beast+Black Sheep+Construct+Darkened+Dov-Nai+Fenghast+Foundry+Guardsman+Horseman+Hound"
        + "+Living+Lost+Mimic+Ninth-Lotus+Puppet+Retainer+Showgirl+Tormented+Undead+Void+Woe";

    private const string AllNames = "Carrion Pugling+Corvian A+Corvian B+Grotty Lurchling+Stitchwife A+Stitchwife B"
        + "+Vellard Autopsy+Vellard Guard+Vellard Lawyer";

    /// <summary>
    /// Corvian A opens the Vellard row although the names are added after the keywords, so the
    /// expected order follows the table and not the catalogue.
    /// </summary>
    [Theory]
    [InlineData(Faction.Vellard,
        "Corvian A+Carrion Pugling+Stitchwife A+Stitchwife B+Black Sheep+Undead+Guardsman+Mimic+Construct+Beast+Academic")]
    [InlineData(Faction.Mornwights, "Vellard Lawyer+Vellard Guard+Grotty Lurchling+Retainer+Void+Beast+Academic")]
    [InlineData(Faction.Sigilwrights, "Beast+Foundry+Academic")]
    [InlineData(Faction.Thistlekin, "Beast+Darkened+Guardsman+Living+Mimic+Puppet+Fenghast+Woe")]
    [InlineData(Faction.Ravelings, "Ninth-Lotus+Horseman+Void+Lost+Tormented+Hound+Construct+Undead+Vellard Autopsy")]
    [InlineData(Faction.Bogwhits, "Living+Fenghast+Dov-Nai")]
    [InlineData(Faction.Jadecourt, "Dov-Nai+Ninth-Lotus+Foundry+Darkened+Retainer+Black Sheep+Guardsman+Grotty Lurchling")]
    [InlineData(Faction.None, "")]
    public void Each_faction_has_its_row_of_offers(Faction faction, string expected)
    {
        // Emptying the factions keeps the cards out of the regular list and clear of tests on
        // their origin; willpower 4 lets the Living card pass where low willpower is required.
        var models = Words(AllKeywords).Select(keyword => Stranger(keyword, keyword))
            .Concat(Words(AllNames).Select(name => Stranger(name)))
            .Select(card => card.With(_ => (card.Factions, card.Willpower) = ([], "4")));

        Assert.Equal(Words(expected), Offers(faction, 50, [.. models]).OffFaction.Select(card => card.Name));
    }

    /// <summary>
    /// Vellard takes Undead up to cost 6. Keywords match whole and by case, so Urchlet Beast and
    /// beast fail. Mornwights need Showgirl and Living together, and Ravelings refuse a Bogwhits
    /// card with three of their keywords but still take a Bogwhits Hound.
    /// </summary>
    [Theory]
    [InlineData(Faction.Vellard, "Undead", Faction.Jadecourt, 6, true)]
    [InlineData(Faction.Vellard, "Undead", Faction.Jadecourt, 7, false)]
    [InlineData(Faction.Vellard, "Beast+Urchlet", Faction.Jadecourt, 5, true)]
    [InlineData(Faction.Vellard, "Urchlet Beast", Faction.Jadecourt, 5, false)]
    [InlineData(Faction.Vellard, "beast", Faction.Jadecourt, 5, false)]
    [InlineData(Faction.Mornwights, "Showgirl+Living", Faction.Jadecourt, 5, true)]
    [InlineData(Faction.Thistlekin, "Living", Faction.Jadecourt, 5, false)]
    [InlineData(Faction.Ravelings, "Horseman+Construct+Undead", Faction.Bogwhits, 5, false)]
    [InlineData(Faction.Ravelings, "Hound", Faction.Bogwhits, 5, true)]
    public void An_entrys_extra_test_narrows_that_entry_alone(
        Faction crew, string keywords, Faction own, int cost, bool expected) =>
        Assert.Equal(
            expected,
            Offers(crew, 50, Make.Model("Any", faction: own, cost: cost).WithKeywords(Words(keywords))).OffFaction.Any());

    [Theory]
    [InlineData(49, new[] { "Twice" })]
    [InlineData(50, new[] { "Twice", "Drassik (50+ SS)" })]
    public void Every_hireable_model_is_listed_once_and_Drassik_only_from_fifty(int pool, string[] offFaction)
    {
        // Drassik belongs to Vellard yet counts as off-faction, and at 49 is in neither list.
        // Twice fits both the Beast and the Mimic entry but must appear once.
        var offers = Offers(
            Faction.Vellard,
            pool,
            Make.Model("Own").WithKeywords("Beast"),
            Make.Mercenary("Mercenary").WithKeywords("Beast"),
            Make.Mercenary("Drassik (50+ SS)", faction: Faction.Vellard),
            Make.Model("Summoned").With(card => card.IsHireable = false),
            Stranger("Twice", "Beast", "Mimic"));

        Assert.Equal(["Own", "Mercenary"], offers.Regular.Select(card => card.Name));
        Assert.Equal(offFaction, offers.OffFaction.Select(card => card.Name));
    }

    private static ModelOffers Offers(Faction faction, int pool, params ModelCard[] models) =>
        OfferTable.FilterModelsByCrewFaction(new Catalogue(models), faction, pool);
}
