namespace Gloamreach.Storage;

/// <summary>Holds the current catalogue snapshot and says when its models or upgrades were replaced.</summary>
public sealed class CatalogueStore
{
    public event Action? OnModelsAvailable;

    public event Action? OnUpgradesAvailable;

    /// <summary>Read this at each use: a cloud reload swaps it.</summary>
    public Catalogue Current { get; private set; } = new();

    /// <summary>Swaps in a snapshot in which the given lists replace the current ones.</summary>
    public void Replace(
        IEnumerable<ModelCard>? models = null,
        IEnumerable<Upgrade>? upgrades = null,
        IEnumerable<Format>? formats = null,
        IEnumerable<Reference>? references = null)
    {
        Current = Current.With(models, upgrades, formats, references);
        if (models is not null)
        {
            OnModelsAvailable?.Invoke();
        }

        if (upgrades is not null)
        {
            OnUpgradesAvailable?.Invoke();
        }
    }
}
