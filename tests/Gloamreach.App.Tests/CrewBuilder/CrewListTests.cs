/*
 * Works the crew list and the new-crew entry through a running app, pressing what a user sees and
 * comparing the screen with the saved data. OpenListAsync gives a test its own app holding three
 * stored crews, altered first if the test asks for it, and clicks CREWS, so the test begins on the
 * list. Crews are found by a text on their plate, a name or a pool number, so those texts must
 * stay distinct.
 */
using Avalonia.Controls;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Shell;
using Gloamreach.App.Tests.Controls;
using Gloamreach.Services;

namespace Gloamreach.App.Tests.CrewBuilder;

public class CrewListTests
{
    /// <summary>
    /// The lambda builds new Crew objects on each call, so tests share the recipe but not the
    /// crews. The pools differ so that "35" still finds the second crew when a test has taken its
    /// name away.
    /// </summary>
    private static readonly AppSetup ThreeCrews = new()
    {
        UserData = (data, _) => data.Crews =
        [
            new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 50 },
            new Crew { Name = "Second Wake", Faction = Faction.Mornwights, SoulstonePool = 35 },
            new Crew { Name = "The Mudlark Union", Faction = Faction.Bogwhits, SoulstonePool = 51 },
        ],
    };

    [AvaloniaFact]
    public async Task A_crew_is_renamed_and_copied_only_under_a_free_name()
    {
        using var app = await OpenListAsync();
        app.Click("Second Wake");
        app.Screenshot("crew-list");

        // Enter with nothing typed is refused as a duplicate, so the crew's own present name
        // counts as taken.
        app.Click("Rename");
        app.Enter();
        Assert.Contains("Name cannot be the same as another crew.", app.Texts);
        app.Screenshot("name-dialog");
        app.Fill("Name", "Third Wake");
        app.Enter();

        app.Click("Third Wake");
        app.Click("Copy");
        // Unlike the rename, the copy is offered no name, so accepting it at once gives the blank
        // message.
        app.Click("OK");
        Assert.Contains("Name cannot be blank.", app.Texts);
        app.Fill("Name", "Fourth Wake");
        app.Click("OK");

        // The renamed crew keeps its place and the copy goes to the end. The copy also needs an Id
        // of its own, or the two crews could not be told apart.
        Assert.Equal(["Night Assize", "Third Wake", "The Mudlark Union", "Fourth Wake"], app.Saved.Crews.Select(crew => crew.Name));
        Assert.Distinct(app.Saved.Crews.Select(crew => crew.Id));
        Assert.True(app.Shows("Fourth Wake"));
    }

    [AvaloniaFact]
    public async Task A_crew_stored_without_a_name_is_renamed_from_the_list()
    {
        // The null! puts a null past the compiler, as stored data may hold one. With no name to
        // click, the crew is reached by its pool, 35.
        using var app = await OpenListAsync(data => data.Crews[1].Name = null!);
        app.Click("35");
        app.Click("Rename");
        Assert.Equal("", ((TextBox)app.Find("Name")).Text);
        app.Enter();
        Assert.Contains("Name cannot be blank.", app.Texts);
        app.Fill("Name", "Third Wake");
        app.Enter();

        Assert.Equal(["Night Assize", "Third Wake", "The Mudlark Union"], app.Saved.Crews.Select(crew => crew.Name));
    }

    [AvaloniaTheory]
    [InlineData(null)]
    [InlineData("")]
    public async Task A_crew_stored_without_a_name_is_shown_as_the_editor_calls_it_and_keeps_its_empty_name(string? stored)
    {
        using var app = await OpenListAsync(data => data.Crews[1].Name = stored!);
        Assert.Equal(["Unnamed Crew", "Mornwights", "35"], PlateTexts(app, "35"));
        app.Screenshot("crew-list-unnamed");

        // The list is written and drawn again when another crew is renamed.
        app.Click("Night Assize");
        app.Click("Rename");
        app.Fill("Name", "Night Court");
        app.Enter();
        // Comparing with the stored value itself keeps null and "" apart: writing "Unnamed Crew"
        // back, or turning null into "", would fail here.
        Assert.Equal(("Night Court", stored), (app.Saved.Crews[0].Name, app.Saved.Crews[1].Name));
        Assert.Equal("Unnamed Crew", PlateTexts(app, "35")[0]);

        app.SwipeRight("Unnamed Crew");
        Assert.IsType<CrewItemManager>(app.Top);
        Assert.True(app.Shows("Unnamed Crew"));
    }

    [AvaloniaFact]
    public async Task A_crew_stored_without_a_name_is_called_unnamed_when_it_is_to_be_deleted()
    {
        using var app = await OpenListAsync(data => data.Crews[1].Name = null!);
        app.Click("35");
        app.Click("Delete");
        Assert.Contains("Delete this unnamed crew? This cannot be undone.", app.Texts);
    }

    [AvaloniaFact]
    public async Task Signed_out_a_tap_on_a_cloud_button_says_that_a_login_comes_first()
    {
        using var app = await OpenListAsync();
        app.Click("NEW CREW");
        Assert.Equal("Choose a faction first", app.TipOf("CHOOSE A LEADER"));
        Assert.Empty(app.UnexplainedIconButtons());
        app.Back();

        app.Click("CREWS");
        app.Click("Cloud crews");
        app.Click("Second Wake");
        app.Click("Upload");

        // One banner comes from "Cloud crews" and one from "Upload", and neither press leaves the
        // list.
        Assert.Equal([CloudCrews.SignedOut, CloudCrews.SignedOut], app.Banners);
        Assert.IsType<CrewScrollList>(app.Top);
        Assert.Empty(app.UnexplainedIconButtons());

        app.Click("Open");
        app.Click("Export");
        app.Click("UPLOAD");
        // Banners add up over the test: the two from the list plus one from the editor's UPLOAD
        // make 3.
        Assert.Equal(3, app.Banners.Count);
        Assert.IsType<CrewItemManager>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_swipe_deletes_from_half_the_icon_on_and_only_when_confirmed()
    {
        using var app = await OpenListAsync();

        // Neither drag may ask for deletion: 70 is too short, and 100 across with 120 down is more
        // vertical than sideways. The 80 further down is enough, so the threshold lies between 70
        // and 80.
        app.Drag("Second Wake", right: -70);
        app.Drag("Second Wake", right: -100, down: 120);
        Assert.IsType<CrewScrollList>(app.Top);
        Assert.False(app.Shows("Rename"));

        app.Drag("Second Wake", right: -80);
        app.Screenshot("confirm-delete");
        // Going back from the question counts as a refusal, so all three crews are still stored.
        app.Back();
        Assert.Equal(3, app.Saved.Crews.Count);

        app.SwipeLeft("Second Wake");
        app.Click("Delete");
        Assert.Equal(["Night Assize", "The Mudlark Union"], app.Saved.Crews.Select(crew => crew.Name));
        Assert.False(app.Shows("Second Wake"));
    }

    [AvaloniaFact]
    public async Task The_filter_shows_the_chosen_factions_and_says_when_that_leaves_nothing()
    {
        using var app = await OpenListAsync();

        app.Click("Jadecourt");
        Assert.Contains("No Crews Here", app.Texts);
        app.Screenshot("crew-list-filtered-empty");
        app.Click("The Vellard");

        Assert.True(app.Shows("Night Assize"));
        Assert.False(app.Shows("Second Wake"));
    }

    /// <summary>
    /// Other characters are dropped before the limits apply: "-x7" becomes 7 and is raised to 10,
    /// "3a5" becomes 35, and 999999 is lowered to 10000. An empty entry also ends at 10.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("", "10")]
    [InlineData("-x7", "10")]
    [InlineData("3a5", "35")]
    [InlineData("999999", "10000")]
    public async Task The_pool_entry_takes_digits_and_is_held_within_its_limits(string typed, string kept)
    {
        using var app = await OpenListAsync();
        app.Click("NEW CREW");
        Assert.False(app.IsEnabled("CHOOSE A LEADER"));

        app.Fill("Soulstone pool", typed);
        // Choosing a faction is what enables the leader button, which was disabled above. The pool
        // is read after this click, when the entry must already be within its limits.
        app.Click("Thistlekin");

        Assert.Equal(kept, ((TextBox)app.Find("Soulstone pool")).Text);
        Assert.True(app.IsEnabled("CHOOSE A LEADER"));
        app.Screenshot("new-crew");
        app.Back();
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_new_crew_s_faction_and_pool_are_kept_until_it_is_handed_over()
    {
        using var app = await OpenListAsync();
        app.Click("NEW CREW");
        app.Click("Thistlekin");
        app.Click("35");
        app.Back();

        app.Click("CREWS");
        app.Click("NEW CREW");
        Assert.Contains("SELECT FACTION", app.Texts);
        Assert.Equal((Faction.Thistlekin, 35), Entered());
        app.Click("CHOOSE A LEADER");

        app.Manager.Shell.Navigator.GoHome();
        app.Click("CREWS");
        app.Click("NEW CREW");
        // Handing the crew over clears the entry, so no faction and a pool of 50 are back. Entered
        // yields a pool of 0 when another screen is on top, so a wrong screen fails as well.
        Assert.Equal((Faction.None, 50), Entered());

        (Faction, int) Entered() => app.Top is NewCrewScreen screen ? (screen.Faction, screen.Pool.Value) : default;
    }

    [AvaloniaFact]
    public async Task Enter_hands_the_new_crew_over_whichever_button_was_clicked_last()
    {
        using var app = await OpenListAsync();
        app.Click("NEW CREW");
        app.Click("Thistlekin");
        app.Click("35");
        // The last click was on the pool button "35", and Enter must go on to the leader instead
        // of pressing that button again.
        app.Enter();

        Assert.IsType<ModelPickerScreen>(app.Top);
    }

    /// <summary>
    /// Finds the pool text, climbs to the plate around it and returns the plate's non-empty texts
    /// in visual tree order, which puts the name first.
    /// </summary>
    private static string[] PlateTexts(AppDriver app, string pool) =>
        [.. app.Find(pool).FindAncestorOfType<CrewFaceView>()!.GetVisualDescendants().OfType<TextBlock>()
            .Select(text => text.Text ?? "").Where(text => text.Length > 0)];

    private static async Task<AppDriver> OpenListAsync(Action<UserData>? change = null)
    {
        var app = await AppDriver.StartAsync(change is null ? ThreeCrews : ThreeCrews with
        {
            UserData = (data, catalogue) =>
            {
                // The shared crews must be stored before the change runs, because changes reach
                // into data.Crews[1].
                ThreeCrews.UserData!(data, catalogue);
                change(data);
            },
        });
        app.Click("CREWS");
        return app;
    }
}
