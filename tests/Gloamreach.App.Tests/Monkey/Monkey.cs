/*
 * Chooses random gestures and performs them on the app's window through AppDriver and the headless
 * input calls. StepAsync picks a weighted move, logs it and runs it; Aim and Choose find a control
 * for it, favouring kinds that this move has tried least on this screen. GoHomeAsync is called
 * last, since it raises the appeal of leaving for good. The step log is more than a report: its
 * last entry is the key under which tries are counted, so moves must run through Do. All choices
 * come from the Random passed in, which lets a seed repeat them.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Tests;

/// <summary>Works the window at random. It prefers what it has not tried yet, and often does not wait for the app.</summary>
internal sealed class Monkey
{
    private static readonly string[] Texts =
    [
        "a", "e", "7", "35", "0", "-1", "99999999999", " ", "Night Assize", "İı ß Żółć 🕯", "<b>x</i><sprite name=",
        "N:a,F:~|", "{0}%s\\", "two\nlines", new('W', 300),
    ];

    /// <summary>
    /// Entries are picked evenly, so a repeated one is a weight: Tab comes up 3 times in 11, Enter
    /// twice and Space once.
    /// </summary>
    private static readonly PhysicalKey[] Keys =
    [
        PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Enter, PhysicalKey.Enter, PhysicalKey.Space,
        PhysicalKey.Backspace, PhysicalKey.ArrowDown, PhysicalKey.ArrowLeft, PhysicalKey.ArrowRight, PhysicalKey.PageDown,
    ];

    // Small, because every gesture draws a frame.
    private static readonly Size[] Shapes = [new(270, 480), new(270, 600), new(640, 480)];

    private readonly AppDriver _app;
    private readonly MonkeyWorld _world;
    private readonly Random _random;
    private readonly (string Name, double Weight, Action Act)[] _moves;
    /// <summary>
    /// Keyed by screen, move and kind of control, so a button tapped often is still fresh to a
    /// swipe or on another screen.
    /// </summary>
    private readonly Dictionary<string, int> _tries = [];
    private readonly List<string> _steps = [];

    // Leaving is always on offer, and would otherwise end most visits at once.
    private double _appealOfLeaving = 0.1;

    public Monkey(AppDriver app, MonkeyWorld world, Random random)
    {
        (_app, _world, _random) = (app, world, random);
        (Window.Width, Window.Height) = Shapes[0];
        // Weights are relative. They add up to 99.5, so a tap is about half of all moves, while
        // closing the window comes about once in a thousand.
        _moves =
        [
            ("tap", 50, () => app.Tap(Aim<Control>())),
            ("double tap", 9, () => DoubleTap(Aim<Control>())),
            ("swipe", 9, () => Drag(Aim<SwipePlate>(), new Vector(random.Next(-120, 120), random.Next(-10, 10)))),
            ("tap anywhere", 3, () => app.Tap(Anywhere())),
            ("drag anywhere", 3, () => Drag(Anywhere(), new Vector(random.Next(-200, 200), random.Next(-400, 400)))),
            ("wheel", 3, TurnWheel),
            ("hold through a change", 3, HoldThroughChange),
            ("key", 6, () => Press(random.Pick(Keys))),
            ("type", 5, Type),
            ("back", 3, Back),
            ("reload the catalogue", 1.5, () => world.ReloadCatalogue(app)),
            ("move the camera", 0.5, world.MoveCamera),
            ("upset the server", 0.3, world.UpsetServer),
            ("fill the disk", 0.3, () => world.SetDiskFull(app, isFull: true)),
            ("free the disk", 2, () => world.SetDiskFull(app, isFull: false)),
            ("resize", 0.3, () => (Window.Width, Window.Height) = random.Pick(Shapes)),
            ("idle", 0.5, () => app.Time.Advance(TimeSpan.FromSeconds(random.Next(5, 40)))),
            ("close the window", 0.1, () => Window.Close()),
        ];
    }

    public string LastSteps => string.Join('\n', _steps.TakeLast(30));

    private MainWindow Window => _app.Window;

    private bool IsBusy => Window.IsVisible && Showing<App.Controls.Spinner>().Any();

    /// <summary>
    /// Comparing move.Act with Back works because delegates for the same method and object are
    /// equal. In a dialog the weight of Back goes from 3 to 12, or from about 3% to 11% of the
    /// moves.
    /// </summary>
    public async Task StepAsync()
    {
        // A dialog has little to try, so the monkey tires of one sooner.
        var move = _random.Pick(_moves, move => move.Act == Back && _app.Top is Dialog ? 4 * move.Weight : move.Weight);
        Do(move.Name, move.Act);
        // One step in four goes on after 0 to 0.3 on the app's clock, perhaps with work still
        // under way, to catch what breaks when the user does not wait.
        if (_random.Next(4) == 0)
        {
            Note("without waiting");
            _app.Wait(_random.Next(4) / 10.0);
        }
        else
        {
            await WaitAsync();
        }
    }

    /// <summary>Backs out to the start screen. It also presses what is in sight, as the back key may ask or be refused.</summary>
    public async Task GoHomeAsync()
    {
        const int Attempts = 400;
        _appealOfLeaving = 20;
        await WaitAsync();
        // A closed window ends the loop too, as there is nothing left to back out of.
        for (var attempt = 0; Window.IsVisible && _app.Top is not StartScreen; attempt++)
        {
            // Fails the run when 400 attempts have not led home; this is the check that no screen
            // traps the user.
            Assert.True(attempt < Attempts, $"No way back from {_app.Top.GetType().Name}: {string.Join(" | ", _app.Texts)}");
            if (_random.NextDouble() < (_app.Top is Dialog ? 0.6 : 0.2))
            {
                Do("tap, for home", () => _app.Tap(Aim<Control>()));
            }
            else
            {
                Do("back, for home", Back);
            }

            await WaitAsync();
        }
    }

    /// <summary>
    /// Names a kind of control, not one control: rows with the same type, label and data type share
    /// a description, and so share their count of tries.
    /// </summary>
    private static string Describe(Control control) =>
        $"{control.GetType().Name} {AutomationProperties.GetName(control) ?? (control as ContentControl)?.Content as string}" +
        $" of {control.DataContext?.GetType().Name}";

    /// <summary>
    /// The step is logged before it acts, because Note and Choose read the last entry, and a move
    /// that throws must already be in the log.
    /// </summary>
    private void Do(string name, Action act)
    {
        _steps.Add($"{_app.Top.GetType().Name}: {name}");
        act();
    }

    private void Note(string detail) => _steps[^1] += $", {detail}";

    // A spinner waits for the app's clock or for another thread, so both are given their turn.
    private async Task WaitAsync()
    {
        // Gives up after 40 turns, so a spinner that never stops cannot hang the run.
        _app.Settle();
        for (var turn = 0; turn < 40 && IsBusy; turn++)
        {
            await Task.Delay(5);
            _app.Wait(0.2);
        }
    }

    private IEnumerable<Control> Showing<T>() =>
        Window.TopView!.GetVisualDescendants().OfType<Control>().Where(control => control is T && control.IsEffectivelyVisible);

    /// <summary>
    /// Next leaves out its upper bound, so a width of 270 gives 0 to 269 and the point stays inside
    /// the window.
    /// </summary>
    private Point Anywhere() => new(_random.Next((int)Window.Width), _random.Next((int)Window.Height));

    private Point Aim<T>() => Choose<T>() is { } control ? _app.CentreOf(control) : Anywhere();

    /// <summary>
    /// Picks a kind first and a control within it second, so a long list does not crowd out a lone
    /// button. Returns null if nothing fits or the chosen control is gone after scrolling; Aim then
    /// takes any point.
    /// </summary>
    private Control? Choose<T>()
    {
        var kinds = Showing<T>()
            .Where(control => control is (Button and not RepeatButton) or TextBox or SwipePlate or SwipeArea)
            .Where(control => control.IsEffectivelyEnabled)
            .GroupBy(Describe)
            .ToList();
        if (kinds.Count == 0)
        {
            return null;
        }

        var move = _steps[^1];
        // Nine untried rows of one kind weigh 3 together, and after two tries 3 / (1 + 2) = 1. A
        // lone new button weighs 1.
        var kind = _random.Pick(kinds, kind => Appeal(kind) / (1 + _tries.GetValueOrDefault(move + kind.Key)));
        _tries[move + kind.Key] = _tries.GetValueOrDefault(move + kind.Key) + 1;
        var index = _random.Next(kind.Count());
        Note($"{kind.Key} #{index}");
        var chosen = kind.ElementAt(index);
        // Scrolling moves the control, so the layout must be brought up to date before its centre
        // is asked for. It may also take the control out of the tree.
        chosen.BringIntoView();
        Window.UpdateLayout();
        return chosen.IsAttachedToVisualTree() ? chosen : null;

        double Appeal(IGrouping<string, Control> kind) =>
            AutomationProperties.GetName(kind.First()) is "Home" or "Back" ? _appealOfLeaving : Math.Sqrt(kind.Count());
    }

    private void DoubleTap(Point point)
    {
        _app.Tap(point);
        // The first tap may have closed the window.
        if (Window.IsVisible)
        {
            _app.Tap(point);
        }
    }

    private void Drag(Point from, Vector way)
    {
        Note(way.ToString());
        _app.Drag(from, from + way);
    }

    private void TurnWheel() => Window.MouseWheel(Anywhere(), new Vector(0, _random.Next(-12, 8)));

    // The screen may change, or the row may go, under a button that is still down.
    private void HoldThroughChange()
    {
        var point = Aim<Control>();
        var end = point + new Vector(_random.Pick([0, -60, 60]), 0);
        Window.MouseDown(point, MouseButton.Left);
        Window.MouseMove(end, RawInputModifiers.LeftMouseButton);
        // One of these runs between button down and button up. Back or Enter may close the window,
        // hence the check before the release.
        _random.Pick<Action>([Back, TurnWheel, () => Press(PhysicalKey.Enter), () => _world.ReloadCatalogue(_app)])();
        _app.Wait(_random.Pick([0, 0.6]));
        if (Window.IsVisible)
        {
            Window.MouseUp(end, MouseButton.Left);
        }
    }

    // On the start screen the key would quit, and end the outing.
    private void Back()
    {
        if (_app.Top is not StartScreen)
        {
            Press(PhysicalKey.Escape);
        }
    }

    private void Press(PhysicalKey key)
    {
        Note(key.ToString());
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        // The key going down may close the window, which then can't take the release.
        if (Window.IsVisible)
        {
            Window.KeyReleaseQwerty(key, RawInputModifiers.None);
        }
    }

    private void Type()
    {
        var text = _random.Pick(Texts);
        if (Choose<TextBox>() is TextBox entry)
        {
            _app.Tap(_app.CentreOf(entry));
            // Two times in three the old text is replaced, by the right answer if the entry has
            // one; otherwise the random text goes in beside it. Without an entry in sight, the
            // text goes to whatever has the focus.
            if (_random.Next(3) > 0)
            {
                entry.SelectAll();
                text = MonkeyWorld.RightAnswer(AutomationProperties.GetName(entry)) ?? text;
            }
        }

        // Only the first 20 characters are logged, which keeps the 300-character text from
        // swamping the report.
        Note($"\"{text[..Math.Min(text.Length, 20)]}\"");
        Window.KeyTextInput(text);
    }
}
