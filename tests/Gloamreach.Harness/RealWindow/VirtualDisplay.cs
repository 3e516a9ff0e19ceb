using System.Buffers.Binary;
using System.Diagnostics;
using Gloamreach.TestSupport;
using SkiaSharp;

namespace Gloamreach.Harness;

/// <summary>An X server of our own, on which the real program runs and whose screen can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // The window opens centred, at its first size.
    public const int Width = 540;
    public const int Height = 1024;
    public const int WindowHeight = 960;
    public const int WindowTop = (Height - WindowHeight) / 2;

    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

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
    public ChildProcess Run(string[] command, string dataFolder, IReadOnlyDictionary<string, string?>? settings = null)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            WorkingDirectory = dataFolder,
            Environment = { ["DISPLAY"] = Name, ["GLOAMREACH_DataFolder"] = dataFolder },
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>())
        {
            start.Environment["GLOAMREACH_" + key.Replace(":", "__", StringComparison.Ordinal)] = value;
        }

        return new ChildProcess(start);
    }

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

    /// <summary>Saves what the window shows as artifacts/screens/<paramref name="name"/>.png, and gives that path.</summary>
    public string Screenshot(string name)
    {
        var format = new SKImageInfo(Width, WindowHeight, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, ReadWindow());
        using var png = image.Encode();
        var path = AppDriver.ScreenshotPath(name);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    internal Frame Capture() => new(ReadWindow());

    private byte[] ReadWindow() => ReadPixels(0, WindowTop, Width * WindowHeight);

    private int PixelAt(int x, int y) => BinaryPrimitives.ReadInt32LittleEndian(ReadPixels(x, y, count: 1)) & 0xFFFFFF;

    // The server keeps its screen in a window dump whose last bytes are the pixels, four bytes each.
    private byte[] ReadPixels(int x, int y, int count)
    {
        using var dump = File.OpenHandle(_folder["Xvfb_screen0"], share: FileShare.ReadWrite);
        var pixels = new byte[4 * count];
        RandomAccess.Read(dump, pixels, RandomAccess.GetLength(dump) - (4 * (((Height - y) * Width) - x)));
        return pixels;
    }
}
