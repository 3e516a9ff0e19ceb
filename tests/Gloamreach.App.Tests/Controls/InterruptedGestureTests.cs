using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Tests.Controls;

/// <summary>The mouse button is still down while something else changes what is under it.</summary>
public class InterruptedGestureTests
{
    private static readonly Vector Swipe = new(-100, 0);

    private static readonly AppSetup ManyCrews = new()
    {
        UserData = (data, _) => data.Crews =
            [.. Enumerable.Range(1, 60).Select(number => new Crew { Name = $"Crew {number}", Faction = Faction.Vellard })],
    };

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_swipe_acts_on_nothing_else_once_its_screen_or_its_row_has_gone(bool byBackKey)
    {
        using var app = await AppDriver.StartAsync(ManyCrews);
        app.Click("CREWS");
        var start = app.CentreOf(app.Find("Crew 2"));
        app.Window.MouseDown(start, MouseButton.Left);
        app.Window.MouseMove(start + Swipe, RawInputModifiers.LeftMouseButton);

        if (byBackKey)
        {
            app.Back();
        }
        else
        {
            app.Find("Crew 2").FindAncestorOfType<ScrollViewer>()!.Offset += new Vector(0, 4000);
            app.Settle();
        }

        app.Window.MouseUp(start + Swipe, MouseButton.Left);
        app.Settle();

        // A list may keep the view of a row that has left the screen; the swipe is then still that row's.
        if (app.Top is Dialog)
        {
            Assert.False(byBackKey);
            Assert.Matches(@"Crew 2\b", string.Join(' ', app.Texts));
        }
    }
}
