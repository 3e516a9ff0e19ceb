/*
 * Checks the choices a player makes through FormatSetup: picking a format, toggling schemes,
 * choosing a deployment or strategy, and importing a saved format. Open starts a setup on an
 * encounter that already holds some schemes, and Toggle presses scheme names in order, each press
 * acting on the result of the one before. The setup writes its choices to Target, which the tests
 * inspect together with the formats, since those must not take on a player's points.
 */
namespace Gloamreach.Rules.Tests;

public class FormatSetupTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so tests may rename or remove
    /// options in these formats without affecting one another.
    /// </summary>
    private readonly Format _standard = SampleFormats.Standard();
    private readonly Format _paired = SampleFormats.Paired();

    [Fact]
    public void A_standard_format_keeps_its_default_scheme_and_allows_four_others()
    {
        var setup = Open(_standard, "Always", "No1", "No2", "No3", "No4");

        // Both presses are refused: Always is the default scheme, and No5 would be a fifth besides
        // it. A refused press must not mark the setup as changed.
        Toggle(setup, "Always", "No5");
        Assert.Equal("Always, No1, No2, No3, No4", setup.SchemeNames);
        Assert.False(setup.HasUnsavedChanges);

        Toggle(setup, "No2");
        // The count leaves out the default scheme, so No1, No3 and No4 make 3 of 4.
        Assert.Equal((3, 4), SchemeLimits.Count(_standard, setup.Target.Schemes));
        Assert.False(setup.HasAllSchemes);

        Toggle(setup, "Double");
        Assert.Equal("Always, Double, No4, No3, No1", setup.SchemeNames);
        Assert.Equal(["Always", "Double", "No1", "No3", "No4"], setup.SchemesInDisplayOrder.Select(scheme => scheme.Name));
        Assert.True(setup.HasAllSchemes);
        Assert.True(setup.HasUnsavedChanges);
    }

    [Fact]
    public void A_paired_format_allows_one_paired_scheme_which_brings_its_strategy()
    {
        var setup = Open(_paired, "Vorns", "No1", "No2", "No3", "No4");

        // Both are refused for different reasons: Vorns already fills the paired place, and the
        // four unpaired places are taken.
        Toggle(setup, "Sentried Trove", "No5");
        Assert.Equal("Vorns, No1, No2, No3, No4", setup.SchemeNames);

        // Removing Vorns frees the paired place alone, so No5 is still refused although just four
        // schemes remain. Sentried Trove fits and brings the Skarls strategy with it.
        Toggle(setup, "Vorns", "No5", "Sentried Trove");
        Assert.Equal(["Sentried Trove", "No1", "No2", "No3", "No4"], setup.SchemesInDisplayOrder.Select(scheme => scheme.Name));
        Assert.Equal("Skarls", setup.Target.Strategy?.StrategyName);
    }

    [Fact]
    public void Choosing_a_paired_strategy_swaps_the_paired_scheme_even_after_one_that_had_no_strategy()
    {
        var setup = Open(_paired, "Vorns", "No1");
        setup.ChooseStrategy(_paired.Strategy("Jokers"));
        Assert.Equal("No1, Sentried Trove", setup.SchemeNames);

        // With its strategy gone from the format, the Lunets scheme leaves the target without one.
        // The next choice must therefore find the paired scheme to replace among the schemes, as
        // there is no previous strategy to go by.
        _paired.Strategies.Remove(_paired.Strategy("Lunets"));
        Toggle(setup, "Sentried Trove", "Lunets");
        Assert.Null(setup.Target.Strategy);

        setup.ChooseStrategy(_paired.Strategy("Quells"));
        Assert.Equal(["No1", "Quells"], setup.Target.Schemes.Select(scheme => scheme.Name));
    }

    /// <summary>
    /// A format id that the catalogue does not know leads to the custom format. It merges the
    /// options of both formats by name, ignoring case, so "no1" and "No1" count once and Sentried
    /// Trove is the one scheme added to the standard list. No2 is the sixth press and is refused,
    /// and the paired schemes bring no strategy here.
    /// </summary>
    [Fact]
    public void The_custom_format_offers_every_option_once_by_name_and_allows_any_five_schemes()
    {
        _paired.Scheme("No1").Name = "no1";
        var setup = Open(new Format { Id = Guid.NewGuid() });
        var custom = Assert.IsType<CustomFormat>(setup.SelectedFormat);

        Toggle(setup, "Always", "Sentried Trove", "Vorns", "Quells", "No1", "No2");

        Assert.Equal(["Custom Format"], setup.Formats.Where(setup.IsChosen).Select(format => format.FormatNameDisplay));
        Assert.Equal(["Jokers", "Lunets", "Quells", "Skarls", "Vorns"], custom.Strategies.Select(strategy => strategy.StrategyName));
        Assert.Equal(_standard.Schemes.Count + 1, custom.Schemes.Count);
        Assert.Equal("Always, No1, Quells, Sentried Trove, Vorns", setup.SchemeNames);
        Assert.Null(setup.Target.Strategy);
    }

    [Fact]
    public void An_option_chosen_by_hand_is_a_copy_without_a_card()
    {
        var setup = Open(_standard);
        setup.ChooseDefaultFormat();

        setup.ChooseDeployment(_standard.Deployments[1]);
        setup.ChooseStrategy(_standard.Strategies[2]);
        // The points go to the target's own copy, so the format's strategy must still read 0
        // below. The empty card value marks an option that no card selected.
        setup.Target.Strategy!.Player1VictoryPoints = 3;

        Assert.Equal(("Jokers", ""), (setup.Target.Deployment?.DeploymentName, setup.Target.Deployment?.SelectedCardValue));
        Assert.Equal(("Skarls", ""), (setup.Target.Strategy.StrategyName, setup.Target.Strategy.SelectedCardValue));
        Assert.Equal(0, _standard.Strategies[2].Player1VictoryPoints);
    }

    /// <summary>
    /// The catalogue holds just the paired format, so there is no default to fall back on. Choosing
    /// the default and generating must then do nothing rather than throw.
    /// </summary>
    [Fact]
    public void Without_a_default_format_nothing_is_selected_and_every_choice_is_harmless()
    {
        var setup = new FormatSetup(new Encounter(), new Catalogue(formats: [_paired]), new Random(1));

        setup.ChooseDefaultFormat();
        setup.GenerateFormat();
        Assert.Null(setup.SelectedFormat);

        setup.ChooseFormat(setup.Formats[0]);
        Assert.Null(setup.Target.Deployment);
        Assert.Equal("", setup.SchemeNames);
    }

    [Fact]
    public void Scoring_an_imported_user_format_leaves_it_without_points()
    {
        var saved = new UserFormat();
        // This setup has an empty catalogue and writes straight into the user format, filling the
        // schemes and strategy that are read below.
        new FormatSetup(saved, new Catalogue(), new Random(1)).ChooseFormat(_paired);
        var setup = Open(_standard);

        setup.Import(saved);
        setup.Target.Schemes[0].Player1VictoryPoints = 2;
        setup.Target.Strategy!.Player2VictoryPoints = 2;

        Assert.Same(_paired, setup.SelectedFormat);
        // The lists compare equal although one scheme now has 2 points and its counterpart 0, so
        // equality of schemes does not take points into account.
        Assert.Equal(saved.Schemes, setup.Target.Schemes);
        Assert.Equal((0, 0), (saved.Schemes[0].Player1VictoryPoints, saved.Strategy!.Player2VictoryPoints));
    }

    /// <summary>
    /// Needs a selected format. It passes the format's own scheme while the target may hold a
    /// clone, so a press has to recognise an equal scheme and not the same instance.
    /// </summary>
    private static void Toggle(FormatSetup setup, params string[] names) =>
        Array.ForEach(names, name => setup.ToggleScheme(setup.SelectedFormat!.Scheme(name)));

    private FormatSetup Open(Format format, params string[] schemes)
    {
        // The clones keep points scored in a test away from the shared format, and FormatId is
        // what lets the setup find its selected format in the catalogue.
        var encounter = new Encounter { FormatId = format.Id, Schemes = [.. schemes.Select(name => format.Scheme(name).Clone())] };
        return new FormatSetup(encounter, new Catalogue(formats: [_standard, _paired]), new Random(1));
    }
}
