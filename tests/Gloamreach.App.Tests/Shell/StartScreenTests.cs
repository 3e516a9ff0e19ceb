/*
 * Checks what the start screen does by itself and through its buttons: the first help, the report
 * of unreadable data, the back key and the opening of the collection. The tests start an
 * AppDriver, with FirstRun where the help has not been seen, click or let time pass, and look at
 * the screen on top. The last test needs no window and compares the help pages with the shipped
 * catalogue.
 */
using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests.Shell;

public class StartScreenTests
{
    private static readonly AppSetup FirstRun = new() { IsFirstRun = true };

    [AvaloniaFact]
    public async Task The_help_opens_by_itself_after_eight_seconds_on_the_first_run_only()
    {
        using var app = await AppDriver.StartAsync(FirstRun);
        app.Screenshot("start");
        Assert.Contains("App Version - 1.1", app.Texts);

        app.Wait(7);
        Assert.IsType<StartScreen>(app.Top);
        // Seven seconds and one more make the eight, so the help is shown to come neither early
        // nor late.
        app.Wait(1);
        Assert.Contains("Overview", app.Texts);
        app.Screenshot("reference-help");

        await app.RestartAsync();
        // Longer than the eight seconds, so help that was still due after the restart would have
        // opened by now.
        app.Wait(10);
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task The_first_help_also_reaches_a_player_who_went_straight_to_the_crews()
    {
        using var app = await AppDriver.StartAsync(FirstRun);
        app.Click("CREWS");

        app.Wait(8);
        Assert.Equal("Overview", Assert.IsType<ReferenceScreen>(app.Top).Title);

        app.Click("Close");
        Assert.True(app.Shows("NEW CREW"));
    }

    [AvaloniaTheory]
    [InlineData("LOGIN")]
    [InlineData("COLLECTION")]
    [InlineData("SETTINGS")]
    [InlineData("REFERENCE")]
    public async Task Until_the_help_was_seen_a_menu_button_opens_it_instead(string button)
    {
        using var app = await AppDriver.StartAsync(FirstRun);

        app.Click(button);
        Assert.Equal("Overview", Assert.IsType<ReferenceScreen>(app.Top).Title);

        app.Click("Close");
        // The help opened by the button also has to call off the timed one, which would otherwise
        // appear within these ten seconds.
        app.Wait(10);
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task Unreadable_user_data_opens_the_error_window_and_says_where_it_was_kept()
    {
        using var app = await AppDriver.StartAsync(new AppSetup
        {
            Files = files => File.WriteAllText(files.PathOf(FileIOWrapper.USERDATA_FILENAME), "not what was written"),
        });

        // The unreadable file is kept under its name with an ending added, and the window has to
        // give that full path.
        var kept = Assert.Single(Directory.GetFiles(app.DataFolder, "UserData.bytes.*"));
        Assert.Contains(app.Texts, text => text.Contains(kept));
        app.Screenshot("error-window");

        app.Enter();
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task The_back_key_closes_a_page_then_the_reference_then_the_app()
    {
        using var app = await AppDriver.StartAsync();
        var (first, second) = (app.Catalogue.References[0], app.Catalogue.References[1]);
        var page = second.SubCategories[0];
        app.Click("REFERENCE");
        app.Click(first.Category);
        app.Click(second.Category);
        app.Screenshot("reference");
        // Opening the second category closes the first, so the first one's pages are no longer
        // shown.
        Assert.False(app.Shows(first.SubCategories[0].Name));

        app.Click(page.Name);
        Assert.Contains(page.ReferenceInfo[0].Header, app.Texts);
        app.Screenshot("reference-page");

        // Three presses undo one level each: from the page to the categories, to the start screen,
        // and out of the app.
        app.Back();
        Assert.True(app.Shows(first.Category));
        app.Back();
        Assert.IsType<StartScreen>(app.Top);
        app.Back();
        Assert.False(app.Window.IsVisible);
    }

    [AvaloniaFact]
    public async Task The_back_key_calls_off_the_opening_of_the_collection_instead_of_closing_the_app()
    {
        const string Opening = "Opening your collection…";
        using var app = await AppDriver.StartAsync();
        app.Click("COLLECTION");
        Assert.Contains(Opening, app.Texts);

        app.Back();
        // Two seconds are more than the opening takes, as the wait of one second below shows, so a
        // collection that was not called off would be on top by now.
        app.Wait(2);
        Assert.True(app.Window.IsVisible);
        Assert.IsType<StartScreen>(app.Top);
        Assert.DoesNotContain(Opening, app.Texts);
        app.Screenshot("start-opening-called-off");

        app.Click("COLLECTION");
        app.Wait(1);
        Assert.IsType<CollectionScreen>(app.Top);
        // With the collection open, the first press returns to the start screen and the second
        // closes the window.
        app.Back();
        app.Back();
        Assert.False(app.Window.IsVisible);
    }

    [Fact]
    public void Every_help_page_that_a_screen_opens_is_in_the_reference()
    {
        var help = AppSetup.ShippedCatalogue.References.Single(reference => reference.Category == HelpPages.Category);

        // Pages are matched by name, so renaming one in the catalogue or in HelpPages alone fails
        // here and not when a player asks for help.
        Assert.All(HelpPages.All, page => Assert.Contains(help.SubCategories, shipped => shipped.Name == page.SubCategory));
    }
}
