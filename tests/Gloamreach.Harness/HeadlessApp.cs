using Avalonia;
using Avalonia.Headless;
using Gloamreach.App;

namespace Gloamreach.Harness;

/// <summary>The app's real theme and renderer, without a window system.</summary>
public static class HeadlessApp
{
    public static AppBuilder BuildAvaloniaApp() => AppBuilder.Configure<GloamreachApplication>()
        .UseSkia()
        .UseHarfBuzz()
        .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });
}
