using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Gloamreach.App.Shell;
using Gloamreach.Storage;
using Gloamreach.TestSupport;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Harness;

/// <summary>
/// Runs the real app in a headless window on a temporary data folder and a clock of its own. It works as a user does: it
/// finds things by the text or the label that they show, and presses, drags and types where they are.
/// </summary>
public sealed class AppDriver : IDisposable
{
    private const double SettleSeconds = 0.6;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly AppSetup _setup;
    private readonly List<string> _banners = [];

    private AppDriver(AppSetup setup) => _setup = setup;

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 14, 19, 0, 0, TimeSpan.Zero));

    public AppManager Manager { get; private set; } = null!;

    public MainWindow Window { get; private set; } = null!;

    public string DataFolder => _folder.Path;

    public FileIOWrapper Files => new(DataFolder, Time);

    /// <summary>The user data as it is on disk.</summary>
    /// <summary>The user data on disk once the app's writes that were still waiting are made.</summary>
    public UserData Saved
    {
        get
        {
            Manager.Local.Files.FinishWrites();
            return Files.LoadUserDataFromLocalStore() ?? throw new FileNotFoundException("No user data was saved.");
        }
    }

    public Catalogue Catalogue => Manager.Local.Catalogue.Current;

    /// <summary>The view model of the topmost screen or dialog.</summary>
    public Layer Top => Manager.Shell.Navigator.Top;

    /// <summary>The control that has the keyboard's focus.</summary>
    public IInputElement? Focused => Window.FocusManager.GetFocusedElement();

    /// <summary>Every banner message so far.</summary>
    public IReadOnlyList<string> Banners => _banners;

    /// <summary>The texts that the topmost layer shows now; a long list has made only the rows near the viewport.</summary>
    public IReadOnlyList<string> Texts => Finder.Texts();

    private ControlFinder Finder => new(Window.TopView!, Pump);

    public static async Task<AppDriver> StartAsync(AppSetup? setup = null)
    {
        var app = new AppDriver(setup ?? new AppSetup());
        app._setup.WriteTo(app.Files);
        await app.LaunchAsync();
        return app;
    }

    /// <summary>Makes every write of the user data fail until the result is disposed.</summary>
    public BlockedFile BlockSaving() => new(Files.PathOf(FileIOWrapper.USERDATA_FILENAME));

    /// <summary>Ends the app without warning, as a crash would, and starts it again on the same data folder.</summary>
    public async Task RestartAsync()
    {
        Kill();
        await LaunchAsync();
    }

    /// <summary>
    /// The control with that text or label, scrolled into view; with <paramref name="near"/>, the one nearest to that text.
    /// </summary>
    public Control Find(string label, string? near = null) =>
        Finder.Find(label, near)
        ?? throw new InvalidOperationException($"\"{label}\" is not on {Top.GetType().Name}: {string.Join(" | ", Texts)}");

    /// <summary>Whether the topmost layer shows that text or label, scrolling its lists to look.</summary>
    public bool Shows(string label) => Finder.Find(label, near: null) is not null;

    public bool IsEnabled(string label, string? near = null) => Find(label, near).IsEffectivelyEnabled;

    public void Click(string label, string? near = null)
    {
        Tap(CentreOf(Find(label, near)));
        Settle();
    }

    public void DoubleClick(string label, string? near = null)
    {
        var point = CentreOf(Find(label, near));
        Tap(point);
        Tap(point);
        Settle();
    }

    /// <summary>Drags from a text by a distance in canvas units; a plate acts from 75 on.</summary>
    public void Drag(string label, double right, double down = 0)
    {
        var control = Find(label);
        var from = CentreOf(control);
        Drag(from, from + new Vector(right, down) * control.TransformToVisual(Window)!.Value.M11);
        Settle();
    }

    public void SwipeLeft(string label) => Drag(label, -200);

    public void SwipeRight(string label) => Drag(label, 200);

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        Window.KeyTextInput(text);
        Settle();
    }

    /// <summary>Replaces the text of the entry with that automation name.</summary>
    public void Fill(string entryName, string text)
    {
        Click(entryName);
        Press(PhysicalKey.A, RawInputModifiers.Control);
        Press(PhysicalKey.Backspace);
        Type(text);
    }

    public void Press(PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Window.KeyPressQwerty(key, modifiers);
        if (Window.IsVisible)
        {
            Window.KeyReleaseQwerty(key, modifiers);
        }

        Settle();
    }

    /// <summary>
    /// Holds a key down until the system has repeated it three times, as presses alone; or, with
    /// <paramref name="asPairs"/>, as a release followed at once by a press each, as X11 may.
    /// </summary>
    public void Hold(PhysicalKey key, bool asPairs = false)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Wait(0.6);
        for (var repeat = 0; repeat < 3; repeat++)
        {
            if (asPairs)
            {
                Window.KeyReleaseQwerty(key, RawInputModifiers.None);
            }

            Window.KeyPressQwerty(key, RawInputModifiers.None);
            Wait(0.1);
        }

        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
        Settle();
    }

    public void Back() => Press(PhysicalKey.Escape);

    public void Enter() => Press(PhysicalKey.Enter);

    /// <summary>Presses the window's close button; <c>Window.IsVisible</c> then says whether it is still open.</summary>
    public void CloseWindow()
    {
        Window.Close();
        Settle();
    }

    public void Tap(Point point)
    {
        Window.MouseDown(point, MouseButton.Left);
        Window.MouseUp(point, MouseButton.Left);
    }

    public void Drag(Point from, Point to)
    {
        const int Steps = 4;
        Window.MouseDown(from, MouseButton.Left);
        for (var step = 1; step <= Steps; step++)
        {
            Window.MouseMove(from + ((to - from) * step / Steps), RawInputModifiers.LeftMouseButton);
        }

        Window.MouseUp(to, MouseButton.Left);
    }

    public Point CentreOf(Control control) => control.TranslatePoint(new Rect(control.Bounds.Size).Center, Window)!.Value;

    /// <summary>Lets that much of the app's time pass, in steps, so that one wait can follow another.</summary>
    public void Wait(double seconds)
    {
        const double Step = 0.1;
        Dispatcher.UIThread.RunJobs();
        for (var step = 0; step < Math.Round(seconds / Step); step++)
        {
            Time.Advance(TimeSpan.FromSeconds(Step));
            Dispatcher.UIThread.RunJobs();
        }
    }

    /// <summary>Lets a tap's wait pass and brings every slide and banner to its end.</summary>
    public void Settle()
    {
        Wait(SettleSeconds);
        Window.Animator.FinishAll();
        Pump();
    }

    /// <summary>Waits for work on another thread, such as a request. The app's own clock stands still meanwhile.</summary>
    public async Task UntilAsync(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        for (Pump(); !condition(); Pump())
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"It never came about. {Top.GetType().Name} shows: {string.Join(" | ", Texts)}");
            }

            await Task.Delay(5);
        }

        Settle();
    }

    public Task UntilShownAsync(string text) => UntilAsync(() => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal)));

    /// <summary>Saves what the window shows as artifacts/screens/<paramref name="name"/>.png, and gives that path.</summary>
    public string Screenshot(string name)
    {
        var path = ScreenshotPath(name);
        using var frame = Window.CaptureRenderedFrame()!;
        using var file = File.Create(path);
        frame.Save(file, new PngBitmapEncoderOptions());
        return path;
    }

    public void Dispose()
    {
        Kill();
        _folder.Dispose();
    }

    internal static string ScreenshotPath(string name) =>
        Path.Combine(Directory.CreateDirectory(Repository.PathOf("artifacts/screens")).FullName, name + ".png");

    internal Control? FindInSight(string label, string? near) => Finder.FindInSight(label, near);

    private void Pump()
    {
        Dispatcher.UIThread.RunJobs();
        Window.UpdateLayout();
    }

    private async Task LaunchAsync()
    {
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(_setup.Settings)
            .AddInMemoryCollection([new("DataFolder", DataFolder)])
            .Build();
        Manager = new AppManager(new AppEnvironment(settings, Time, new Random(_setup.Seed)));
        Manager.Shell.Banner.Shown += (message, _) => _banners.Add(message);
        Window = new MainWindow(Manager.Shell) { Width = 540, Height = 960 };

        // In the desktop's order: start-up begins before the window is shown.
        var starting = Manager.StartAsync();
        Window.Show();
        await starting;
        Settle();
    }

    private void Kill()
    {
        // Disposing the platform's window ends it without asking the screens.
        Window.PlatformImpl?.Dispose();
        Dispatcher.UIThread.RunJobs();
        Manager.Dispose();
    }
}
