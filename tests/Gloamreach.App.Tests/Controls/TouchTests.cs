using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.VisualTree;
using Gloamreach.App.CrewBuilder;

namespace Gloamreach.App.Tests.Controls;

public class TouchTests
{
    [AvaloniaTheory]
    [InlineData(0, 0)]
    [InlineData(-4, 3)]
    public async Task A_finger_that_goes_mostly_sideways_swipes_the_plate(double right, double down)
    {
        using var app = await OpenListAsync();

        Stroke(app, "Crew 3", new(right, down), new(-30, 6), new(-60, 9), new(-100, 12));

        Assert.Contains("Delete Crew", app.Texts);
    }

    [AvaloniaFact]
    public async Task A_finger_that_starts_upwards_scrolls_and_never_swipes_or_taps()
    {
        using var app = await OpenListAsync();

        // Whatever the toolkit's fling does after the finger lifts runs on the wall clock, so the scroll is taken before it.
        var scrolled = Stroke(app, "Crew 3", new(0, -10), new(0, -20), new(0, -40), new(-60, -40), new(-120, -40));

        Assert.IsType<CrewScrollList>(app.Top);
        Assert.DoesNotContain("Rename", app.Texts);
        Assert.True(scrolled.Y > 0);
    }

    private static async Task<AppDriver> OpenListAsync()
    {
        var app = await AppDriver.StartAsync(new AppSetup
        {
            UserData = (data, _) =>
                data.Crews = [.. Enumerable.Range(1, 20).Select(n => Make.Crew(null).With(crew => crew.Name = $"Crew {n}"))],
        });
        app.Click("CREWS");
        return app;
    }

    /// <param name="way">The places that the finger passes, in pixels from where it came down.</param>
    /// <returns>How far the list under the finger had scrolled when the finger lifted.</returns>
    private static Vector Stroke(AppDriver app, string label, params Vector[] way)
    {
        var under = app.Find(label);
        var list = under.FindAncestorOfType<ScrollViewer>()!;
        var start = app.CentreOf(under);
        using var finger = app.Window.TouchBegin(start);
        foreach (var step in way)
        {
            app.Window.TouchMove(finger, start + step);
        }

        var scrolled = list.Offset;
        app.Window.TouchEnd(finger, start + way[^1]);
        app.Settle();
        return scrolled;
    }
}
