/*
 * Checks what SafetyNet does with exceptions that nothing else catches: from a command, from
 * layout, from drawing and from an abandoned task. The tests set up the net with Guard, cause a
 * failure through Fail, Break or a failed task, and then look at the error log and at the screen
 * on top. Failures in layout and drawing come from the control Broken, which Break puts into a
 * live view, and they are run with RunFrames and not with the driver's own layout.
 */
using System.Text;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.LogicalTree;
using Avalonia.Media;
using Avalonia.Threading;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests.Shell;

public class SafetyNetTests
{
    private const string Message = "The lamp went out.";

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task What_escapes_a_button_is_logged_and_shown_and_the_app_goes_on(bool afterAWait)
    {
        using var app = await AppDriver.StartAsync();
        using var net = Guard(app);
        app.Click("CREWS");
        // Only the button's command is replaced, so the failure passes through a real click:
        // thrown straight from the handler, or after an await, when the click has long returned.
        app.Find("NEW CREW").FindAncestorOfType<Button>(includeSelf: true)!.Command =
            afterAWait ? new AsyncRelayCommand(FailLaterAsync) : new RelayCommand(Fail);

        // Twice, because a failure that comes again after its window was closed is news again.
        for (var time = 1; time <= 2; time++)
        {
            app.Click("NEW CREW");
            Assert.Contains($"Something went wrong: {Message} Please submit a bug form with this error.", app.Texts);
            // The log is not emptied between the rounds, so the second failure has to add to it;
            // more than one entry for a failure is accepted.
            Assert.True(TimesLogged(app) >= time);
            app.Click("Close");
            Assert.IsType<CrewScrollList>(app.Top);
        }

        async Task FailLaterAsync()
        {
            await Task.Delay(TimeSpan.FromSeconds(0.2), app.Time);
            Fail();
        }
    }

    /// <summary>
    /// A list that fails in layout is still there once the error window is closed, while one that
    /// fails in drawing has been left for the start screen.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true, typeof(CrewScrollList))]
    [InlineData(false, typeof(StartScreen))]
    public async Task A_failure_in_layout_or_drawing_does_not_freeze_the_window(bool inLayout, Type leftOn)
    {
        using var app = await AppDriver.StartAsync();
        using var net = Guard(app);
        app.Click("CREWS");

        Break(app.Window.TopView!, inLayout);
        RunFrames();

        Assert.IsType<ErrorDialog>(app.Top);
        // Bounds other than the default show that the error window was itself laid out after the
        // failure.
        Assert.NotEqual(default, app.Window.TopView!.Bounds);
        var shown = File.ReadAllBytes(app.Screenshot("unexpected-failure"));
        app.Click("Close");
        Assert.IsType(leftOn, app.Top);
        // Two equal pictures would mean that the window had stopped drawing, even though the
        // screen on top had changed.
        Assert.NotEqual(shown, File.ReadAllBytes(app.Screenshot("unexpected-failure-closed")));
    }

    [AvaloniaFact]
    public async Task An_error_window_that_cannot_be_drawn_is_given_up()
    {
        using var app = await AppDriver.StartAsync();
        using var net = Guard(app);
        var openings = 0;
        app.Manager.Shell.Navigator.Changed += _ =>
        {
            // Breaks the error window on its first nine openings. The limit lets a net that keeps
            // reopening it come to an end, so that the count below can fail instead of the test
            // hanging.
            if (app.Top is ErrorDialog && ++openings < 10)
            {
                Break(app.Window.TopView!, inLayout: false);
            }
        };

        Dispatcher.UIThread.Post(Fail);
        RunFrames();

        Assert.InRange(openings, 1, 3);
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_task_that_failed_with_nobody_waiting_is_logged_without_a_window()
    {
        using var app = await AppDriver.StartAsync();
        using var net = Guard(app);

        Abandon();
        // A failed task is reported as unobserved only when it is collected. It is made in a
        // function of its own so that no variable of the test keeps it alive.
        ExceptionWatch.CollectAbandonedTasks();
        app.Settle();

        Assert.NotEqual(0, TimesLogged(app));
        Assert.IsType<StartScreen>(app.Top);

        static void Abandon() => _ = Task.FromException(new InvalidOperationException(Message));
    }

    private static SafetyNet Guard(AppDriver app) => new(app.Window, app.Manager.Shell, app.Manager.Local);

    private static void Fail() => throw new InvalidOperationException(Message);

    /// <summary>
    /// Counts the message in the error log, which is read as UTF-32; another encoding would find
    /// nothing.
    /// </summary>
    private static int TimesLogged(AppDriver app) =>
        File.ReadAllText(app.Files.PathOf(FileIOWrapper.ERRORLOG_FILENAME), Encoding.UTF32).AsSpan().Count(Message);

    private static void Break(Control view, bool inLayout) =>
        view.FindLogicalDescendantOfType<Panel>()!.Children.Insert(0, new Broken(inLayout));

    // The driver lays the window out by hand, which would hide that the toolkit has stopped doing so.
    private static void RunFrames()
    {
        for (var frame = 0; frame < 20; frame++)
        {
            Dispatcher.UIThread.RunJobs();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        }
    }

    /// <summary>
    /// Fails in one of two phases. In the drawing case it measures 9 by 9 and passes layout, so the
    /// exception comes from Render alone.
    /// </summary>
    private sealed class Broken(bool inLayout) : Control
    {
        public override void Render(DrawingContext context)
        {
            if (!inLayout)
            {
                Fail();
            }
        }

        protected override Size MeasureOverride(Size availableSize) =>
            inLayout ? throw new InvalidOperationException(Message) : new(9, 9);
    }
}
