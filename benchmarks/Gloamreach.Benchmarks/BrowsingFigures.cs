/*
 * Times opening the collection and the model and upgrade pickers, then sorting, filtering and
 * searching long lists. One app serves all the figures. The iterators are lazy, so the pickers
 * start only after the collection has been measured and closed. Narrowing works on the list that
 * its caller has left on top.
 */
using Gloamreach.App.Cards;
using Gloamreach.Rules;

namespace Gloamreach.Benchmarks;

/// <summary>The collection and the pickers, each with its longest panel open and its screen full of rows.</summary>
public class BrowsingFigures : IFigures
{
    /// <summary>
    /// Budgets in milliseconds for the median of 15 timed runs; a figure equal to its budget still
    /// meets it.
    /// </summary>
    private const double Opening = 50;
    private const double Frame = 16;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        var setup = StressSet.Setup with { UserData = (data, _) => OwnEveryOther(StressSet.Fill(data)) };
        using var app = await AppDriver.StartAsync(setup);
        foreach (var figure in Collection(app).Concat(Pickers(app)))
        {
            yield return figure;
        }
    }

    /// <summary>
    /// Marks the models at odd indexes, so 1 and 3 of five, which leaves the Owned filter both rows
    /// to keep and rows to drop.
    /// </summary>
    private static void OwnEveryOther(UserData data) => data.Collection.ModelsCollected =
        [.. StressSet.Catalogue.Models.Where((_, index) => index % 2 == 1).Select(card => CollectionMarks.EntryOf(card, Marks.Owned))];

    private static IEnumerable<Figure> Collection(AppDriver app)
    {
        Action open = app.Manager.Collection.Open;
        app.Run(open);
        app.Click("Minions");
        app.Back();
        yield return new("Opening the collection, with the paint", app.OnUiThread(() => open, app.Back), Opening);

        app.Run(open);
        // Run 0 presses Bogwhits and run 1 Jadecourt: pressing one faction twice could change no
        // text, which OnUiThread rejects. The alternation also makes an undo needless.
        var turn = 0;
        yield return new(
            "Collection: a faction, with the paint", app.OnUiThread(() => app.Pressing(turn++ % 2 == 0 ? "Bogwhits" : "Jadecourt")), Frame);
        foreach (var figure in Narrowing(app, "Collection"))
        {
            yield return figure;
        }

        app.Back();
    }

    private static IEnumerable<Figure> Pickers(AppDriver app)
    {
        var crew = app.Saved.Crews[0];

        // With room for more, the pickers have plenty to show.
        crew.SoulstonePool = 1000;
        crew.Leader!.Upgrades.Clear();

        // A new draft each time, so that the offer is listed too.
        yield return new(
            "Opening the model picker, with the paint", app.OnUiThread(() => OpeningModels(app, new(app.Catalogue, crew)), app.Back), Opening);
        yield return new(
            "Opening the upgrade picker, with the paint", app.OnUiThread(() => OpeningUpgrades(app, new(app.Catalogue, crew)), app.Back), Opening);

        var draft = new CrewDraft(app.Catalogue, crew);
        app.Run(OpeningModels(app, draft));
        app.Click("Minions");
        foreach (var figure in Narrowing(app, "Model picker"))
        {
            yield return figure;
        }
    }

    private static IEnumerable<Figure> Narrowing(AppDriver app, string list)
    {
        var screen = (BrowserScreen)app.Top;
        var search = screen.Browser.Search;

        // Sorting by name is the dearer way.
        var sorting = app.OnUiThread(() =>
        {
            // Not timed: this leaves the order by name, so that the timed press brings it back and
            // the next run finds this label again.
            app.Click("Sorted by name");
            return app.Pressing(screen.SortLabel);
        });
        yield return new($"{list}: a sort, with the paint", sorting, Frame);
        yield return new($"{list}: a filter, with the paint", app.OnUiThread(() => app.Pressing("Owned"), () => app.Click("Owned")), Frame);

        app.Click("Search");
        // The undo clears the box because typing the same text again would change nothing, and the
        // run would fail.
        yield return new(
            $"{list}: a search keystroke, with the paint", app.OnUiThread(() => () => search.Text = "u", () => app.Run(search.Clear)), Frame);
        app.Click("Search");
    }

    /// <summary>
    /// The draft is built by the caller before the step runs, so its construction stays out of the
    /// time.
    /// </summary>
    private static Action OpeningModels(AppDriver app, CrewDraft draft) =>
        () => app.Manager.ModelPicker.ShowAsync(draft, isLeader: false);

    private static Action OpeningUpgrades(AppDriver app, CrewDraft draft) =>
        () => app.Manager.UpgradePicker.ShowAsync(draft, draft.Leader!);
}
