namespace Gloamreach.Storage;

/// <summary>The version of each table that the local catalogue has, and when they were last checked against the cloud.</summary>
public sealed class TableVersions(FileIOWrapper files, ShippedResources shipped, LoadingLog log, ErrorConsole console, TimeProvider time)
{
    private const string LoadingLine = "Database Version Loading...";

    private List<Versioning> _versions = [];

    public IReadOnlyList<Versioning> LocalDataVersions => _versions;

    public DateTime LastSuccessfulCloudVersionCheck { get; private set; }

    /// <summary>The local entry of a table; the default record when there is none.</summary>
    public Versioning Find(string tableName) => _versions.Find(version => version.TableName == tableName);

    /// <summary>Brings a table's entry up to the given versions, or appends it, and writes the file.</summary>
    public void UpdateVersion(Versioning newVersion)
    {
        var index = _versions.FindIndex(version => version.TableName == newVersion.TableName);
        if (index < 0)
        {
            _versions.Add(newVersion);
        }
        else
        {
            _versions[index] = newVersion with { LastSuccessfulCheck = _versions[index].LastSuccessfulCheck };
        }

        files.SaveVersionToLocalDataStore(_versions);
    }

    internal void LoadLastVersionCheck()
    {
        var now = time.GetLocalNow().LocalDateTime;
        try
        {
            LastSuccessfulCloudVersionCheck = files.LoadLastSuccessfulVersionCheck();
        }
        catch (Exception)
        {
            // Already in the error log; an unreadable date counts as none.
            LastSuccessfulCloudVersionCheck = now;
        }

        // With no date stored the load gives the current time: this is how the first run stores one.
        if (LastSuccessfulCloudVersionCheck.Date == now.Date && LastSuccessfulCloudVersionCheck.Hour == now.Hour)
        {
            files.SaveLastVersionCheckToLocalStore(LastSuccessfulCloudVersionCheck);
        }
    }

    internal void LoadVersionFromLocalStorage()
    {
        log.LogLoadingMessageToScreen(LoadingLine);
        try
        {
            if (files.LoadVersionFromLocalStorage() is { } local)
            {
                _versions = local;
            }
            else if (shipped.Read<Versioning>(TableNames.Version) is { } fromResource)
            {
                _versions = fromResource;
                files.SaveVersionToLocalDataStore(_versions);
            }

            log.LogLoadingMessageToScreen("Database Version Loaded", LoadingLine);
        }
        catch (Exception failure)
        {
            console.LogErrorMessageToScreen("Error Loading Versions: " + failure.Message);
        }
    }
}
