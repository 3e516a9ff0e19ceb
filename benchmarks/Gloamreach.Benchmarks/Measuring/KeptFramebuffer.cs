using System.Reflection;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform;
using Avalonia.Platform.Surfaces;

namespace Gloamreach.Benchmarks;

/// <summary>
/// One framebuffer that a window keeps from frame to frame, as the desktop window keeps its own, in place of the headless
/// window's new bitmap for every frame. It holds what was last painted, so the renderer may paint only what changed. It is
/// the desktop platform's own X11 surface, on a real X window of the same size on the figures' X server: each frame asks
/// the server for the window's geometry, and is copied to it whole and waited for, as a player's frames are.
/// </summary>
/// <remarks>
/// The platform's surface interfaces may not be implemented by name outside it, so the surface, its render target and the
/// windowing platform that hands it out are stand-ins that the runtime makes.
/// </remarks>
public sealed class KeptFramebuffer
{
    private static readonly Type X11Surface = typeof(X11PlatformOptions).Assembly.GetType("Avalonia.X11.X11FramebufferSurface")
        ?? throw new InvalidOperationException("The desktop platform no longer has its X11 framebuffer surface.");

    // While set, a new window keeps the headless one's own framebuffer, whose frames the harness can capture.
    private static bool _isLentOut;

    // The window whose X window was last raised above the others.
    private static KeptFramebuffer? _shown;

    private readonly object _window;
    private readonly XScreen _screen;
    private readonly IntPtr _xWindow;
    private readonly IFramebufferPlatformSurface _surface;
    private PixelSize _size;
    private int _painted;

    private KeptFramebuffer(object window, XScreen screen)
    {
        _window = window;
        _screen = screen;
        _size = SizeOfWindow();
        _xWindow = screen.Open(_size.Width, _size.Height);
        // Retained, as the program asks of the desktop platform.
        _surface = (IFramebufferPlatformSurface)Activator.CreateInstance(
            X11Surface, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [screen.Display, _xWindow, screen.Depth, true], null)!;
    }

    /// <summary>Makes every headless window that is opened from now on paint into a framebuffer that it keeps on that screen.</summary>
    public static void Install(XScreen screen)
    {
        var locator = typeof(AvaloniaLocator).GetProperty("CurrentMutable", BindingFlags.Static | BindingFlags.Public)!.GetValue(null)!;
        var headless = locator.GetType().GetMethod("GetService")!.Invoke(locator, [typeof(IWindowingPlatform)])!;
        var windows = Stand.In<IWindowingPlatform>((method, args) => method.Name == "CreateWindow" && !_isLentOut
            ? Keep(method.Invoke(headless, args)!, screen)
            : method.Invoke(headless, args));
        locator.GetType().GetMethod("BindToSelf")!.MakeGenericMethod(typeof(IWindowingPlatform)).Invoke(locator, [windows]);
    }

    /// <summary>
    /// Opens what shows windows whose frames the harness captures, such as the twin of the real program, which follows the
    /// program's screens and is not itself measured.
    /// </summary>
    public static async Task<T> WithoutAsync<T>(Func<Task<T>> open)
    {
        _isLentOut = true;
        try
        {
            return await open();
        }
        finally
        {
            _isLentOut = false;
        }
    }

    /// <summary>The pixels that the window last copied to its X window.</summary>
    public static byte[] PixelsOf(TopLevel window) => KeptBy(window).Pixels();

    /// <summary>How many frames the window has painted so far: the renderer paints a frame only when something in it changed.</summary>
    public static int FramesOf(TopLevel window) => KeptBy(window)._painted;

    /// <summary>Whether the X server shows, in the window's X window, the frame that was last painted.</summary>
    public static bool IsOnScreen(TopLevel window)
    {
        var kept = KeptBy(window);
        var painted = kept.Pixels();
        var shown = kept._screen.Read(kept._xWindow, kept._size.Width, kept._size.Height);
        // The server keeps no alpha for the window: only the colours are compared.
        return shown.Length == painted.Length && Enumerable.Range(0, painted.Length).All(at => at % 4 == 3 || shown[at] == painted[at]);
    }

    private static KeptFramebuffer KeptBy(TopLevel window)
    {
        var surfaces = (object[])SurfacesOf(window.PlatformImpl!).GetValue(window.PlatformImpl)!;
        return surfaces.OfType<Stand>().Select(surface => surface.Owner).OfType<KeptFramebuffer>().SingleOrDefault()
            ?? throw new InvalidOperationException("The window does not keep its framebuffer.");
    }

    private static object Keep(object window, XScreen screen)
    {
        // The headless window offers no way to choose its surface, so its backing field is set before its first frame.
        SurfacesOf(window).SetValue(window, new IPlatformRenderSurface[] { new KeptFramebuffer(window, screen).Surface() });
        return window;
    }

    private static FieldInfo SurfacesOf(object window) =>
        window.GetType().GetField("<Surfaces>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The headless window no longer keeps its surfaces where they were.");

    private static object Read(object owner, string property) =>
        owner.GetType().GetProperty(property, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(owner)!;

    private IFramebufferPlatformSurface Surface()
    {
        var real = _surface.CreateFramebufferRenderTarget();
        var target = Stand.In<IFramebufferRenderTarget>(
            (method, args) =>
            {
                if (method.Name == "Lock")
                {
                    _painted++;
                    Follow();
                }

                // The window's surface outlives each render target that is made of it; the buffer goes with the window.
                return method.Name == nameof(IDisposable.Dispose) ? null : method.Invoke(real, args);
            },
            this);
        return Stand.In<IFramebufferPlatformSurface>(
            (method, args) => method.Name == "CreateFramebufferRenderTarget" ? target : method.Invoke(_surface, args),
            this);
    }

    /// <summary>
    /// Before a frame: the X window takes the headless window's size, which the surface then reads back from the server,
    /// and is raised when another measured window was painted last. Neither asks the server anything otherwise.
    /// </summary>
    private void Follow()
    {
        var size = SizeOfWindow();
        if (size != _size)
        {
            _size = size;
            _screen.Resize(_xWindow, size.Width, size.Height);
        }

        if (_shown != this)
        {
            _shown = this;
            _screen.Raise(_xWindow);
        }
    }

    private byte[] Pixels()
    {
        var buffer = X11Surface.GetField("_fb", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(_surface)
            ?? throw new InvalidOperationException("Nothing has been painted.");
        var size = (PixelSize)Read(buffer, "Size");
        var pixels = new byte[(int)Read(buffer, "RowBytes") * size.Height];
        Marshal.Copy((IntPtr)Read(buffer, "Address"), pixels, 0, pixels.Length);
        return pixels;
    }

    private PixelSize SizeOfWindow() => PixelSize.FromSize((Size)Read(_window, "ClientSize"), (double)Read(_window, "RenderScaling"));

    /// <summary>An interface's stand-in that the runtime makes, answering each call with a function.</summary>
    public class Stand : DispatchProxy
    {
        private Func<MethodInfo, object?[]?, object?> _answer = (_, _) => null;

        public object? Owner { get; private set; }

        public static T In<T>(Func<MethodInfo, object?[]?, object?> answer, object? owner = null)
        {
            var stand = DispatchProxy.Create<T, Stand>()!;
            var answering = (Stand)(object)stand;
            answering._answer = answer;
            answering.Owner = owner;
            return stand;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => _answer(targetMethod!, args);
    }
}
