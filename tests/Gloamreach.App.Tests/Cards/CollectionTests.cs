/*
 * Tests the collection screen through the running app: its marks, filters, search, sorting,
 * scrolling, saving and the cards it opens. Most tests start an AppDriver, call Open to bring the
 * screen to rest, act by visible labels, and read the result with Names, which asks the accordion
 * for its rows instead of looking at the drawn views. Stored results are read back through the
 * app's saved data or its files. The scrolling tests look at the RowPanel's own views, because
 * they check how views are reused, and PlateOf samples a drawn pixel where colour is the result.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Platform;
using Avalonia.VisualTree;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests.Cards;

public class CollectionTests
{
    [AvaloniaFact]
    public async Task Marks_are_on_disk_at_once_and_filter_the_list_after_a_restart()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Masters");
        app.Click("Mark painted", near: "Parson Nevermind");
        app.Click("Mark favorite", near: "Captain Jory Tatters");
        // The second press takes the favorite mark off again, and a model with no marks left must
        // have no stored entry, hence the single one below.
        app.Click("Mark favorite", near: "Captain Jory Tatters");
        app.Screenshot("collection");
        var stored = Assert.Single(app.Saved.Collection.ModelsCollected);
        // Only painted was pressed, yet owned is stored too: painting a model implies owning it.
        Assert.Equal((app.Catalogue.FindModel("Parson Nevermind")!.Id, true, true), (stored.ModelId, stored.Owned, stored.Painted));

        app.Click("Upgrades A–G");
        var upgrade = Names(app)[0];
        Assert.False(app.Shows("Mark painted"));
        app.Click("Mark favorite", near: upgrade);

        // After the restart the marks can come only from the disk.
        await app.RestartAsync();
        Open(app);
        app.Click("Upgrades A–G");
        app.Click("Painted");
        Assert.Empty(Names(app));
        Assert.Contains(app.Texts, text => text.StartsWith("Nothing here has those marks.", StringComparison.Ordinal));
        app.Click("Favorite");
        // Painted is still on. The upgrade is a favorite but not painted, so a row needs just one
        // of the chosen marks; Parson Nevermind, painted but no favorite, passes below for the
        // same reason.
        Assert.Equal([upgrade], Names(app));
        app.Click("Masters");
        Assert.Equal(["Parson Nevermind"], Names(app));

        // Taking owned away takes painted with it, so the whole entry goes.
        app.Click("Mark owned");
        Assert.Empty(app.Saved.Collection.ModelsCollected);
    }

    [AvaloniaFact]
    public async Task A_search_looks_through_every_faction_and_is_kept_until_it_is_closed()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Masters");
        app.Click("Jadecourt");
        app.Click("Search");
        app.Type("ZZI");
        // The match ignores case and may lie inside the name, and it is found although Jadecourt
        // is the chosen faction.
        Assert.Equal(["Fizzick"], Names(app));
        app.Screenshot("collection-search");

        app.Back();
        Open(app);
        Assert.Equal(["Fizzick"], Names(app));
        app.Click("Search");
        // Closing the search brings back the faction and section that were open before it.
        Assert.Contains("Yorishi", Names(app));
        Assert.DoesNotContain("Fizzick", Names(app));

        app.Click("Collapse all");
        Assert.Empty(Names(app));
        Assert.False(app.Shows("Collapse all"));
    }

    [AvaloniaFact]
    public async Task Tab_walks_down_a_reordered_list_and_on_past_the_rows_in_sight()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Enforcers");
        app.Click("Minions");
        app.Click("Sorted by name");
        // Read after the sort, so this is the new order from top to bottom.
        var rows = ((CollectionScreen)app.Top).Accordion.Rows.ToList();

        var visited = new List<object>();
        // The number of presses is fixed, so a focus that gets stuck fails the test instead of
        // hanging it. It must stay large enough to get past the last row.
        while (visited.Count < 120)
        {
            app.Press(PhysicalKey.Tab);
            visited.Add(((Control)app.Window.FocusManager.GetFocusedElement()!).DataContext!);
        }

        // Several stops can share one row's data. Intersect keeps the first visit to each row, in
        // visiting order, and drops stops outside the list, so equality means that each row was
        // reached, in order.
        Assert.Equal(rows, visited.Intersect(rows));
    }

    [AvaloniaFact]
    public async Task A_list_at_rest_has_the_views_that_its_first_notches_show_each_showing_its_own_row()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Search");
        app.Click("Minions");
        var list = app.Window.TopView!.FindDescendantOfType<RowList>()!;
        var panel = list.FindDescendantOfType<RowPanel>()!;
        // The views present at rest, both shown and spare. The last assertion compares against
        // them to prove that scrolling made no new one.
        var views = panel.Children.ToList();
        var rows = ((CollectionScreen)app.Top).Accordion.Rows.ToList();

        // One notch a frame, with no moment of rest between them, as a turning wheel sends them.
        for (var notch = 0; notch < 5; notch++)
        {
            app.Window.MouseWheel(app.CentreOf(list), new Vector(0, -1));
            var shown = panel.Children.Where(view => view.IsVisible).OrderBy(view => view.Bounds.Top).ToList();
            var first = rows.IndexOf(shown[0].DataContext!);
            // The visible views, sorted from the top, must show an unbroken run of rows: if the
            // first shows row 3 and six are visible, they show rows 3 to 8.
            Assert.Equal(rows.Skip(first).Take(shown.Count), shown.Select(view => view.DataContext));
            foreach (var view in shown.Where(view => view.DataContext is CollectionItem))
            {
                // A reused view may have the right data and still draw its former row's text, so
                // the text itself is checked.
                Assert.Contains(((CollectionItem)view.DataContext!).Face.Name, view.GetVisualDescendants().OfType<TextBlock>().Select(text => text.Text));
            }
        }

        Assert.Empty(panel.Children.Except(views));
    }

    [AvaloniaFact]
    public async Task Spare_views_wait_until_nothing_moves()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Search");
        app.Click("Minions");
        app.Back();
        app.Settle();

        // A second's movement, such as a banner's, whose frames the making of views would hold up.
        app.Manager.Collection.Open();
        // The callback does nothing; the animation is there just to keep the animator busy for a
        // second. At 0.6 seconds it still runs and no hidden view may exist, and at 1.3 it is over
        // and spares must have been made.
        app.Window.Animator.Start(1, _ => { });
        app.Wait(0.6);
        var panel = app.Window.TopView!.FindDescendantOfType<RowPanel>()!;
        Assert.All(panel.Children, view => Assert.True(view.IsVisible));

        app.Wait(0.7);
        Assert.Contains(panel.Children, view => !view.IsVisible);
    }

    [AvaloniaFact]
    public async Task The_sort_is_stored_at_once()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Minions");
        var byName = Names(app);

        app.Click("Sorted by name");

        // OrderByDescending is stable, so models of equal cost must keep their order by name.
        Assert.Equal(byName.OrderByDescending(name => app.Catalogue.FindModel(name)!.SoulstoneCost), Names(app));
        Assert.Equal("Soulstone", app.Saved.ModelSortBy);
    }

    [AvaloniaFact]
    public async Task A_sort_that_cannot_be_stored_opens_the_error_window()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        // Declared after the app, so it is disposed first and saving is unblocked before the app
        // shuts down.
        using var blocked = app.BlockSaving();

        app.Click("Sorted by name");

        await app.UntilAsync(() => app.Top is ErrorDialog);
        Assert.Contains(app.Texts, text => text.StartsWith("Your changes were not saved", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public async Task A_sort_whose_save_finds_the_disk_full_is_not_reported_when_a_save_at_once_writes_it()
    {
        // Each write to this device fails as if the disk were full. Systems without it skip the
        // test.
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        using var app = await AppDriver.StartAsync();
        var store = app.Manager.Local.User;
        var alerts = 0;
        app.Manager.Local.Console.Alerted += () => alerts++;

        // On the UI thread, as a sort leaves its save to the program's writer and a screen then saves at once. The disk is
        // full for one write only, since the failed write takes its temporary file away, and which of the two saves meets
        // it is up to the threads.
        var reportedLost = 0;
        for (var round = 0; round < 200; round++)
        {
            // The link sends the next write of the temporary file to the full device. Creating it
            // throws if the name is taken, so each round also relies on the last one having left
            // no temporary file.
            File.CreateSymbolicLink(app.Files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp"), "/dev/full");
            store.UserData.ModelSortBy = $"Round {round}";
            // Not awaited yet, so that the save below overlaps with it.
            var sorting = store.SaveUserDataSoonAsync();
            Assert.True(store.SaveUserDataToLocalStorage());

            await app.UntilAsync(() => sorting.IsCompleted);
            // False means that the save was reported as lost. It must be true even if this write
            // failed, since the save at once put the same value on disk.
            reportedLost += await sorting ? 0 : 1;
            Assert.Equal($"Round {round}", app.Files.LoadUserDataFromLocalStore()!.ModelSortBy);
        }

        Assert.Equal(0, reportedLost);
        Assert.Equal(0, alerts);
    }

    [AvaloniaFact]
    public async Task A_tap_the_icon_and_a_swipe_to_the_right_open_the_card()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Henchmen");
        // A swipe to the left must leave the collection on top; the opposite swipe is one of the
        // three ways below.
        app.SwipeLeft("Drassik");
        Assert.IsType<CollectionScreen>(app.Top);

        Action[] ways = [() => app.Click("Drassik"), () => app.Click("View", "Drassik"), () => app.SwipeRight("Drassik")];
        foreach (var open in ways)
        {
            open();
            Assert.IsType<ModelCardScreen>(app.Top);
            Assert.True(app.Shows("Drassik"));
            Assert.False(app.Shows("ADD TO CREW"));
            app.Back();
        }

        app.Click("Upgrades S–Z");
        app.Click(Names(app)[0]);
        Assert.IsType<UpgradeCardScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_reloaded_catalogue_replaces_the_rows_whether_or_not_the_collection_is_open()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Masters");
        app.Manager.Local.Catalogue.Replace(models: [Make.Master("Newcomer", Faction.Ravelings)]);
        // The Masters section stays open over the reload, and its old rows are gone.
        Assert.Equal(["Newcomer"], Names(app));

        app.Back();
        // Replaced while the screen is closed, so the next opening must not show rows kept from
        // before.
        app.Manager.Local.Catalogue.Replace(upgrades: [Make.Upgrade("Hook", faction: Faction.Ravelings)]);
        Open(app);
        app.Click("Upgrades H–R");
        Assert.Equal(["Hook"], Names(app));
    }

    [AvaloniaFact]
    public async Task Icon_buttons_show_a_change_made_with_the_pointer_elsewhere_and_a_veil_while_pointed_at()
    {
        using var app = await AppDriver.StartAsync();
        Open(app);
        app.Click("Masters");
        var mark = (MarkButton)app.Find("Mark owned", near: "Parson Nevermind");
        var item = (CollectionItem)mark.DataContext!;
        var faction = FactionButton.GetFaction(mark).ToFactionColorBlock().Normal.ToColor();
        var search = (IconButton)app.Find("Search");
        var (unmarked, closed) = (PlateOf(app, mark), PlateOf(app, search));

        // Run through the command, so the pointer never touches the button and the redraw must
        // come from the change of data.
        item.ToggleCommand.Execute(Rules.Marks.Owned);
        Assert.Equal(faction, PlateOf(app, mark));
        app.Window.MouseMove(app.CentreOf(mark));
        Assert.NotEqual(faction, PlateOf(app, mark));
        // The pointer has to leave first, or the veil would still tint the plate and spoil the
        // comparison.
        app.Window.MouseMove(new Point(1, 1));
        item.ToggleCommand.Execute(Rules.Marks.Owned);
        Assert.Equal(unmarked, PlateOf(app, mark));

        // Opened by its command alone, the search turns its button red.
        search.Command!.Execute(null);
        Assert.Equal(((ISolidColorBrush)app.Window.FindResource("Blood")!).Color, PlateOf(app, search));
        search.Command.Execute(null);
        Assert.Equal(closed, PlateOf(app, search));
    }

    [AvaloniaFact]
    public async Task An_upgrade_s_restrictions_are_shown_whole_on_its_plate()
    {
        using var app = await AppDriver.StartAsync();
        // The upgrade with the longest restrictions is the hardest to fit, so the others should
        // fit if it does.
        var upgrade = app.Catalogue.Upgrades.MaxBy(upgrade => new UpgradeCardLayout(upgrade).Restrictions.Length)!;
        Open(app);
        app.Click("Search");
        app.Type(upgrade.Name);

        var restrictions = app.Find(new UpgradeCardLayout(upgrade).Restrictions);
        var plate = restrictions.FindAncestorOfType<SwipePlate>()!;
        app.Screenshot("collection-restrictions");

        // A collapsed line is one cut short with an ellipsis. The next check moves the text's
        // bounds into the plate's coordinates, as text can be uncut and still stick out.
        Assert.DoesNotContain(((TextBlock)restrictions).TextLayout.TextLines, line => line.HasCollapsed);
        Assert.True(new Rect(plate.Bounds.Size).Contains(new Rect(restrictions.TranslatePoint(default, plate)!.Value, restrictions.Bounds.Size)));
    }

    /// <summary>The colour drawn inside a round icon button, below its icon.</summary>
    private static Color PlateOf(AppDriver app, Control button)
    {
        app.Settle();
        // The spot lies in the middle, 8 units above the lower edge. The frame is in device
        // pixels, so at a scaling of 2 a spot at (40, 30) is pixel (80, 60).
        var spot = button.TranslatePoint(new Point(button.Bounds.Width / 2, button.Bounds.Height - 8), app.Window)!.Value * app.Window.RenderScaling;
        using var frame = app.Window.CaptureRenderedFrame()!;
        using var pixels = frame.Lock();
        var bytes = new byte[4];
        // A pixel has four bytes, but a row may be padded, so rows are stepped by RowBytes and not
        // by width times four.
        Marshal.Copy(pixels.Address + ((int)spot.Y * pixels.RowBytes) + ((int)spot.X * 4), bytes, 0, 4);
        // The channel order depends on the platform's frame format; one that is not RGBA is read
        // as BGRA.
        return pixels.Format == PixelFormat.Rgba8888
            ? Color.FromArgb(bytes[3], bytes[0], bytes[1], bytes[2])
            : Color.FromArgb(bytes[3], bytes[2], bytes[1], bytes[0]);
    }

    /// <summary>
    /// Waits out the opening and settles, so that a test starts with a screen at rest.
    /// </summary>
    private static void Open(AppDriver app)
    {
        app.Click("COLLECTION");
        app.Wait(1);
        app.Settle();
    }

    /// <summary>
    /// Includes rows scrolled out of sight and leaves out rows that are no items, such as headings.
    /// It fails if another screen is on top.
    /// </summary>
    private static string[] Names(AppDriver app) =>
        [.. Assert.IsType<CollectionScreen>(app.Top).Accordion.Rows.OfType<CollectionItem>().Select(row => row.Face.Name)];
}
