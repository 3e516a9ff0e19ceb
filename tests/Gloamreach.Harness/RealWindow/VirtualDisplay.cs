using System.Buffers.Binary;
using System.Diagnostics;
using Gloamreach.TestSupport;

namespace Gloamreach.Harness;

/// <summary>An X server of our own, on which the real program runs and whose screen can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // The window opens centred, at its first size.
    public const int Width = 540;
    public const int Height = 1024;
    public const int WindowTop = (Height - 960) / 2;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;

    private VirtualDisplay() => _server = new ChildProcess(
        new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; private set; } = "";

    /// <summary>A menu tile has its full colour only once it can be pressed.</summary>
    public bool ShowsUsableMenu => PixelAt(40, WindowTop + 590) == 0x2A231F;

    public static async Task<VirtualDisplay> StartAsync()
    {
        var display = new VirtualDisplay();
        display.Name = ":" + await display._server.Process.StandardOutput.ReadLineAsync();
        return display;
    }

    /// <summary>Starts a program here, on the given data folder and from that folder as its working directory.</summary>
    public ChildProcess Run(string[] command, string dataFolder) => new(new ProcessStartInfo(command[0], command[1..])
    {
        WorkingDirectory = dataFolder,
        Environment = { ["DISPLAY"] = Name, ["GLOAMREACH_DataFolder"] = dataFolder },
    });

    /// <summary>Runs a tool such as xdotool here, and gives what it printed.</summary>
    public async Task<string> AskAsync(params string[] command)
    {
        using var tool = new ChildProcess(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        });
        return await tool.Process.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
    }

    public async Task UntilAsync(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException($"What was awaited never came about on display {Name}.");
            }

            await Task.Delay(2);
        }
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    // The server keeps its screen in a window dump whose last bytes are the pixels, four bytes each.
    private int PixelAt(int x, int y)
    {
        using var dump = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[4];
        RandomAccess.Read(dump, pixel, RandomAccess.GetLength(dump) - (4 * (((Height - y) * Width) - x)));
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xFFFFFF;
    }
}
