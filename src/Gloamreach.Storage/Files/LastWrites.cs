using System.Runtime.InteropServices;

namespace Gloamreach.Storage;

/// <summary>
/// Writes the saves still waiting however the process ends. Logging out or shutting down ends a program with SIGTERM, and
/// neither that, an exit called from elsewhere, nor an exception on another thread gives the program's own disposals a chance.
/// </summary>
public sealed class LastWrites : IDisposable
{
    // Each then ends the process as it would have.
    private static readonly PosixSignal[] Endings = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    private readonly FileIOWrapper _files;
    private readonly List<PosixSignalRegistration> _signals = [];

    public LastWrites(FileIOWrapper files)
    {
        _files = files;
        AppDomain.CurrentDomain.ProcessExit += OnExit;
        AppDomain.CurrentDomain.UnhandledException += OnExit;
        foreach (var signal in Endings)
        {
            try
            {
                _signals.Add(PosixSignalRegistration.Create(signal, _ => _files.FinishWrites()));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without that signal cannot be ended by it either.
            }
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnExit;
        AppDomain.CurrentDomain.UnhandledException -= OnExit;
        _signals.ForEach(signal => signal.Dispose());
    }

    private void OnExit(object? sender, EventArgs e) => _files.FinishWrites();
}
