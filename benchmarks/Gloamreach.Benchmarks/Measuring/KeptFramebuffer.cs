using System.Reflection;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Platform;
using Avalonia.Platform.Surfaces;

namespace Gloamreach.Benchmarks;

/// <summary>
/// One framebuffer that a window keeps from frame to frame, as the desktop window keeps its own, in place of the headless
/// window's new bitmap for every frame. It holds what was last painted, so the renderer may paint only what changed.
/// </summary>
/// <remarks>
/// The platform's surface interfaces may not be implemented by name outside it, so the surface, its render target and the
/// windowing platform that hands it out are stand-ins that the runtime makes.
/// </remarks>
public sealed class KeptFramebuffer
{
    private static readonly object Ready = typeof(PlatformRenderTargetState).GetProperty("Ready")!.GetValue(null)!;

    // While set, a new window keeps the headless one's own framebuffer, whose frames the harness can capture.
    private static bool _isLentOut;

    private readonly object _window;
    private PixelSize _size;
    private byte[] _pixels = [];

    private KeptFramebuffer(object window) => _window = window;

    private int RowBytes => _size.Width * 4;

    /// <summary>Makes every headless window that is opened from now on paint into a framebuffer that it keeps.</summary>
    public static void Install()
    {
        var locator = typeof(AvaloniaLocator).GetProperty("CurrentMutable", BindingFlags.Static | BindingFlags.Public)!.GetValue(null)!;
        var headless = locator.GetType().GetMethod("GetService")!.Invoke(locator, [typeof(IWindowingPlatform)])!;
        var windows = Stand.In<IWindowingPlatform>((method, args) => method.Name == "CreateWindow" && !_isLentOut
            ? Keep(method.Invoke(headless, args)!)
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

    /// <summary>The pixels that the window showed last.</summary>
    public static byte[] PixelsOf(TopLevel window)
    {
        var surfaces = (object[])SurfacesOf(window.PlatformImpl!).GetValue(window.PlatformImpl)!;
        var kept = surfaces.OfType<Stand>().Select(surface => surface.Owner).OfType<KeptFramebuffer>().SingleOrDefault()
            ?? throw new InvalidOperationException("The window does not keep its framebuffer.");
        return kept._pixels.Length > 0
            ? kept._pixels.AsSpan(0, kept.RowBytes * kept._size.Height).ToArray()
            : throw new InvalidOperationException("Nothing has been painted.");
    }

    private static object Keep(object window)
    {
        // The headless window offers no way to choose its surface, so its backing field is set before its first frame.
        SurfacesOf(window).SetValue(window, new IPlatformRenderSurface[] { new KeptFramebuffer(window).Surface() });
        return window;
    }

    private static FieldInfo SurfacesOf(object window) =>
        window.GetType().GetField("<Surfaces>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The headless window no longer keeps its surfaces where they were.");

    private IFramebufferPlatformSurface Surface()
    {
        var target = Stand.In<IFramebufferRenderTarget>(
            (method, args) => method.Name switch
            {
                "Lock" => Lock(args!),
                "get_RetainsFrameContents" => true,
                "get_State" => Ready,
                // The window's surface outlives each render target that is made of it; the buffer goes with the window.
                nameof(IDisposable.Dispose) => null,
                _ => throw new NotSupportedException(method.Name),
            },
            this);
        return Stand.In<IFramebufferPlatformSurface>(
            (method, _) => method.Name switch
            {
                "CreateFramebufferRenderTarget" => target,
                "get_IsReady" => true,
                _ => throw new NotSupportedException(method.Name),
            },
            this);
    }

    /// <summary>Lends the kept buffer for a frame; its second argument says whether it still holds the frame before.</summary>
    private ILockedFramebuffer Lock(object?[] args)
    {
        var scaling = (double)Read("RenderScaling");
        var size = PixelSize.FromSize((Size)Read("ClientSize"), scaling);
        var isKept = _pixels.Length > 0 && size == _size;
        _size = size;
        if (RowBytes * size.Height > _pixels.Length)
        {
            // Pinned, as the renderer writes to it by its address. A smaller frame, as while the window is dragged smaller,
            // fits in the buffer that there is: the desktop's buffer is the system's, and a new one costs no collection.
            _pixels = GC.AllocateArray<byte>(RowBytes * size.Height, pinned: true);
        }

        args[1] = Activator.CreateInstance(typeof(FramebufferLockProperties), isKept);
        var address = Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0);
        return new LockedFramebuffer(address, _size, RowBytes, new Vector(96, 96) * scaling, PixelFormat.Bgra8888, AlphaFormat.Premul, null);
    }

    private object Read(string property) => _window.GetType().GetProperty(property)!.GetValue(_window)!;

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
