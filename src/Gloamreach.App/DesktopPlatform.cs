using Avalonia;

namespace Gloamreach.App;

public static class DesktopPlatform
{
    /// <summary>The window system and renderer. On X11 that is the software renderer: it starts sooner, and the canvas is small.</summary>
    public static AppBuilder UseDesktop(this AppBuilder builder) => builder
        .UsePlatformDetect()
        .With(new X11PlatformOptions { RenderingMode = [X11RenderingMode.Software], UseRetainedFramebuffer = true, UseDBusMenu = false });
}
