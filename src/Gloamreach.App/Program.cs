using Avalonia;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        AppEnvironment environment;
        IDisposable? folderLock;
        try
        {
            environment = AppEnvironment.FromProcess();
            folderLock = DataFolderLock.TryAcquire(environment.DataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Refuse($"cannot read its settings or use its data folder: {failure.Message}");
        }

        if (folderLock is null)
        {
            return Refuse($"is already running on the data folder {environment.DataFolder}.");
        }

        using (folderLock)
        using (var manager = new AppManager(environment))
        {
            return Run(manager, args);
        }
    }

    private static int Run(AppManager manager, string[] args)
    {
        try
        {
            return AppBuilder.Configure(() => new GloamreachApplication { Manager = manager })
                .UseDesktop()
                .StartWithClassicDesktopLifetime(args);
        }
        catch (Exception failure) when (failure.Message.Contains("XOpenDisplay", StringComparison.Ordinal))
        {
            return Refuse("needs a graphical display, and none could be opened; check the DISPLAY variable.");
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Gloamreach Companion {reason}");
        return 1;
    }
}
