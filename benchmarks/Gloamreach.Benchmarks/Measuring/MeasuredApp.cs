using Avalonia;
using Avalonia.Headless;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The headless app, painting its pixels when it is told to and otherwise once a second. On the desktop the painting is the
/// render thread's work; here the UI thread does it when it is told to, so that a figure takes in the painting of the
/// frames that its own step produced, and of no others. Each window paints into one framebuffer that it keeps, as the
/// desktop window does, and copies each frame to its X window on <see cref="Screen"/>.
/// </summary>
public static class MeasuredApp
{
    /// <summary>Set before the app is built.</summary>
    public static XScreen? Screen { get; set; }

    public static AppBuilder BuildAvaloniaApp() =>
        HeadlessApp.BuildAvaloniaApp().UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false, Fps = 1 })
            .AfterSetup(_ => KeptFramebuffer.Install(Screen ?? throw new InvalidOperationException("The figures' X server has not been started.")));
}
