using System.Runtime.InteropServices;

namespace Gloamreach.App;

/// <summary>Linux's C library keeps the memory of freed pictures for itself. This gives it back, off the UI thread.</summary>
internal sealed class NativeHeap : IDisposable
{
    private static readonly TimeSpan AfterSlide = TimeSpan.FromSeconds(1);

    private readonly Timer _timer = new(_ => Trim());

    private delegate int MallocTrim(nuint padding);

    public void TrimSoon() => _timer.Change(AfterSlide, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();

    private static void Trim()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var trim))
        {
            Marshal.GetDelegateForFunctionPointer<MallocTrim>(trim)(0);
        }
    }
}
