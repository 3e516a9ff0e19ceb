/*
 * Starts the published program against a local web API, sends it on the Tour and then reads its
 * memory and processor time from the operating system. The tour must come first, since the memory
 * figure is meant to include what each screen leaves behind, and a screen that it misses stops the
 * measurement.
 */
using System.Diagnostics;
using Gloamreach.App.Shell;
using Gloamreach.DevServer;
using Gloamreach.TestSupport;

namespace Gloamreach.Benchmarks;

/// <summary>What the real program takes from the machine once it has shown every screen.</summary>
public sealed class ResidentFigures : IFigures
{
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        await using var api = await DevWebApi.Start();
        // Added before the app starts, as the tour's last leg retrieves this event from the API.
        new TournamentScripts(DemoEvent.Create(AppSetup.ShippedCatalogue)).AddTo(api);
        var settings = new Dictionary<string, string?>
        {
            ["WebApi:Root"] = api.Root,
            ["WebApi:PassPhrase"] = api.Secret.PassPhrase,
            ["WebApi:InitializationVector"] = api.Secret.InitializationVector,
            ["Camera:File"] = Repository.PathOf($"{Shipped.Folder}/Sprites/AppIcon.png"),
        };
        string[] program = [Repository.PathOf(Shipped.Program)];
        using var app = await KeptFramebuffer.WithoutAsync(
            () => RealApp.StartAsync(program, StressSet.Setup with { Settings = settings }));

        var screens = await VisitEveryScreenAsync(app);
        await Task.Delay(Rest);
        // Process keeps the values it has read, so without this the working set could be an old
        // one.
        app.Process.Refresh();
        yield return new($"Resident memory after visiting all {screens} screens", app.Process.WorkingSet64 / 1048576.0, Budget: 170, "MB");
        yield return new("Processor use when idle, of one core", await IdleShareAsync(app.Process) * 100, Budget: 1, "%");
    }

    private static async Task<int> VisitEveryScreenAsync(RealApp app)
    {
        // Found by reflection, so a newly added screen makes the measurement throw until the tour
        // shows it.
        var screens = typeof(Screen).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Screen)) && !type.IsAbstract).ToList();
        var unseen = screens.ToHashSet();
        // Subscribed before the tour starts, or the first screens would count as unseen.
        app.Twin.Manager.Shell.Navigator.Changed += _ => unseen.Remove(app.Twin.Top.GetType());
        await new Tour(app).TakeAsync();
        return unseen.Count == 0
            ? screens.Count
            : throw new InvalidOperationException($"The tour leaves out {string.Join(", ", unseen.Select(type => type.Name))}.");
    }

    private static async Task<double> IdleShareAsync(Process process)
    {
        var before = process.TotalProcessorTime;
        await Task.Delay(Idle);
        process.Refresh();
        // Processor time over elapsed time: 0.1 s used in 10 s gives 0.01, which the caller
        // reports as 1%.
        return (process.TotalProcessorTime - before) / Idle;
    }
}
