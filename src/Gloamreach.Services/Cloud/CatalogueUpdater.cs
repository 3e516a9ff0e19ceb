namespace Gloamreach.Services;

/// <summary>
/// The daily comparison of the catalogue's table versions with the cloud's, and the reloads of the tables that are behind.
/// Call it on the UI thread: it changes the catalogue and raises its events there.
/// </summary>
public sealed class CatalogueUpdater(AwsWrapper cloud, LocalData local, TimeProvider time)
{
    private const int VersionCheckDays = 1;

    private readonly List<TableReload> _reloads = [];
    private List<Versioning>? _cloudDataVersions;

    /// <summary>Raised when the check has answered and whenever a reload starts or ends.</summary>
    public event Action? Changed;

    public bool AllDataUpdated => _reloads.TrueForAll(reload => reload.IsUpToDate);

    /// <summary>One line for each running or finished reload.</summary>
    public IReadOnlyList<WarningLine> WarningLines => [.. _reloads.Select(reload => reload.Line).OfType<WarningLine>()];

    public bool IsUpdating => WarningLines.Any(line => line.IsRunning);

    /// <summary>The version of the models: the cloud's once the check has answered, the local one until then.</summary>
    public string DatabaseVersionDisplay =>
        $"Database Version - {(_cloudDataVersions?.Find(IsModels) ?? local.Versions.Find(TableNames.Models)).CurrentVersion}";

    /// <summary>Runs the check if it is due. It downloads no catalogue, and a failure only goes to the error log.</summary>
    public async Task LoadVersionFromCloudDataStore()
    {
        if ((Now() - local.Versions.LastSuccessfulCloudVersionCheck).TotalDays <= VersionCheckDays)
        {
            return;
        }

        var answer = await cloud.LoadVersionFromDataStore();
        if (answer.Value is not { } versions)
        {
            local.Files.LogError(answer.Error);
            return;
        }

        _cloudDataVersions = versions;
        CheckVersioning(versions);
        try
        {
            local.Files.SaveLastVersionCheckToLocalStore(Now());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Already in the error log; the next start checks again.
        }

        Changed?.Invoke();
    }

    /// <summary>Reloads, all at once, every table that the check found behind.</summary>
    public Task SyncCloudDataToLocal() => Task.WhenAll(_reloads.ConvertAll(async reload =>
    {
        var running = reload.RunAsync();
        Changed?.Invoke();
        await running;
        Changed?.Invoke();
    }));

    private static bool IsModels(Versioning version) => version.TableName == TableNames.Models;

    private DateTime Now() => time.GetLocalNow().LocalDateTime;

    private void CheckVersioning(List<Versioning> cloudVersions)
    {
        foreach (var version in cloudVersions)
        {
            var known = local.Versions.Find(version.TableName ?? "");
            if (string.IsNullOrEmpty(known.TableName) || known.CurrentVersion < version.CurrentVersion)
            {
                HandleVersionOutOfSync(version);
            }
        }
    }

    private void HandleVersionOutOfSync(Versioning version)
    {
        if (TableReload.For(version, cloud, local) is { } reload)
        {
            _reloads.Add(reload);
        }
    }
}
