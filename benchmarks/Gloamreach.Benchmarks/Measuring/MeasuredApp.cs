using Avalonia;
using Avalonia.Headless;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The headless app, painting its pixels when it is told to and otherwise once a second. On the desktop the painting is the
/// render thread's work; here the UI thread does it, and so it has to be kept apart from the steps that are timed.
/// </summary>
public static class MeasuredApp
{
    public static AppBuilder BuildAvaloniaApp() =>
        HeadlessApp.BuildAvaloniaApp().UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false, Fps = 1 });
}
