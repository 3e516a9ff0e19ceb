using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.Storage;
using Gloamreach.TestSupport;

namespace Gloamreach.Harness;

/// <summary>
/// Drives the real program with the mouse and keyboard of a virtual display. A headless twin is given every gesture too:
/// it says where things are, and a gesture is over when the real window has come to show what the twin's does. The two
/// share a seed, so that they flip the same cards. Use it on the headless UI thread.
/// </summary>
public sealed class RealApp : IDisposable
{
    public const string Title = "Gloamreach Companion";

    // Longer than any wait that the app puts between a gesture and its outcome.
    private const double OutcomeSeconds = 2.5;

    private readonly TempFolder _folder = new();
    private readonly string[] _command;
    private readonly AppSetup _setup;
    private ChildProcess? _program;

    private RealApp(string[] command, AppSetup setup, VirtualDisplay display, AppDriver twin) =>
        (_command, _setup, Display, Twin) = (command, setup, display, twin);

    public VirtualDisplay Display { get; }

    /// <summary>For reading what is shown. A gesture given to the twin alone puts the two out of step.</summary>
    public AppDriver Twin { get; }

    public Process Process => _program!.Process;

    public string DataFolder => _folder.Path;

    public FileIOWrapper Files => new(DataFolder, TimeProvider.System);

    /// <summary>The real program's user data as it is on disk.</summary>
    public UserData Saved => Files.LoadUserDataFromLocalStore() ?? new UserData();

    public static async Task<RealApp> StartAsync(string[] command, AppSetup setup)
    {
        var app = new RealApp(command, setup, await VirtualDisplay.StartAsync(), await AppDriver.StartAsync(setup));
        try
        {
            setup.WriteTo(app.Files);
            await app.LaunchAsync();
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>Kills the process and starts it again. The twin starts again too, from what the real program had saved.</summary>
    public async Task RestartAsync()
    {
        _program!.Dispose();
        _program = null;
        await Display.UntilAsync(() => !Display.ShowsUsableMenu);
        Twin.Files.SaveUserDataToLocalStore(Saved);
        await Twin.RestartAsync();
        await LaunchAsync();
    }

    /// <summary>With <paramref name="until"/>, the click starts work on another thread that ends by showing that text.</summary>
    public async Task ClickAsync(string label, string? near = null, string? until = null)
    {
        var point = await PointAtAsync(label, near);
        await PerformAsync($"a click on \"{label}\"", () => Twin.Tap(point), ["click", "1"], until);
    }

    public async Task ClickEachAsync(params IEnumerable<string> labels)
    {
        foreach (var label in labels)
        {
            await ClickAsync(label);
        }
    }

    public Task SwipeLeftAsync(string label) => SwipeAsync(label, -100);

    public Task SwipeRightAsync(string label) => SwipeAsync(label, 100);

    public Task TypeAsync(string text) => PerformAsync($"typing \"{text}\"", () => Twin.Type(text), ["type", "--", text]);

    /// <summary>Replaces the text of the entry with that automation name.</summary>
    public async Task FillAsync(string entryName, string text)
    {
        await ClickAsync(entryName);
        Twin.Press(PhysicalKey.A, RawInputModifiers.Control);
        await Display.AskAsync("xdotool", "key", "ctrl+a");
        await TypeAsync(text);
    }

    public Task BackAsync() => PerformAsync("Escape", Twin.Back, ["key", "Escape"]);

    public Task EnterAsync() => PerformAsync("Enter", Twin.Enter, ["key", "Return"]);

    /// <summary>Presses and lets go of a key, such as Tab.</summary>
    public Task PressAsync(PhysicalKey key) => PerformAsync(NameOf(key), () => Twin.Press(key), ["key", NameOf(key)]);

    /// <summary>Holds a key down for that long, so that the X server repeats it as it would for a finger.</summary>
    public Task HoldAsync(PhysicalKey key, double seconds) => PerformAsync(
        $"holding {NameOf(key)} down",
        () => Twin.Hold(key),
        ["keydown", NameOf(key), "sleep", FormattableString.Invariant($"{seconds}"), "keyup", NameOf(key)]);

    /// <summary>Waits for what the app does by itself within that time.</summary>
    public Task WaitAsync(double seconds) => PerformAsync("a wait", () => Twin.Wait(seconds), xdotool: []);

    public Task<string> ReadClipboardAsync() => Display.AskAsync("xclip", "-out", "-selection", "clipboard");

    public void Dispose()
    {
        _program?.Dispose();
        Display.Dispose();
        Twin.Dispose();
        _folder.Dispose();
    }

    private static string NameOf(PhysicalKey key) => key switch
    {
        PhysicalKey.Enter => "Return",
        PhysicalKey.Space => "space",
        _ => $"{key}",
    };

    private static string[] MoveTo(Point point) =>
        ["mousemove", $"{(int)point.X}", $"{(int)point.Y + VirtualDisplay.WindowTop}"];

    private async Task LaunchAsync()
    {
        // Off the window, so that no button opens under the pointer.
        await Display.AskAsync("xdotool", "mousemove", "0", "0");
        var empty = Display.Capture();
        var settings = new Dictionary<string, string?>(_setup.Settings) { ["RandomSeed"] = $"{_setup.Seed}" };
        _program = Display.Run(_command, DataFolder, settings);
        await FollowAsync("the start", empty);
        var window = await Display.AskAsync("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{Title}$");
        await Display.AskAsync("xdotool", "windowfocus", "--sync", window.Trim());
    }

    private async Task SwipeAsync(string label, double pixels)
    {
        var from = await PointAtAsync(label, near: null);
        var to = from.WithX(from.X + pixels);
        await PerformAsync(
            $"a swipe of \"{label}\"",
            () => Twin.Drag(from, to),
            ["mousedown", "1", .. MoveTo((from + to) / 2), .. MoveTo(to), "mouseup", "1"]);
    }

    /// <summary>Turns the wheel until the label is in sight, and puts the pointer on it.</summary>
    private async Task<Point> PointAtAsync(string label, string? near)
    {
        var notches = 3;
        Control? control;
        while ((control = Twin.FindInSight(label, near)) is null)
        {
            var list = Twin.Window.TopView!.GetVisualDescendants().OfType<ScrollViewer>()
                .Where(scroller => scroller.IsEffectivelyVisible && scroller.ScrollBarMaximum.Y > 0)
                .MaxBy(scroller => scroller.Viewport.Height);
            if (list is null || (notches < 0 && list.Offset.Y == 0))
            {
                throw new InvalidOperationException(
                    $"\"{label}\" is not on {Twin.Top.GetType().Name}: {string.Join(" | ", Twin.Texts)}");
            }

            notches = list.Offset.Y < list.ScrollBarMaximum.Y - 1 ? notches : -3;
            await TurnWheelAsync(await MovePointerAsync(list), notches);
        }

        return await MovePointerAsync(control);
    }

    private async Task<Point> MovePointerAsync(Control control)
    {
        var centre = Twin.CentreOf(control);
        var point = new Point(Math.Round(centre.X), Math.Round(centre.Y));
        Twin.Window.MouseMove(point);
        await Display.AskAsync(["xdotool", .. MoveTo(point)]);
        return point;
    }

    // The pointer then stirs, since which row it lights up is otherwise a matter of timing.
    private Task TurnWheelAsync(Point point, int notchesDown) => PerformAsync(
        "a turn of the wheel",
        () =>
        {
            Twin.Window.MouseWheel(point, new Vector(0, -notchesDown));
            Twin.Window.MouseMove(point + new Vector(1, 0));
        },
        [
            "click", "--repeat", $"{Math.Abs(notchesDown)}", "--delay", "20", notchesDown > 0 ? "5" : "4",
            "sleep", "0.2", .. MoveTo(point + new Vector(1, 0)),
        ]);

    private async Task PerformAsync(string gesture, Action onTwin, string[] xdotool, string? until = null)
    {
        var before = Frame.Of(Twin.Window);
        onTwin();
        Twin.Wait(OutcomeSeconds);
        await (until is null ? Twin.UntilAsync(() => true) : Twin.UntilShownAsync(until));
        if (xdotool.Length > 0)
        {
            await Display.AskAsync(["xdotool", .. xdotool]);
        }

        await FollowAsync(gesture, before);
    }

    private async Task FollowAsync(string gesture, Frame before)
    {
        var arrival = new Arrival(before, Frame.Of(Twin.Window));
        while (!arrival.IsShownBy(Display.Capture()))
        {
            if (arrival.IsOverdue || Process.HasExited)
            {
                var state = Process.HasExited ? "is gone" : $"does not show {Twin.Top.GetType().Name}";
                throw new TimeoutException(
                    $"After {gesture} the real window {state}: " +
                    $"compare {Display.Screenshot("real-window")} with {Twin.Screenshot("real-window-twin")}. {arrival}");
            }

            await Task.Delay(40);
        }
    }
}
