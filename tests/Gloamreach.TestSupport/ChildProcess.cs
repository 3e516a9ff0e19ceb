using System.Diagnostics;

namespace Gloamreach.TestSupport;

/// <summary>A process that is killed, without warning, when it is disposed.</summary>
public sealed class ChildProcess(ProcessStartInfo start) : IDisposable
{
    public Process Process { get; } = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
