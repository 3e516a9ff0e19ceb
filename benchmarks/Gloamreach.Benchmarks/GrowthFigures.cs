using Gloamreach.App.Shell;

namespace Gloamreach.Benchmarks;

/// <summary>Opens and closes the editor, a card and the tracker 200 times each, and sees what stays behind.</summary>
public sealed class GrowthFigures : IFigures
{
    private const int Stretches = 10;
    private const int RoundsPerStretch = 20;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        var closed = Repeat(app);
        var (lowest, rise, lingering) = (HeapBytes(), 0.0, 0);
        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            var earlier = closed;
            closed = Repeat(app);

            // Counted from the lowest reading so far, so that buffers which the runtime gives back cannot hide a leak.
            var heap = HeapBytes();
            lowest = Math.Min(lowest, heap);
            rise = Math.Max(rise, heap - lowest);

            // The very last view is held until another takes its place, so those of the stretch before are counted.
            lingering += earlier.Count(screen => screen.IsAlive);
        }

        // The heap wavers from one reading to the next; 200 bytes kept by each opening would be over the allowance.
        var openings = $"{Stretches * RoundsPerStretch} openings each of editor, card and tracker";
        yield return new($"Heap growth over {openings}", rise / 1024, Budget: 100, "KB");
        yield return new("Screens and views of those openings still in memory", lingering, Budget: 0, "");
    }

    /// <summary>Gives the screens and views that it has closed.</summary>
    private static List<WeakReference> Repeat(AppDriver app)
    {
        var game = app.Manager.Local.User.UserData.Encounters[0];
        var model = app.Catalogue.FindModel(game.Player1Crew!.Leader!.ModelId)!;
        List<WeakReference> closed = [];
        for (var round = 0; round < RoundsPerStretch; round++)
        {
            Visit(CrewBuilderFigures.OpeningCrew(app));
            Visit(() => app.Manager.Cards.ShowModelAsync(model));
            Visit(() => app.Manager.Tracker.Open(game));
        }

        return closed;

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
