/*
 * Tests scoring, scheme choice, notes and rules text through StrategyObjective and
 * SchemeObjective, each built for one option and one player. The Strategy and Scheme helpers make
 * a new objective at each call, so what a later call sees must have been written to the shared
 * _encounter. xUnit makes a new encounter for each case, so points and notes do not leak between
 * tests.
 */
namespace Gloamreach.Rules.Tests;

public sealed class ScoringTests
{
    private readonly Encounter _encounter = new()
    {
        // The strategy shares a scheme's name, so that only a note's kind can tell them apart.
        Strategy = new() { StrategyName = "Hold the Stair" },
        Schemes = [new() { Id = Guid.NewGuid(), Name = "Hold the Stair" }, new() { Id = Guid.NewGuid(), Name = "Quiet Knife" }],
    };

    /// <summary>
    /// The caps are 4 for a strategy and 3 for a scheme. In the last row 1 + int.MaxValue must stop
    /// at the cap and not wrap to a negative sum, after which -1 leaves 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1 }, 0, 0)]
    [InlineData(new[] { 1, 1, -1 }, 1, 1)]
    [InlineData(new[] { 1, 10 }, 4, 3)]
    [InlineData(new[] { 1, int.MaxValue, -1 }, 3, 2)]
    public void Points_stay_between_nothing_and_the_cap(int[] steps, int strategy, int scheme)
    {
        foreach (var step in steps)
        {
            Strategy(Player.Two).ModifyVictoryPoints(step);
            Scheme(0, Player.Two).ModifyVictoryPoints(step);
        }

        Assert.Equal((0, strategy), (_encounter.Strategy!.Player1VictoryPoints, _encounter.Strategy.Player2VictoryPoints));
        Assert.Equal((0, scheme), (_encounter.Schemes[0].Player1VictoryPoints, _encounter.Schemes[0].Player2VictoryPoints));
    }

    [Fact]
    public void A_total_is_the_players_strategy_and_schemes_with_or_without_a_strategy()
    {
        Strategy(Player.One).ModifyVictoryPoints(4);
        Scheme(0, Player.One).ModifyVictoryPoints(1);
        Scheme(1, Player.One).ModifyVictoryPoints(2);
        Scheme(1, Player.Two).ModifyVictoryPoints(3);
        // Player one has 4 + 1 + 2 = 7, of which 3 remain once the strategy is gone.
        Assert.Equal((7, 3), (_encounter.VictoryPointTotal(Player.One), _encounter.VictoryPointTotal(Player.Two)));

        _encounter.Strategy = null;
        Assert.Equal(3, _encounter.VictoryPointTotal(Player.One));
    }

    [Fact]
    public void Choosing_a_scheme_keeps_its_points_and_giving_it_up_forfeits_only_that_players()
    {
        var (mine, theirs) = (Scheme(1, Player.One), Scheme(1, Player.Two));
        mine.ModifyVictoryPoints(2);
        theirs.ModifyVictoryPoints(3);

        mine.SelectScheme();
        Assert.Equal([_encounter.Schemes[1].Id], _encounter.Player1ChosenSchemes);
        Assert.Equal((2, true, false), (mine.Points, mine.IsChosen, theirs.IsChosen));

        // The same call is a toggle: giving the scheme up drops player one's 2 points, while
        // player two's 3 remain, though both were scored on the same scheme.
        mine.SelectScheme();
        Assert.Equal((0, false, 3), (mine.Points, mine.IsChosen, theirs.Points));
    }

    [Fact]
    public void A_note_belongs_to_one_player_and_one_option()
    {
        var note = Scheme(0, Player.Two).AddNote("the bailiff");

        Assert.Equal([note], Scheme(0, Player.Two).Notes);
        Assert.Empty(Scheme(0, Player.One).Notes);
        Assert.Empty(Scheme(1, Player.Two).Notes);
        Assert.Empty(Strategy(Player.Two).Notes);

        Scheme(0, Player.Two).DeleteNote(note!);
        Assert.Empty(_encounter.Player2Notes);
    }

    [Fact]
    public void An_edited_note_moves_to_the_end_and_an_empty_text_changes_nothing()
    {
        var strategy = Strategy(Player.One);
        var first = strategy.AddNote("first")!;
        var second = strategy.AddNote("second")!;

        strategy.EditNote(first, "edited");
        // The refused edit must not reorder the notes either: after the first edit the list is
        // second, first, and it stays so.
        strategy.EditNote(second, "");
        strategy.AddNote("");

        Assert.Equal([(second.Id, "second"), (first.Id, "edited")], _encounter.Player1Notes.Select(note => (note.Id, note.Note)));
    }

    [Fact]
    public void The_rules_text_is_the_title_and_then_the_headers_with_real_line_breaks()
    {
        // Verbatim strings hold a backslash and an n as two characters, so the expected text
        // proves that the pair becomes a line break.
        _encounter.Strategy!.DisplayText = new()
        {
            Title = new() { MainText = "Hold", Subtext = @"one\ntwo" },
            Headers = [new() { Header = "Scoring", Subtext = @"three\n\nfour" }],
        };

        Assert.Equal([new("Hold", "one\ntwo"), new("Scoring", "three\n\nfour")], Strategy(Player.One).RulesText);
        Assert.Empty(Scheme(0, Player.One).RulesText);
    }

    private StrategyObjective Strategy(Player player) => new(_encounter, _encounter.Strategy!, player);

    private SchemeObjective Scheme(int index, Player player) => new(_encounter, _encounter.Schemes[index], player);
}
