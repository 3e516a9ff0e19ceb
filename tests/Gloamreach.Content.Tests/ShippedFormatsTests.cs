/*
 * Checks that the shipped formats can set up a game whatever card is flipped. One theory asks each
 * format about every card of the deck; another runs whole draws through FormatSetup with a
 * thousand seeds. Both take their cases from the names in the catalogue and find the format again
 * by name, so display names have to be unique.
 */
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.Content.Tests;

public class ShippedFormatsTests
{
    public static TheoryData<string> FormatNames => [.. Shipped.Catalogue.Formats.Select(format => format.FormatNameDisplay)];

    [Fact]
    public void There_is_one_default_format_and_the_two_packs_that_start_up_joins()
    {
        // Fails on two defaults as well as on none.
        Assert.Single(Shipped.Catalogue.Formats, format => format.IsDefault);
        Assert.Equal(FormatType.Paired, Named("Harrowline 2018").FormatType);
        // The expected subset comes first, so the pack may hold further strategies.
        Assert.Superset(
            new HashSet<string> { "Pluckaway", "Crownseeker", "Watch the Hoardpile", "Meddlework" },
            Named("Harrowline 2017").Strategies.Select(strategy => strategy.StrategyName).ToHashSet());
    }

    [Theory]
    [MemberData(nameof(FormatNames))]
    public void Every_card_selects_a_deployment_a_strategy_and_its_schemes(string name)
    {
        var format = Named(name);
        // The seed has no bearing on the result, since the test visits the whole deck and not one
        // flip.
        var deck = new DeckHandler(new Random(0));
        deck.InitializeDeck();

        Assert.All(deck.MainDeck, card =>
        {
            Assert.NotNull(format.DeploymentFor(card));
            var strategy = Assert.IsType<Strategy>(format.StrategyFor(card));
            // Jokers are exempt from having a scheme for their value and suit.
            Assert.True(card.IsJoker || (format.SchemeForValue(card) is not null && format.SchemeForSuit(card) is not null));
            if (format.FormatType == FormatType.Paired)
            {
                // A strategy brings the same scheme whether it was flipped or chosen by hand.
                Assert.True(format.PairedSchemeFor(card)?.IsPaired);
                Assert.Same(format.PairedSchemeFor(card), format.SchemePairedWith(strategy));
            }
        });
    }

    /// <summary>
    /// The custom format is not among the catalogue's names, so it is added as a case of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormatNames))]
    [InlineData(CatalogueFormats.CustomFormatName)]
    public void Every_draw_is_complete_says_how_it_scores_and_leaves_the_catalogue_unchanged(string name)
    {
        // The catalogue is shared by all tests, so a draw that altered a format would leak into
        // others. Comparing serialized text before and after shows a change at any depth that is
        // stored.
        var before = GraphSerializer.Serialize(Shipped.Catalogue.Formats.ToList());

        for (var seed = 0; seed < 1000; seed++)
        {
            // A new encounter for each seed keeps a draw from passing on what an earlier one left
            // behind.
            var encounter = new Encounter();
            var setup = new FormatSetup(encounter, Shipped.Catalogue, new Random(seed));

            setup.ChooseFormat(setup.Formats.Single(format => format.FormatNameDisplay == name));

            Assert.NotNull(encounter.Deployment);
            Assert.NotNull(encounter.Strategy);
            // A repeat among five schemes leaves four distinct ones and fails.
            Assert.Equal(5, encounter.Schemes.Distinct().Count());
            Assert.All(
                encounter.Schemes.Select(scheme => scheme.DisplayText).Append(encounter.Strategy.DisplayText),
                text => Assert.Contains(text.Headers, header => header.Header == "Scoring"));
        }

        Assert.Equal(before, GraphSerializer.Serialize(Shipped.Catalogue.Formats.ToList()));
    }

    private static Format Named(string name) => Shipped.Catalogue.Formats.Single(format => format.FormatNameDisplay == name);
}
