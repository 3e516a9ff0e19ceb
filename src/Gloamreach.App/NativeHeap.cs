using System.Runtime.InteropServices;

namespace Gloamreach.App;

/// <summary>
/// Gives the memory that a closed screen leaves behind back to the system, once the slides are over and off the UI thread.
/// The collector keeps room for the allocations of a whole screen to come, and Linux's C library the memory of freed pictures.
/// </summary>
public sealed class NativeHeap : IDisposable
{
    private static readonly TimeSpan AfterSlide = TimeSpan.FromSeconds(1);

    private readonly Timer _timer = new(_ => Trim());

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

    public void TrimSoon() => _timer.Change(AfterSlide, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();

    private static void Trim()
    {
        // An aggressive collection is the one that also returns the free space of the managed heap; it costs a few
        // milliseconds while nothing moves. The pictures that it finalises are then freed before the C library trims.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            Marshal.GetDelegateForFunctionPointer<MallocTrim>(trim)(0);
        }
    }
}
