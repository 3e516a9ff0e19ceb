using System.Runtime;
using Avalonia.Input;
using Avalonia.Interactivity;
using Gloamreach.App.Controls;
using Gloamreach.Storage;

namespace Gloamreach.App;

/// <summary>
/// Gives the memory that a closed screen leaves behind back to the system, once nothing has moved in the window and the
/// player has let it be for a moment. The collector keeps room for the allocations of a whole screen to come, and Linux's C
/// library the memory of freed pictures. Two light passes follow a few seconds later, for what the runtime lets go of only
/// then. How the collector runs while the window is resized is set here too.
/// </summary>
public sealed class NativeHeap : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    // The runtime keeps the working memory of its compiler for reuse after the last method that it compiled, some
    // megabytes, and frees it only in a later pass of its finalizer thread, when that finds it unused since a pass at least
    // two seconds before. The trim's own pass comes too early for that; two more, that far apart, come late enough.
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(2.1);
    private const int Settles = 2;

    private readonly Animator _motion;
    private readonly Action _trim;
    private readonly Action _settle;
    private readonly StillTimer _still;
    private bool _isDue;
    private int _settlesDue;
    private long _lastInput;

    /// <param name="motion">What moves in the window: its slides, fades, spinners, previews and resizes.</param>
    /// <param name="trim">What giving the memory back does; the collection and the C library's trim unless a test says.</param>
    /// <param name="settle">Each of the passes after a trim; <see cref="Settle"/> unless a test says.</param>
    public NativeHeap(Animator motion, Action? trim = null, Action? settle = null)
    {
        _motion = motion;
        _trim = trim ?? Trim;
        _settle = settle ?? Settle;

        // The trim is decided on the UI thread, after the input that came before it, so that a press at the last moment puts
        // it off and never meets its pause.
        _still = new StillTimer(Time, Quiet, () => _lastInput, OnStill, motion);
    }

    private TimeProvider Time => _motion.Time;

    /// <summary>
    /// Has Linux's C library give every large block, such as the pixels of a picture, pages of its own, which go back to
    /// the system as soon as the block is freed. Left to itself, the library raises that bound to the largest block freed
    /// so far, and the pictures of later screens are then cut out of its heap, in pieces that a trim cannot give back.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        const int MmapThreshold = -3;
        const int LargeBlock = 128 * 1024;
        if (OperatingSystem.IsLinux())
        {
            _ = CLibrary.SetAllocatorOption(MmapThreshold, LargeBlock);
        }
    }

    /// <summary>After a change of screen, on the UI thread: the memory goes back once the window has been still for a second.</summary>
    public void TrimSoon()
    {
        _isDue = true;
        _settlesDue = 0;
        _still.StartOver(Quiet);
    }

    /// <summary>
    /// Puts a waiting trim off while the player points, scrolls, drags or types in <paramref name="window"/>, so that the
    /// pause of its collection never lands in the frames of a gesture.
    /// </summary>
    public void WaitWhileUsed(InputElement window)
    {
        void Stir(object? sender, RoutedEventArgs e) => _lastInput = Time.GetTimestamp();

        const RoutingStrategies First = RoutingStrategies.Tunnel;
        window.AddHandler(InputElement.PointerMovedEvent, Stir, First, handledEventsToo: true);
        window.AddHandler(InputElement.PointerPressedEvent, Stir, First, handledEventsToo: true);
        window.AddHandler(InputElement.PointerWheelChangedEvent, Stir, First, handledEventsToo: true);
        window.AddHandler(InputElement.KeyDownEvent, Stir, First, handledEventsToo: true);
    }

    public void Dispose() => _still.Dispose();

    /// <summary>
    /// Each new size of the window gets a new framebuffer from the platform, which tells the collector of its memory; the
    /// collector answers with a full collection every few frames of a drag. Those are made beside the UI thread while the
    /// size changes, and every other collection stops the program's threads as it does otherwise.
    /// </summary>
    internal static void CollectBesideTheUiThread(bool beside) =>
        GCSettings.LatencyMode = beside ? GCLatencyMode.SustainedLowLatency : GCLatencyMode.Batch;

    private void OnStill()
    {
        if (_isDue)
        {
            _isDue = false;
            _trim();
            _settlesDue = Settles;
        }
        else
        {
            _settlesDue--;
            _settle();
        }

        if (_settlesDue > 0)
        {
            _still.StartOver(Afterwards);
        }
    }

    /// <summary>Gives the memory back now, holding every thread up for the collection.</summary>
    public static void Trim()
    {
        // An aggressive collection is the one that also returns the free space of the managed heap; it costs a few
        // milliseconds, while nothing moves. The pictures that it finalises are then freed before the C library trims.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux())
        {
            _ = CLibrary.TrimAllocator();
        }
    }

    /// <summary>
    /// Lets the finalizer thread make a pass, in which the runtime frees what it no longer needs, and has the C library give
    /// that back. Nothing else is held up: no collection is made.
    /// </summary>
    public static void Settle()
    {
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux())
        {
            _ = CLibrary.TrimAllocator();
        }
    }
}
