using Avalonia;
using Avalonia.Headless;

namespace Gloamreach.Benchmarks;

/// <summary>The headless app with a render thread, as on the desktop, so that the UI thread does just what it does there.</summary>
public static class MeasuredApp
{
    // Every simulated input waits for a frame; quick frames only shorten those waits.
    public static AppBuilder BuildAvaloniaApp() => HeadlessApp.BuildAvaloniaApp()
        .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false, ShouldRenderOnUIThread = false, Fps = 500 });
}
