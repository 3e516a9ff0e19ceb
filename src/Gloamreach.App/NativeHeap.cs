using System.Runtime.InteropServices;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Gloamreach.App;

/// <summary>
/// Gives the memory that a closed screen leaves behind back to the system, once the slides are over and the player has let
/// the window be for a moment. The collector keeps room for the allocations of a whole screen to come, and Linux's C library
/// the memory of freed pictures.
/// </summary>
public sealed class NativeHeap : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    private readonly ITimer _timer;
    private int _isDue;

    /// <param name="trim">What giving the memory back does; the collection and the C library's trim unless a test says.</param>
    public NativeHeap(TimeProvider time, Action? trim = null)
    {
        trim ??= Trim;
        _timer = time.CreateTimer(
            _ =>
            {
                if (Interlocked.Exchange(ref _isDue, 0) == 1)
                {
                    trim();
                }
            },
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
    }

    private delegate int MallocTrim(nuint padding);

    private delegate int MallOpt(int option, int value);

    /// <summary>
    /// Has Linux's C library give every large block, such as the pixels of a picture, pages of its own, which go back to
    /// the system as soon as the block is freed. Left to itself, the library raises that bound to the largest block freed
    /// so far, and the pictures of later screens are then cut out of its heap, in pieces that a trim cannot give back.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        const int MmapThreshold = -3;
        const int LargeBlock = 128 * 1024;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
        {
            Marshal.GetDelegateForFunctionPointer<MallOpt>(mallopt)(MmapThreshold, LargeBlock);
        }
    }

    /// <summary>After a change of screen: the memory goes back once the window has been let be for a second.</summary>
    public void TrimSoon()
    {
        Volatile.Write(ref _isDue, 1);
        _timer.Change(Quiet, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Puts a waiting trim off while the player points, scrolls, drags or types in <paramref name="window"/>, so that the
    /// pause of its collection never lands in the frames of a gesture.
    /// </summary>
    public void WaitWhileUsed(InputElement window)
    {
        void PutOff(object? sender, RoutedEventArgs e)
        {
            if (Volatile.Read(ref _isDue) == 1)
            {
                _timer.Change(Quiet, Timeout.InfiniteTimeSpan);
            }
        }

        const RoutingStrategies First = RoutingStrategies.Tunnel;
        window.AddHandler(InputElement.PointerMovedEvent, PutOff, First, handledEventsToo: true);
        window.AddHandler(InputElement.PointerPressedEvent, PutOff, First, handledEventsToo: true);
        window.AddHandler(InputElement.PointerWheelChangedEvent, PutOff, First, handledEventsToo: true);
        window.AddHandler(InputElement.KeyDownEvent, PutOff, First, handledEventsToo: true);
    }

    public void Dispose() => _timer.Dispose();

    private static void Trim()
    {
        // An aggressive collection is the one that also returns the free space of the managed heap; it costs a few
        // milliseconds, while nothing moves. The pictures that it finalises are then freed before the C library trims.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            Marshal.GetDelegateForFunctionPointer<MallocTrim>(trim)(0);
        }
    }
}
