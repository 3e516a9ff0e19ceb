using Avalonia;
using Avalonia.Headless;

namespace Gloamreach.App.Tests.Shell;

public class NativeHeapTests
{
    [AvaloniaFact]
    public async Task The_memory_goes_back_a_second_after_a_change_of_screen_that_the_player_has_let_be()
    {
        using var app = await AppDriver.StartAsync();
        var trims = 0;
        using var heap = new NativeHeap(app.Time, () => trims++);
        heap.WaitWhileUsed(app.Window);

        // Pointing and scrolling put a waiting trim off, so that its pause is not in their frames.
        heap.TrimSoon();
        var spot = new Point(200, 300);
        foreach (var gesture in new Action[] { () => app.Window.MouseMove(spot), () => app.Window.MouseWheel(spot, new Vector(0, -1)) })
        {
            app.Time.Advance(TimeSpan.FromSeconds(0.8));
            gesture();
        }

        app.Time.Advance(TimeSpan.FromSeconds(0.8));
        Assert.Equal(0, trims);
        app.Time.Advance(TimeSpan.FromSeconds(0.3));
        Assert.Equal(1, trims);

        // Without a change of screen, a gesture sets nothing off.
        app.Window.MouseMove(new Point(210, 310));
        app.Time.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(1, trims);
    }
}
