using System.ComponentModel;
using System.Diagnostics;

namespace Gloamreach.TestSupport;

/// <summary>A process that is killed with its own children, and without warning, when it is disposed.</summary>
public sealed class ChildProcess(ProcessStartInfo start) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public Process Process { get; } = Start(start);

    /// <summary>Starts a program whose output and error streams can be read.</summary>
    public static ChildProcess Redirected(string program, params IEnumerable<string> arguments) =>
        new(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });

    /// <summary>
    /// The first line of a server's error stream that holds the text. What it prints after that is dropped, so that a full
    /// pipe never blocks it.
    /// </summary>
    public async Task<string> AnnouncementAsync(string text)
    {
        using var patience = new CancellationTokenSource(Patience);
        _ = Process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        List<string> log = [];
        while (await Process.StandardError.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
            {
                _ = Process.StandardError.BaseStream.CopyToAsync(Stream.Null);
                return line;
            }

            log.Add(line);
        }

        throw new InvalidOperationException($"{Process.StartInfo.FileName} ended before it was ready:\n{string.Join('\n', log)}");
    }

    public void Dispose()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
        Process.Dispose();
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException($"{start.FileName} did not start. ./test.sh installs what the tests need.", failure);
        }
    }
}
