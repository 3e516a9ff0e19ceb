/*
 * Exercises the crew editor on a small made-up crew: layout, totals, deleting, copying, renaming,
 * saving and uploading. Each test opens the same crew through one helper, which stores it, swaps
 * the catalogue for the made cards and enters the editor. The pool is 30 and 23 are spent: Bailiff
 * 8, Writ 2, Guard 5 and Sellsword 7 + 1. The expected totals follow from that, as soulstones left
 * and cache. Checks read either the screen or the stored data, which differ while edits are
 * unsaved.
 */
using Avalonia.Controls;
using Gloamreach.App.Cards;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Shell;
using Gloamreach.App.Tests.Accounts;
using Gloamreach.DevServer;

namespace Gloamreach.App.Tests.CrewBuilder;

public class CrewEditorTests
{
    private static readonly ModelCard Judge = Make.Master("Judge", cache: 3);
    private static readonly ModelCard Bailiff = Make.Model("Bailiff", Station.Enforcer, cost: 8);
    private static readonly ModelCard Guard = Make.Model("Guard", cost: 5);
    private static readonly ModelCard Sellsword = Make.Mercenary("Sellsword", cost: 7);
    private static readonly Upgrade Writ = Make.Upgrade("Writ", cost: 2);

    [AvaloniaFact]
    public async Task A_saved_crew_is_laid_out_by_station_with_its_totals_and_nothing_to_save()
    {
        using var app = await OpenAsync();

        string[] expected =
            ["Leader", "Judge", "Enforcers", "Bailiff", "Writ", "Minions", "Guard", "Mercenaries", "Sellsword", "7+1"];
        // Filtering the screen's texts by the expected ones keeps their order and repeats, so this
        // checks the sequence and that each appears once.
        Assert.Equal(expected, app.Texts.Where(expected.Contains));
        // 30 - 23 leaves 7, and the leader's cache of 3 plus 7 is held at 7.
        Assert.Equal(("7", "7"), app.Totals());
        Assert.False(app.IsEnabled("Save") || app.Shows("Broken rules"));
        app.Back();
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task One_members_edit_panel_is_open_at_a_time_and_offers_only_what_the_plate_can_do()
    {
        using var app = await OpenAsync();
        string[] buttons = ["Delete", "Upgrade", "View", "Copy"];

        app.Click("Judge");
        app.Click("Bailiff");
        // The first three buttons are the leader's, which has no Copy and whose panel stays open;
        // the rest are Bailiff's.
        Assert.Equal(["Delete", "Upgrade", "View", .. buttons], app.Texts.Where(buttons.Contains));

        app.Click("Guard");
        // Guard's panel replaces Bailiff's and has no Upgrade, while the leader's is still there.
        Assert.Equal(["Delete", "Upgrade", "View", "Delete", "View", "Copy"], app.Texts.Where(buttons.Contains));
    }

    [AvaloniaFact]
    public async Task Copies_are_charged_and_an_overspent_crew_warns_and_cannot_recruit_until_one_goes()
    {
        using var app = await OpenAsync();

        app.Use("Guard", "Copy");
        app.Use("Writ", "Copy");
        // The copies cost 5 + 2, exactly the 7 left, so only the leader's cache of 3 remains.
        // Nothing left already bars recruiting, before any overspending.
        Assert.Equal(("0", "3"), app.Totals());
        Assert.False(app.IsEnabled("+ ADD RECRUIT"));

        // Copying is still allowed at zero and takes the crew 8 over, which gives the first
        // violation; the second Writ gives the other.
        app.Use("Sellsword", "Copy");
        app.Screenshot("editor-overspent");
        app.Click("Broken rules");
        Assert.Equal(
            ["Broken Rules", "You have over used your soulstone count.", "Upgrade Writ is attached more than once.",
            "OK"], app.Texts);
        app.Screenshot("editor-violations");
        app.Enter();

        app.SwipeLeft("Sellsword");
        app.Use("Writ", "Delete");
        // Removing one Sellsword returns 8 and one Writ 2, so -8 becomes 2 and the cache 3 + 2.
        Assert.Equal(("2", "5"), app.Totals());
        Assert.True(app.IsEnabled("+ ADD RECRUIT") && app.IsEnabled("Save"));
        Assert.False(app.Shows("Broken rules"));
    }

    [AvaloniaFact]
    public async Task A_double_click_deletes_a_member_at_once_but_asks_before_the_leader_empties_the_crew()
    {
        using var app = await OpenAsync();

        app.DoubleClick("Bailiff");
        // Writ goes with its bearer, so 8 + 2 come back on top of 7.
        Assert.Equal(("17", "7"), app.Totals());
        Assert.Equal(["Model Removed"], app.Banners);
        Assert.False(app.Shows("Enforcers") || app.Shows("Writ"));

        app.DoubleClick("Judge");
        // Back dismisses the question and must leave the crew whole; only the confirmed Delete
        // below empties it.
        app.Back();
        Assert.True(app.Shows("Guard"));

        app.SwipeLeft("Judge");
        app.Click("Delete");
        // With no leader there is no cache to add, but the untouched pool of 30 still reaches the
        // limit of 7.
        Assert.Equal(("30", "7"), app.Totals());
        Assert.True(app.Shows("+ ADD LEADER"));
        Assert.False(app.Shows("Guard"));
        app.Screenshot("editor-empty");
    }

    [AvaloniaFact]
    public async Task Edits_abandoned_after_a_save_never_reach_the_saved_crew()
    {
        using var app = await OpenAsync();
        app.DoubleClick("Guard");
        app.Click("Save");
        Assert.Contains("Crew Saved", app.Banners);
        Assert.False(app.IsEnabled("Save"));

        app.Use("Writ", "Delete");
        app.Back();
        app.Screenshot("editor-unsaved");
        // Cancel returns to the editor with the edit still pending, so leaving by Home has to ask
        // again.
        app.Click("Cancel");
        app.Click("Home");
        app.Click("Discard");

        app.OpenSavedCrew("Test Crew");
        Assert.True(app.Shows("Writ"));
        var saved = Assert.Single(app.Saved.Crews);
        // SoulstonesUsed holds what is left: 30 less Bailiff 8, Writ 2 and Sellsword 8 is 12. Had
        // the abandoned deletion of Writ been stored, it would be 14.
        Assert.Equal((12, 7, 7, true), (saved.SoulstonesUsed, saved.OriginalCache, saved.AvailableCache, saved.IsValidCrew));
    }

    [AvaloniaFact]
    public async Task A_failed_write_shows_no_success_and_keeps_the_window_open()
    {
        using var app = await OpenAsync();
        app.DoubleClick("Guard");
        // Writes fail until this is disposed. In between, the window must stay open and Save
        // enabled, so that the same edit can be stored on the second try.
        var blocked = app.BlockSaving();

        app.CloseWindow();
        app.Click("Save");
        Assert.True(app.Window.IsVisible);
        app.Back();
        Assert.DoesNotContain("Crew Saved", app.Banners);
        Assert.True(app.IsEnabled("Save"));

        blocked.Dispose();
        app.CloseWindow();
        app.Click("Save");
        Assert.False(app.Window.IsVisible);
        // Sellsword and Bailiff; the leader is not counted in CrewMakeup.
        Assert.Equal(2, app.Saved.Crews[0].CrewMakeup.Count);
    }

    [AvaloniaFact]
    public async Task An_emptied_name_leads_to_the_offered_one_and_a_dismissed_dialog_changes_nothing()
    {
        using var app = await OpenAsync();

        app.Click("Rename");
        app.Fill("Name", "Abandoned");
        app.Back();
        Assert.Contains("Test Crew", app.Texts);

        app.Click("Rename");
        app.Fill("Name", "");
        app.Enter();
        // The first Enter on an empty name only fills in an offer and keeps the dialog open; the
        // second accepts it. One crew is stored, so the offer is number 2.
        Assert.Equal("Vellard # 2", ((TextBox)app.Find("Name")).Text);
        app.Enter();
        Assert.Contains("Vellard # 2", app.Texts);
        // Renaming reaches the stored crew without a click on Save.
        Assert.Equal("Vellard # 2", Assert.Single(app.Saved.Crews).Name);
    }

    [AvaloniaFact]
    public async Task A_crew_stored_without_a_name_is_offered_one_when_renamed_and_saved()
    {
        // The crew has no name to be found by on the list, hence byPanel.
        using var app = await OpenAsync(data => data.Crews[0].Name = null!, byPanel: true);

        app.Click("Rename");
        Assert.Equal("Vellard # 2", ((TextBox)app.Find("Name")).Text);
        app.Enter();
        Assert.Equal("Vellard # 2", Assert.Single(app.Saved.Crews).Name);
    }

    [AvaloniaFact]
    public async Task The_upgrade_picker_closes_when_its_model_leaves_the_catalogue()
    {
        using var app = await OpenAsync();
        app.Use("Bailiff", "Upgrade");

        // Bailiff is left out while its upgrade picker is open, so the picker has lost the model
        // it serves.
        app.Manager.Local.Catalogue.Replace(models: [Judge, Guard, Sellsword]);
        app.Settle();

        Assert.IsType<CrewItemManager>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_model_that_leaves_the_catalogue_becomes_a_free_unknown_plate_that_a_save_keeps()
    {
        using var app = await OpenAsync();

        app.Manager.Local.Catalogue.Replace(models: [Judge, Guard, Sellsword]);
        app.Settle();
        // The unknown Bailiff and its Writ are both charged nothing: 7 + 10.
        Assert.Equal(("17", "7"), app.Totals());
        app.DoubleClick("Guard");
        app.Click("Save");
        // Saving another change must not drop the unknown member; its id and upgrade are still
        // stored.
        Assert.Contains(app.Saved.Crews[0].CrewMakeup, member => member.ModelId == Bailiff.Id && member.Upgrades.Count == 1);

        app.Click("Unknown model");
        app.Screenshot("editor-unknown-model");
        Assert.False(app.Shows("View") || app.Shows("Upgrade") || app.Shows("Copy"));
        app.Click("Delete");
        Assert.False(app.Shows("Unknown model"));
    }

    [AvaloniaFact]
    public async Task The_help_about_plates_opens_only_the_first_time()
    {
        using var app = await OpenAsync(data => data.ShowTutorials.Remove(HelpPages.CrewList.Key));
        Assert.IsType<ReferenceScreen>(app.Top);

        // The restart shows that the help's having been seen is stored and not just remembered by
        // the running app.
        await app.RestartAsync();
        app.OpenSavedCrew("Test Crew");

        Assert.IsType<CrewItemManager>(app.Top);
    }

    [AvaloniaFact]
    public async Task The_code_carries_the_crews_name_and_an_upload_sends_the_crew_as_last_saved()
    {
        await using var api = await DevWebApi.Start();
        using var app = await OpenAsync(api: api);
        app.DoubleClick("Guard");
        app.Click("Save");
        // This second deletion stays unsaved. The upload must therefore still contain Sellsword
        // but not Guard, whose deletion was saved.
        app.DoubleClick("Sellsword");

        app.Click("Export");
        app.Click("QR CODE");
        Assert.IsNotType<CrewItemManager>(app.Top);
        Assert.Contains("Test Crew", app.Texts);
        app.Back();

        app.Click("Export");
        app.Click("UPLOAD");
        await app.UntilShownAsync("Upload Successful.");
        var sent = string.Join('\n', api.Requests);
        Assert.Contains($"{Sellsword.Id}", sent);
        Assert.DoesNotContain($"{Guard.Id}", sent);
    }

    /// <summary>
    /// Ends in the editor. The arrange action runs on the user data after the crew is put there, so
    /// it can change that crew; giving an api also logs in, which the upload test relies on.
    /// </summary>
    private static async Task<AppDriver> OpenAsync(Action<UserData>? arrange = null, DevWebApi? api = null, bool byPanel = false)
    {
        var crew = Make.Crew(Judge, Sellsword, Guard, Bailiff).With(made => made.SoulstonePool = 30);
        // Bailiff is the last member passed to Make.Crew, so it carries Writ; a changed order
        // there would move the upgrade.
        crew.CrewMakeup[^1].Upgrades.Add(Writ);
        var setup = new AppSetup
        {
            UserData = (data, _) =>
            {
                data.Crews = [crew];
                arrange?.Invoke(data);
            },
        };
        var app = await AppDriver.StartAsync(api is null ? setup : setup.Using(api));
        if (api is not null)
        {
            await app.LogInAsync(DemoAccount.Wren);
        }

        // This has to precede opening the crew: members are looked up in the catalogue, and one
        // that is missing shows as an unknown model without cost.
        app.Manager.Local.Catalogue.Replace(models: [Judge, Bailiff, Guard, Sellsword], upgrades: [Writ]);
        if (byPanel)
        {
            // A plate without a name is found by its pool, and opened from its panel.
            app.Click("CREWS");
            app.Use("30", "Open");
        }
        else
        {
            app.OpenSavedCrew(crew.Name);
        }

        return app;
    }
}
