/*
 * Follows the setting up of an encounter from NEW ENCOUNTER through the format and its draw to
 * START, which is the step that stores it. The tests cover altering the draw, choosing crews,
 * limiting the pool, retracing steps and a catalogue without a default format. Draws vary, so
 * tests read the schemes from the screen instead of expecting fixed ones.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;
using Gloamreach.App.Cards;
using Gloamreach.App.Encounters;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Encounters;

public class NewEncounterTests
{
    /// <summary>
    /// The pools lie on both sides of the 35 entered later, and the first crew has a leader so that
    /// its Id can be compared with the encounter's copy.
    /// </summary>
    private static readonly AppSetup ThreeCrews = new()
    {
        UserData = (data, catalogue) => data.Crews =
        [
            new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 35, Leader = CrewModel.For(catalogue.Models[0]) },
            new Crew { Name = "Second Wake", Faction = Faction.Mornwights, SoulstonePool = 25 },
            new Crew { Name = "The Mudlark Union", Faction = Faction.Bogwhits, SoulstonePool = 50 },
        ],
    };

    [AvaloniaFact]
    public async Task An_encounter_is_flipped_altered_given_two_crews_and_stored_at_its_start()
    {
        using var app = await OpenAsync(ThreeCrews, "ENCOUNTERS", "NEW ENCOUNTER");
        app.Screenshot("new-encounter");
        Assert.False(app.IsEnabled("OPPONENTS CREW"));
        Assert.False(app.Shows("Share my crew"));

        app.Click("CHANGE FORMAT");
        app.Screenshot("format-list");
        app.ClickEach(Paired, "Choose the strategy", "Curfew Bell", "Choose the deployment", "Split Wards");
        app.Screenshot("format-summary");
        var drawn = app.SchemesShown(Paired);
        // Picks a scheme that is unpaired and not yet drawn, so that it can fill the flipped place
        // freed by unticking the last one shown.
        var added = app.Catalogue.Format(Paired).Schemes.First(scheme => !scheme.IsPaired && !drawn.Contains(scheme));
        app.ClickEach("Choose the schemes", drawn[^1].Name);
        app.Screenshot("scheme-list");
        // With four of five schemes ticked there is no way back. The counts read 4/5 in all, with
        // the paired one in place and 3 of 4 flipped.
        Assert.False(app.IsEnabled("Back"));
        Assert.Superset(new HashSet<string> { "4/5", "P = Paired (1/1) \n F = Flipped(3/4)" }, app.Texts.ToHashSet());
        app.ClickEach(added.Name, "Back", "Back");

        app.Fill("Soulstone pool", "35");
        app.Click("MY CREW");
        // A crew of 50 does not fit a pool of 35 and is not offered, while those of 35 and 25 are.
        Assert.False(app.Shows("The Mudlark Union"));
        app.DoubleClick("Night Assize");
        app.Click("OPPONENTS CREW");
        app.DoubleClick("Second Wake");
        app.Screenshot("new-encounter-ready");
        Assert.Empty(app.Saved.Encounters);
        app.Click("START");

        var game = Assert.Single(app.Saved.Encounters);
        Assert.Equal(("", 35, app.Catalogue.Format(Paired).Id), (game.EncounterName, game.SoulstonePool, game.FormatId));
        Assert.Equal(("Split Wards", "Curfew Bell"), (game.Deployment?.DeploymentName, game.Strategy?.StrategyName));
        // Sets are compared because the order of the schemes does not matter: the four kept and
        // the one added.
        Assert.Equal(new HashSet<Scheme>([.. drawn[..^1], added]), game.Schemes.ToHashSet());
        Assert.Contains(game.Schemes, scheme => scheme.Name == "Sentried Trove");
        Assert.Equal(("Night Assize", "Second Wake"), (game.Player1Crew?.Name, game.Player2Crew?.Name));
        // The encounter takes a copy of the crew whose leader has a new Id, so it stays apart from
        // the stored crew.
        Assert.NotEqual(app.Saved.Crews[0].Leader!.Id, game.Player1Crew!.Leader!.Id);
    }

    [AvaloniaFact]
    public async Task A_ticked_scheme_is_drawn_in_the_colours_of_the_look()
    {
        using var app = await OpenAsync(ThreeCrews, "ENCOUNTERS", "NEW ENCOUNTER", "CHANGE FORMAT", Paired);
        var drawn = app.SchemesShown(Paired)[0].Name;
        app.Click("Choose the schemes");

        var row = app.Find(drawn).FindAncestorOfType<Button>()!;
        Assert.Contains("ticked", row.Classes);
        string[] palette = ["Ink", "Panel", "Plate", "Hairline", "Parchment", "Muted", "Brass", "BackPlate", "Blood"];
        // Any colour of the palette will do, so the look may change its choice, but a highlight
        // colour from outside it fails.
        Assert.Contains(
            ((ISolidColorBrush)row.Background!).Color,
            palette.Select(key => ((ISolidColorBrush)row.FindResource(key)!).Color));
        app.Screenshot("scheme-ticked");
    }

    [AvaloniaFact]
    public async Task An_empty_pool_cannot_start_and_any_other_entry_starts_within_the_limits()
    {
        using var app = await OpenAsync(new AppSetup(), "ENCOUNTERS", "NEW ENCOUNTER");

        // "many" has no digits and leaves the box empty, which blocks START. The digits typed next
        // are then the whole entry, and 999999 is stored as 10000.
        app.Fill("Soulstone pool", "many");
        Assert.False(app.IsEnabled("START"));
        app.Type("999999");
        app.Click("START");

        Assert.Equal(10000, Assert.Single(app.Saved.Encounters).SoulstonePool);
    }

    [AvaloniaFact]
    public async Task The_help_opens_on_the_first_draw_only_and_the_back_key_retraces_every_step_without_storing()
    {
        // With this entry removed, the help opens over the new encounter and must be closed before
        // the format can be changed.
        using var app = await OpenAsync(new AppSetup { UserData = (data, _) => data.ShowTutorials.Remove("Altering Formats") });
        app.ClickEach("ENCOUNTERS", "NEW ENCOUNTER");
        Assert.IsType<ReferenceScreen>(app.Top).Close();
        app.Settle();
        app.ClickEach("CHANGE FORMAT", "Custom Format");
        var before = app.Texts;

        app.Click("GENERATE");
        // A new draw must change the texts while the format stays the same.
        Assert.NotEqual(before, app.Texts);
        Assert.Contains("Custom Format", app.Texts);

        app.Click("Choose the strategy");
        // The first Back leaves the strategy list for the summary, the second returns to the new
        // encounter and the third to the encounter list, still with nothing stored.
        app.Back();
        Assert.True(app.Shows("GENERATE"));
        app.Back();
        Assert.Contains("Custom Format", app.Texts);
        app.Back();
        Assert.IsType<EncounterList>(app.Top);
        Assert.True(app.Shows("No Encounters Yet"));
        Assert.Empty(app.Saved.Encounters);
    }

    [AvaloniaFact]
    public async Task Without_a_default_format_the_start_waits_for_a_format_to_be_chosen()
    {
        var formats = AppSetup.ShippedCatalogue.Formats.Where(format => !format.IsDefault);
        using var app = await AppDriver.StartAsync();
        // The catalogue is replaced before the new encounter is opened, so that screen finds no
        // default format to draw from.
        app.Manager.Local.Catalogue.Replace(formats: formats);
        app.ClickEach("ENCOUNTERS", "NEW ENCOUNTER");
        Assert.False(app.IsEnabled("START"));

        app.ClickEach("CHANGE FORMAT", "CONTINUE");
        app.Screenshot("format-none");
        Assert.Contains("No Default Format Found", app.Texts);
        app.ClickEach("Choose the format", Paired, "Back", "START");

        // Choosing a format also draws its five schemes, so START works without a further step.
        Assert.Equal(5, Assert.Single(app.Saved.Encounters).Schemes.Count);
    }
}
