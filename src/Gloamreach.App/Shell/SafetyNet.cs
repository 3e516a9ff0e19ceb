using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform;
using Avalonia.Threading;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>Catches the exceptions that nothing else did. Each is logged and shown, and the app goes on.</summary>
public sealed class SafetyNet : IDisposable
{
    private readonly Window _window;
    private readonly ShellViewModel _shell;
    private readonly LocalData _local;
    private string? _lastReported;

    public SafetyNet(Window window, ShellViewModel shell, LocalData local)
    {
        (_window, _shell, _local) = (window, shell, local);
        Dispatcher.UIThread.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    public void Dispose()
    {
        Dispatcher.UIThread.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    private void OnUnhandled(object sender, DispatcherUnhandledExceptionEventArgs e)
    {
        e.Handled = true;
        Dispatcher.UIThread.Post(ResumeDrawing, DispatcherPriority.Send);

        // A failure that repeats itself, or that the error window causes, must not go round for ever.
        var details = e.Exception.ToString();
        if (details != _lastReported || _shell.Navigator.Layers is not [.., ErrorDialog])
        {
            _lastReported = details;
            _local.Files.LogError(details);
            _local.Console.Alert($"Something went wrong: {e.Exception.Message} Please submit a bug form with this error.");
        }
    }

    // Only logged: it comes to light at a later garbage collection, when a window about it would mean nothing to the user.
    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e) => _local.Files.LogError(e.Exception.ToString());

    /// <summary>
    /// After an exception in layout or drawing the toolkit schedules neither again, and the window would stay frozen.
    /// A pass by hand restarts both; a screen that fails in that one too cannot be shown, and is closed.
    /// </summary>
    private void ResumeDrawing()
    {
        while (!TryDraw() && _shell.Navigator.Layers is [_, .., var top])
        {
            top.Close();
            _shell.Animator.FinishAll();
        }
    }

    private bool TryDraw()
    {
        try
        {
            _window.UpdateLayout();
            Repaint();
            return true;
        }
        catch (Exception failure)
        {
            _local.Files.LogError(failure.ToString());
            return false;
        }
    }

    // What the window system calls when the window is uncovered. The toolkit has no public way to force a frame.
    private void Repaint()
    {
        if (_window.PlatformImpl is { } platform)
        {
            var paint = typeof(ITopLevelImpl).GetProperty("Paint")?.GetValue(platform) as Action<Rect>;
            paint?.Invoke(new Rect(_window.ClientSize));
        }
    }
}
