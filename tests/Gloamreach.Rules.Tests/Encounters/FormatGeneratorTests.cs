/*
 * Checks how FormatGenerator turns cards into a deployment, a strategy and schemes, and how
 * DeckHandler builds and shuffles the deck. StackedDeck takes the place of the random source and
 * deals known cards: two opening cards, then the flips for the schemes, and positions for a custom
 * format. Draw runs the generator on a new Encounter, and Describe flattens the schemes to name
 * and card pairs in the order drawn, so the tests check order as well as content.
 */
using static Gloamreach.Domain.Suit;

namespace Gloamreach.Rules.Tests;

public class FormatGeneratorTests
{
    /// <summary>
    /// The first card selects the deployment by its value, here 9, and the second selects the
    /// strategy by its suit, here Quells.
    /// </summary>
    private static readonly Card[] Opening = [new(Lunets, 9), new(Quells, 3)];

    [Fact]
    public void A_deck_is_built_value_by_value_and_a_shuffle_only_reorders_it()
    {
        var deck = new DeckHandler(new Random(1));
        deck.InitializeDeck();
        deck.ShuffleDeck(0);
        // The copy keeps the built order for comparison, as the next shuffle rearranges the deck.
        var fresh = deck.MainDeck.ToList();

        deck.ShuffleDeck(3);

        // Index 4 holds the second value because the four suits of value 1 come first. The slice
        // from 51 must hold exactly three cards, which fixes the deck at 54: 13 values in four
        // suits and two jokers.
        Assert.Equal(
            [new(Vorns, 1), new(Vorns, 2), new(Lunets, 13), new(Red, 14), new Card(Black, 15)],
            [fresh[0], fresh[4], .. fresh[51..]]);
        Assert.NotEqual(fresh, deck.MainDeck);
        // Sorting by value and then suit must rebuild the original order, which proves that no
        // card was lost or doubled. The fixed seed keeps the inequality above from failing by
        // chance.
        Assert.Equal(fresh, deck.MainDeck.OrderBy(card => card.Value).ThenBy(card => card.Suit));
    }

    /// <summary>
    /// Two cards of one suit add Double and name the suit once; two of one value add Double after
    /// the suits and name the value once. The 12 selects No12 but neither No1 nor No2, so values
    /// are compared whole.
    /// </summary>
    [Theory]
    [InlineData(Vorns, 1, Skarls, 2, "Always: Vorns:Vorns Skarls:Skarls No1:1 No2:2")]
    [InlineData(Quells, 3, Quells, 12, "Always: Double:Quells Quells:Quells No3:3 No12:12")]
    [InlineData(Lunets, 9, Vorns, 9, "Always: Lunets:Lunets Vorns:Vorns Double:9 No9:9")]
    public void A_standard_draw_takes_the_default_scheme_then_suits_then_whole_values(
        Suit firstSuit, int firstValue, Suit secondSuit, int secondValue, string schemes)
    {
        // The jokers lie in front of both useful cards, so the draw has to pass over them and flip
        // again.
        Card[] flips = [Card.RedJoker, new(firstSuit, firstValue), Card.BlackJoker, new(secondSuit, secondValue)];

        var drawn = Draw(SampleFormats.Standard(), new StackedDeck(Opening, flips));

        Assert.Equal(("Numbers", "9"), (drawn.Deployment?.DeploymentName, drawn.Deployment?.SelectedCardValue));
        Assert.Equal(("Quells", "Quells"), (drawn.Strategy?.StrategyName, drawn.Strategy?.SelectedCardValue));
        Assert.Equal(schemes, Describe(drawn));
    }

    [Fact]
    public void Jokers_select_a_deployment_and_a_strategy_by_their_colour()
    {
        var drawn = Draw(SampleFormats.Standard(), new StackedDeck([Card.BlackJoker, Card.RedJoker], Opening));

        Assert.Equal(("Jokers", "15"), (drawn.Deployment?.DeploymentName, drawn.Deployment?.SelectedCardValue));
        Assert.Equal(("Jokers", "Red"), (drawn.Strategy?.StrategyName, drawn.Strategy?.SelectedCardValue));
    }

    [Theory]
    [InlineData(Vorns, 5, "Vorns:<sprite name=Vorns>")]
    [InlineData(Skarls, 5, "Sentried Trove:<sprite name=Skarls>")]
    [InlineData(Black, 15, "Sentried Trove:J")]
    public void A_paired_draw_follows_the_strategy_card_and_flips_four_different_values(Suit suit, int value, string paired)
    {
        var format = SampleFormats.Paired();
        // Clearing the flag on the format means that the true expected below must be set by the
        // draw itself, on the scheme that follows the strategy card.
        format.Schemes.ForEach(scheme => scheme.IsPaired = false);
        // The second 7 and the joker are passed over, which leaves 7, 1, 13 and 2 as the four
        // different values.
        Card[] flips = [new(Vorns, 7), new(Lunets, 7), Card.RedJoker, new(Vorns, 1), new(Skarls, 13), new(Quells, 2)];

        var drawn = Draw(format, new StackedDeck([new(Lunets, 9), new(suit, value)], flips));

        Assert.Equal($"{paired} No7:7 No1:1 No13:13 No2:2", Describe(drawn));
        Assert.Equal([true, false, false, false, false], drawn.Schemes.Select(scheme => scheme.IsPaired));
    }

    /// <summary>
    /// Schemes in a custom format are picked by position rather than by card, so nothing follows
    /// the colons. The repeated positions must not yield a scheme twice, and with 3 or 0 schemes on
    /// offer the draw has to end short of five instead of looping or failing.
    /// </summary>
    [Theory]
    [InlineData(19, "No12: Double: Lunets: Skarls: Vorns:")]
    [InlineData(3, "Double: Skarls:")]
    [InlineData(0, "")]
    public void A_custom_draw_picks_different_schemes_after_the_first_and_stops_when_they_run_out(int offered, string schemes)
    {
        var standard = SampleFormats.Standard();
        var custom = new CustomFormat
        {
            Deployments = standard.Deployments,
            Strategies = standard.Strategies,
            Schemes = standard.Schemes[..offered],
        };
        int[] positions = offered > 5 ? [7, 1, 7, 5, 2, 3] : [1, 1, 2];

        Assert.Equal(schemes, Describe(Draw(custom, new StackedDeck(Opening, Opening, positions))));
    }

    [Fact]
    public void A_card_that_selects_nothing_ends_the_draw_and_keeps_what_came_before()
    {
        var format = SampleFormats.Standard();
        // Without this scheme the Quells card finds no match, so the draw stops there and the
        // value schemes, No9 among them, are not reached.
        format.Schemes.Remove(format.Scheme("Quells"));
        var drawn = Draw(format, new StackedDeck(Opening, Opening));
        Assert.Equal("Always: Lunets:Lunets", Describe(drawn));

        format.Strategies.Clear();
        // The same encounter is drawn again with no strategies to select from. The deployment
        // becomes the new 4, the earlier strategy stays, and the earlier schemes are cleared.
        new FormatGenerator(new StackedDeck([new(Vorns, 4), new(Vorns, 5)], [])).GenerateFormat(format, drawn);

        Assert.Equal(("4", "Quells", ""), (drawn.Deployment?.SelectedCardValue, drawn.Strategy?.StrategyName, Describe(drawn)));
    }

    private static Encounter Draw(Format format, Random random)
    {
        var encounter = new Encounter();
        new FormatGenerator(random).GenerateFormat(format, encounter);
        return encounter;
    }

    private static string Describe(Encounter encounter) =>
        string.Join(' ', encounter.Schemes.Select(scheme => $"{scheme.Name}:{scheme.SelectedCardValue}"));
}
