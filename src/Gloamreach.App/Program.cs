using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        NativeHeap.CollectBesideTheUiThread(false);

        // The toolkit and the data need nothing of each other until the window is made, so they get ready side by side.
        _ = Task.Run(LocalData.PrepareRecords);
        var opening = Task.Run(OpenDataFolder);
        var toolkit = SetUpToolkit(args);
        var (manager, folderLock, refusal) = opening.GetAwaiter().GetResult();

        // A signal that ends the program waits for a write under way only while these handlers stand, so they outlive the
        // manager, whose disposal writes last.
        using (folderLock)
        using (manager is null ? null : new LastWrites(manager.Local.Files))
        using (manager)
        {
            if (toolkit is not { ApplicationLifetime: ClassicDesktopStyleApplicationLifetime desktop })
            {
                return Refuse(refusal ?? Refusal.NoDisplay, display: null, args);
            }

            if (manager is null)
            {
                return Refuse(refusal!, desktop, args);
            }

            desktop.MainWindow = new MainWindow(manager.Shell);
            using var safetyNet = new SafetyNet(desktop.MainWindow, manager.Shell, manager.Local);
            using var nativeHeap = new NativeHeap(manager.Shell.Animator);
            manager.Shell.Navigator.Changed += _ => nativeHeap.TrimSoon();
            nativeHeap.WaitWhileUsed(desktop.MainWindow);
            Start(manager);
            return desktop.Start(args);
        }
    }

    private static (AppManager? Manager, IDisposable? FolderLock, Refusal? Refusal) OpenDataFolder()
    {
        AppEnvironment environment;
        try
        {
            environment = AppEnvironment.FromProcess();
        }
        catch (InvalidDataException failure)
        {
            return (null, null, Refusal.UnreadableSettings(failure));
        }

        string? dataFolder = null;
        try
        {
            dataFolder = environment.DataFolder;
            if (DataFolderLock.TryAcquire(dataFolder) is not { } folderLock)
            {
                return (null, null, Refusal.AlreadyRunning(dataFolder));
            }

            StartupProfile.Begin(dataFolder);
            return (new AppManager(environment), folderLock, null);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, null, Refusal.UnusableFolder(dataFolder, failure));
        }
    }

    /// <summary>Null when there is no display.</summary>
    private static Application? SetUpToolkit(string[] args)
    {
        try
        {
            return AppBuilder.Configure<GloamreachApplication>().UseDesktop().SetupWithClassicDesktopLifetime(args).Instance;
        }
        catch (Exception failure) when (failure.Message.Contains("XOpenDisplay", StringComparison.Ordinal))
        {
            return null;
        }
    }

    // Start-up ends inside the main loop, where the safety net catches what it may throw.
    private static async void Start(AppManager manager)
    {
        await manager.StartAsync();
        Dispatcher.UIThread.Post(StartupProfile.End, DispatcherPriority.ApplicationIdle);
    }

    /// <summary>A player who started the program from a menu sees no standard error, so a display also shows the sentence.</summary>
    private static int Refuse(Refusal refusal, ClassicDesktopStyleApplicationLifetime? display, string[] args)
    {
        Console.Error.WriteLine(refusal.Sentence);
        if (display is not null)
        {
            display.MainWindow = new RefusalWindow(refusal);
            display.Start(args);
        }

        return 1;
    }
}
