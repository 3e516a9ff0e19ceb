namespace Gloamreach.Services;

/// <summary>Brings one table of the catalogue up to a version that the cloud has announced.</summary>
internal abstract class TableReload
{
    public bool IsUpToDate { get; private set; }

    /// <summary>Its line of the out-of-date warning; null before the first run.</summary>
    public WarningLine? Line { get; private set; }

    /// <summary>The reload of that table, or null when the table is not part of the catalogue.</summary>
    public static TableReload? For(Versioning version, AwsWrapper cloud, LocalData local) => version.TableName switch
    {
        TableNames.Models => new Of<ModelCard>(version, "model", local)
        {
            Load = cloud.LoadModelsFromDataStore,
            Replace = models => local.Catalogue.Replace(models: models),
            Write = local.Files.SaveModelsToLocalStore,
            SucceedsUnwritten = true,
        },
        TableNames.Upgrades => new Of<Upgrade>(version, "upgrade", local)
        {
            Load = cloud.LoadUpgradesFromDataStore,
            Replace = upgrades => local.Catalogue.Replace(upgrades: upgrades),
            Write = local.Files.SaveUpgradesToLocalStore,
            SucceedsUnwritten = true,
        },
        TableNames.Formats => new Of<Format>(version, "format", local)
        {
            Load = cloud.LoadFormatsFromDataStore,
            Replace = formats => local.Catalogue.Replace(formats: formats),
            Write = local.Files.SaveFormatsToLocalStore,
        },
        TableNames.Reference => new Of<Reference>(version, "reference", local)
        {
            Load = cloud.LoadReferencesFromDataStore,
            Replace = references => local.Catalogue.Replace(references: references),
            Write = local.Files.SaveReferencesToLocalStore,
        },
        _ => null,
    };

    public abstract Task RunAsync();

    /// <param name="dataWord">Names the table in the failure sentence.</param>
    private sealed class Of<T>(Versioning version, string dataWord, LocalData local) : TableReload
    {
        public required Func<Task<Answer<List<T>>>> Load { get; init; }

        public required Action<List<T>> Replace { get; init; }

        public required Action<List<T>> Write { get; init; }

        /// <summary>The table counts as current for this run even if its file could not be written.</summary>
        public bool SucceedsUnwritten { get; init; }

        public override async Task RunAsync()
        {
            Line = new WarningLine($"{version.TableName} Loading....", IsRunning: true);
            var succeeded = Take(await Load());
            IsUpToDate |= succeeded;
            Line = succeeded
                ? new WarningLine($"{version.TableName} Loaded....")
                : new WarningLine($"There was an error loading {dataWord} data.", HasFailed: true);
        }

        private bool Take(Answer<List<T>> answer)
        {
            if (answer.Value is not { } records)
            {
                local.Files.LogError(answer.Error);
                return false;
            }

            var written = TryWrite(records);
            if (written)
            {
                // Only now: a version ahead of its file would hide the update from every later check.
                local.Versions.UpdateVersion(version);
            }

            Replace(records);
            return written || SucceedsUnwritten;
        }

        private bool TryWrite(List<T> records)
        {
            try
            {
                Write(records);
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                local.Console.LogErrorMessageToScreen(failure.Message);
                return false;
            }
        }
    }
}
