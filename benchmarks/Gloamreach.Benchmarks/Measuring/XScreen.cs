using System.Diagnostics;
using System.Runtime.InteropServices;
using Gloamreach.TestSupport;

namespace Gloamreach.Benchmarks;

/// <summary>
/// An X server of the figures' own and one connection to it, on which each measured window has a real X window that its
/// frames are copied to, as the desktop window's are.
/// </summary>
public sealed partial class XScreen : IDisposable
{
    // Room for the first window and for a larger or scaled one.
    private const int Width = 2160;
    private const int Height = 1920;

    private readonly ChildProcess _server;
    private readonly int _screen;

    private XScreen(ChildProcess server, IntPtr display)
    {
        _server = server;
        Display = display;
        _screen = XDefaultScreen(display);
        Depth = XDefaultDepth(display, _screen);
    }

    /// <summary>The connection, as the desktop platform's renderer holds one of its own.</summary>
    public IntPtr Display { get; }

    public int Depth { get; }

    public static async Task<XScreen> StartAsync()
    {
        var server = new ChildProcess(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var name = ":" + await server.Process.StandardOutput.ReadLineAsync();

        // The desktop platform makes Xlib safe for its threads, and so takes the display's lock on every call.
        var display = XInitThreads() != 0 ? XOpenDisplay(name) : IntPtr.Zero;
        if (display == IntPtr.Zero)
        {
            server.Dispose();
            throw new InvalidOperationException($"The figures' X server on {name} cannot be reached.");
        }

        return new XScreen(server, display);
    }

    /// <summary>A window of that size, shown on the screen above every other.</summary>
    public IntPtr Open(int width, int height)
    {
        var window = XCreateSimpleWindow(Display, XRootWindow(Display, _screen), 0, 0, (uint)width, (uint)height, 0, 0, 0);
        XMapWindow(Display, window);
        XSync(Display, discard: false);
        return window;
    }

    public void Resize(IntPtr window, int width, int height) => XResizeWindow(Display, window, (uint)width, (uint)height);

    public void Raise(IntPtr window) => XRaiseWindow(Display, window);

    /// <summary>What the server shows in the window: four bytes a pixel, of which the fourth means nothing.</summary>
    public byte[] Read(IntPtr window, int width, int height)
    {
        const int ZPixmap = 2;
        const int DataOffset = 16;
        const int BytesPerLineOffset = 44;
        var image = XGetImage(Display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException("The figures' X server did not give the window's pixels.");
        }

        try
        {
            var pixels = new byte[Marshal.ReadInt32(image, BytesPerLineOffset) * height];
            Marshal.Copy(Marshal.ReadIntPtr(image, DataOffset), pixels, 0, pixels.Length);
            return pixels;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(Display);
        _server.Dispose();
    }

    private const string Xlib = "libX11.so.6";

    [LibraryImport(Xlib)]
    private static partial int XInitThreads();

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultDepth(IntPtr display, int screen);

    [LibraryImport(Xlib)]
    private static partial IntPtr XRootWindow(IntPtr display, int screen);

    [LibraryImport(Xlib)]
    private static partial IntPtr XCreateSimpleWindow(
        IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [LibraryImport(Xlib)]
    private static partial void XMapWindow(IntPtr display, IntPtr window);

    [LibraryImport(Xlib)]
    private static partial void XRaiseWindow(IntPtr display, IntPtr window);

    [LibraryImport(Xlib)]
    private static partial void XResizeWindow(IntPtr display, IntPtr window, uint width, uint height);

    [LibraryImport(Xlib)]
    private static partial IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(Xlib)]
    private static partial void XDestroyImage(IntPtr image);

    [LibraryImport(Xlib)]
    private static partial void XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}
