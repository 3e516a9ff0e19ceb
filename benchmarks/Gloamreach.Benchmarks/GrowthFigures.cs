using Gloamreach.App.Shell;

namespace Gloamreach.Benchmarks;

/// <summary>Opens and closes the editor, a card and the tracker 200 times each, and sees what stays behind.</summary>
public sealed class GrowthFigures : IFigures
{
    private const int WarmUps = 20;
    private const int Rounds = 200;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        Repeat(app, WarmUps);
        var before = HeapBytes();
        var lingering = Repeat(app, Rounds);
        var growth = HeapBytes() - before;

        // The heap wavers by some kilobytes from one reading to the next. A single view left behind weighs more than this.
        yield return new($"Heap growth over {Rounds} openings of editor, card and tracker", growth / 1024, Budget: 100, "KB");
        yield return new("Screens and views of those openings still in memory", lingering, Budget: 0, "");
    }

    /// <summary>Gives the number of closed screens and views that outlive a full collection.</summary>
    private static int Repeat(AppDriver app, int rounds)
    {
        var game = app.Manager.Local.User.UserData.Encounters[0];
        var model = app.Catalogue.FindModel(game.Player1Crew!.Leader!.ModelId)!;
        List<WeakReference> closed = [];
        for (var round = 0; round < rounds; round++)
        {
            Visit(CrewBuilderFigures.OpeningCrew(app));
            Visit(() => app.Manager.Cards.ShowModelAsync(model));
            Visit(() => app.Manager.Tracker.Open(game));
        }

        Measure.Draw();
        GC.Collect();
        return closed.Count(screen => screen.IsAlive);

        void Visit(Action open)
        {
            app.Run(open);
            Measure.Draw();
            closed.AddRange(new WeakReference(app.Top), new WeakReference(app.Window.TopView));
            app.Run(app.Top.Back);
            if (app.Top is not StartScreen)
            {
                throw new InvalidOperationException($"{app.Top.GetType().Name} stayed open.");
            }
        }
    }

    private static double HeapBytes()
    {
        Measure.Draw();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
