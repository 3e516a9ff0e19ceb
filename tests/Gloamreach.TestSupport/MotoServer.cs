using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Gloamreach.TestSupport;

/// <summary>The cloud's stand-in on a free loopback port. A class fixture: each test class has its own, and may wipe it.</summary>
public sealed partial class MotoServer : IDisposable
{
    private readonly TaskCompletionSource<string> _address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Process _process = new();

    public MotoServer()
    {
        _process.StartInfo = new ProcessStartInfo(Environment.GetEnvironmentVariable("MOTO_SERVER") ?? "moto_server")
        {
            ArgumentList = { "--host", "127.0.0.1", "--port", "0" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process.ErrorDataReceived += (_, line) => Watch(line.Data);
        try
        {
            _process.Start();
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException("moto_server was not found. ./test.sh installs it.", failure);
        }

        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Completes when the server is listening.</summary>
    public Task<string> Address => _address.Task;

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    [GeneratedRegex(@"Running on (http://[\d.:]+)")]
    private static partial Regex Announcement();

    private void Watch(string? line)
    {
        if (line is null)
        {
            _address.TrySetException(new InvalidOperationException("moto_server ended before it was listening."));
        }
        else if (Announcement().Match(line) is { Success: true } announcement)
        {
            _address.TrySetResult(announcement.Groups[1].Value);
        }
    }
}
