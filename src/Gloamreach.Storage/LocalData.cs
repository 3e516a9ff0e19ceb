using System.Runtime.CompilerServices;

namespace Gloamreach.Storage;

/// <summary>Everything that the app keeps on this device, and the fixed order in which start-up loads it.</summary>
public sealed class LocalData : IDisposable
{
    /// <param name="writer">Where the saves that are not waited for are written; the thread pool unless a test holds them.</param>
    public LocalData(string dataFolder, string programFolder, string runningVersion, TimeProvider time, TaskScheduler? writer = null)
    {
        Files = new FileIOWrapper(dataFolder, time, writer);
        Shipped = new ShippedResources(programFolder);
        AppVersion = new AppVersion(runningVersion, Files, Console);
        Versions = new TableVersions(Files, Shipped, LoadingLog, Console, time);
        Images = new ImageStore(Files, Shipped, LoadingLog, Console);
        Account = new UserInfoStore(Files, Console);
        User = new UserDataStore(Files, LoadingLog, Console);
    }

    public LoadingLog LoadingLog { get; } = new();

    public ErrorConsole Console { get; } = new();

    public CatalogueStore Catalogue { get; } = new();

    public FileIOWrapper Files { get; }

    public ShippedResources Shipped { get; }

    public AppVersion AppVersion { get; }

    public TableVersions Versions { get; }

    public ImageStore Images { get; }

    public UserInfoStore Account { get; }

    public UserDataStore User { get; }

    /// <summary>
    /// Makes the layouts that every file read is checked against, which the first read would otherwise wait for, and
    /// registers the account's and the user data's records with the serialiser, which the stores' first records set off:
    /// tens of milliseconds in all. Any thread may call it; start-up does so while it reads the settings.
    /// </summary>
    public static void PrepareRecords()
    {
        RuntimeHelpers.RunClassConstructor(typeof(StoredShape).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(UserInfo).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(UserData).TypeHandle);
    }

    /// <summary>Runs once. A step that fails is reported on the error console, and the steps after it still run.</summary>
    public void LoadData()
    {
        LoadingLog.LogLoadingMessageToScreen("AppManager Loading...");
        var loader = new CatalogueLoader(Files, Shipped, LoadingLog, Console);
        Action[] steps =
        [
            Files.RemoveLeftovers,
            Images.LoadImages,
            AppVersion.LoadAppVersion,
            Versions.LoadLastVersionCheck,
            Versions.LoadVersionFromLocalStorage,
            () => LoadCatalogue(loader),
            Images.LoadReferenceImagesFromLocalStorage,
            Account.LoadUserInfoFromLocalStorage,
            () => User.LoadUserDataFromLocalStorage(Account.UserInfo.Id),
            () => AppVersion.SaveAppVersion(isCatalogueStored: !loader.HasFailedToWrite),
        ];
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                Console.LogErrorMessageToScreen(failure.Message);
            }
        }
    }

    public void Dispose()
    {
        try
        {
            Files.FinishWrites();
        }
        finally
        {
            Images.Dispose();
        }
    }

    private void LoadCatalogue(CatalogueLoader loader)
    {
        var reload = AppVersion.ShouldReloadResourceData;
        var models = loader.LoadModelsFromLocalStorage(reload);
        var upgrades = loader.LoadUpgradesFromLocalStorage(reload);
        var formats = loader.LoadFormatsFromLocalStorage(reload);
        var references = loader.LoadReferencesFromLocalStorage(reload);

        // After the write-back, so that the patch is never stored; before the snapshot, which is never changed.
        TournamentPackPatch.LoadAdditionalHarrowline2018Data(formats, Console);
        Catalogue.Replace(models, upgrades, formats, references);
    }
}
