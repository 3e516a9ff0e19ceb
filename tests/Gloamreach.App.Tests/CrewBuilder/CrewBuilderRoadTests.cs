/*
 * Drives the app through its screens, from choosing a faction and leader to saving, reopening and
 * exporting the crew. Three helpers carry the steps: one starts a crew with a pool of 50, one
 * hires models from an open picker, and one attaches upgrades from the editor. Totals are read as
 * a pair, the soulstones left and the cache, which fits the leader's cache plus what is left, held
 * at 7. The other tests cover a crew allowed to break rules, and the help and card screens.
 */
using Avalonia.Input.Platform;
using Gloamreach.App.Cards;
using Gloamreach.App.CrewBuilder;

namespace Gloamreach.App.Tests.CrewBuilder;

/// <summary>The whole way from an empty list to a saved crew, on the catalogue that the app ships with.</summary>
public class CrewBuilderRoadTests
{
    private const string Leader = "Justiciar Maud Ketterley";
    private const string Bailiff = "Lamplit Bailiff";

    [AvaloniaFact]
    public async Task A_new_player_builds_saves_reopens_and_copies_a_crew()
    {
        using var app = await AppDriver.StartAsync();
        StartCrew(app);
        // The leader costs nothing, so all 50 are left; a cache of 3 plus 50 is held at 7.
        Assert.Equal(("50", "7"), app.Totals());

        Attach(app, Leader, "The Black Cap", "Street Atlas");
        app.Click("+ ADD RECRUIT");
        Hire(app, "Totems", "Black Cap Crow");
        Hire(app, "Mercenaries", "Lotus Exile");
        Hire(app, "Minions", "Vellard Guard");
        Hire(app, "Enforcers", Bailiff, Bailiff);
        app.Click("Show refused models");
        // The two Bailiffs already hired use up the Rarity of 2. Twelve soulstones are left for a
        // cost of 9, so it is the rarity that refuses the third.
        app.DoubleClick(Bailiff);
        Assert.Contains("Against the Rules", app.Texts);
        app.Enter();
        app.Back();
        Attach(app, Bailiff, "Blank Warrant");
        app.Use("Vellard Guard", "Copy");
        app.Use("Vellard Guard", "Copy");
        // The listed costs add up to 48 and the mercenary is charged 1 extra, so 50 - 49 leaves 1,
        // and the cache is 3 + 1 = 4.
        Assert.Equal(("1", "4"), app.Totals());
        Assert.False(app.Shows("Broken rules"));

        app.Click("Save");
        // The first click stores nothing yet; Enter then accepts the offered name, under which the
        // crew is found after the restart.
        Assert.Empty(app.Saved.Crews);
        app.Enter();
        await app.RestartAsync();
        app.OpenSavedCrew("Vellard # 1");
        Assert.Equal(("1", "4"), app.Totals());
        app.Screenshot("editor");

        app.Click("Export");
        app.Screenshot("editor-export");
        app.Click("COPY TEXT");
        // The text follows the crew's layout, not the order of hiring: the mercenary comes last
        // although hired second. Its line gives 8ss, without the extra 1.
        Assert.Equal(
            "Declared Faction: Vellard \nCrew Name: Vellard # 1 50ss \n"
            + "Leader: Justiciar Maud Ketterley - Cache:(3)\n   The Black Cap 2ss \n   Street Atlas 1ss \n"
            + "Black Cap Crow 3ss \nLamplit Bailiff 9ss \n   Blank Warrant 1ss \nLamplit Bailiff 9ss \n"
            + "Vellard Guard 5ss \nVellard Guard 5ss \nVellard Guard 5ss \nLotus Exile 8ss \n",
            await app.Window.Clipboard!.TryGetTextAsync());
        Assert.Contains("Copied to Clipboard", app.Banners);
    }

    [AvaloniaFact]
    public async Task With_leave_to_break_the_rules_a_violation_comes_and_goes()
    {
        using var app = await AppDriver.StartAsync(new() { UserData = (data, _) => data.BreakRulesChecked = true });
        StartCrew(app);

        app.Click("+ ADD RECRUIT");
        app.Click("Show refused models");
        // Three at 9 each stay within the pool of 50, so only the rarity is broken, and removing
        // one mends it.
        Hire(app, "Enforcers", Bailiff, Bailiff, Bailiff);
        app.Back();
        app.Click("Broken rules");
        Assert.Contains("Lamplit Bailiff has a Rarity of 2 but more than 2 are added.", app.Texts);
        app.Back();

        app.SwipeLeft(Bailiff);
        Assert.False(app.Shows("Broken rules"));
    }

    [AvaloniaFact]
    public async Task The_help_waits_for_the_leaders_plate_and_the_cards_open_from_the_editor()
    {
        // Without this key the app treats the plate help as unseen, so it opens once the leader is
        // hired.
        using var app =
            await AppDriver.StartAsync(new() { UserData = (data, _) => data.ShowTutorials.Remove(HelpPages.CrewList.Key) });
        StartCrew(app);
        Assert.IsType<ReferenceScreen>(app.Top);
        app.Back();
        app.Back();
        Attach(app, Leader, "Street Atlas");

        foreach (var open in new Action[] { () => app.SwipeRight(Leader), () => app.Use("Street Atlas", "View") })
        {
            open();
            Assert.IsNotType<CrewItemManager>(app.Top);
            Assert.True(app.Shows("Street Atlas"));
            app.Back();
            Assert.IsType<CrewItemManager>(app.Top);
        }
    }

    private static void StartCrew(AppDriver app)
    {
        app.Click("CREWS");
        app.Click("NEW CREW");
        app.Click("The Vellard");
        app.Fill("Soulstone pool", "50");
        app.Click("CHOOSE A LEADER");
        Hire(app, "Masters", Leader);
    }

    /// <summary>
    /// Needs the picker open. A name given twice is hired twice, and the picker stays open for a
    /// further recruit.
    /// </summary>
    private static void Hire(AppDriver app, string panel, params string[] models)
    {
        app.Click(panel);
        Array.ForEach(models, model => app.DoubleClick(model));
    }

    /// <summary>
    /// Starts and ends in the editor. A left swipe adds an upgrade in the picker, whereas in the
    /// editor it removes a plate.
    /// </summary>
    private static void Attach(AppDriver app, string member, params string[] upgrades)
    {
        app.Use(member, "Upgrade");
        Array.ForEach(upgrades, app.SwipeLeft);
        app.Back();
    }
}
