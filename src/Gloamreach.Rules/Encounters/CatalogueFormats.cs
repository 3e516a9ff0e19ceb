namespace Gloamreach.Rules;

/// <summary>The formats on offer: the catalogue's own, and the custom format that is assembled from them.</summary>
public static class CatalogueFormats
{
    public const string CustomFormatName = "Custom Format";

    public static Format? DefaultFormat(this Catalogue catalogue) => catalogue.Formats.FirstOrDefault(format => format.IsDefault);

    /// <summary>The default format's deployments, and every strategy and scheme of the catalogue once, by name.</summary>
    public static CustomFormat AssembleCustomFormat(this Catalogue catalogue, Guid id) => new()
    {
        Id = id,
        FormatNameDisplay = CustomFormatName,
        Deployments = catalogue.DefaultFormat()?.Deployments ?? [],
        Strategies =
        [
            .. catalogue.Formats.SelectMany(format => format.Strategies)
                .DistinctBy(strategy => strategy.StrategyName)
                .OrderBy(strategy => strategy.StrategyName, StringComparer.CurrentCulture),
        ],
        Schemes =
        [
            .. catalogue.Formats.SelectMany(format => format.Schemes)
                .DistinctBy(scheme => scheme.Name, StringComparer.OrdinalIgnoreCase)
                .OrderBy(scheme => scheme.Name, StringComparer.CurrentCulture),
        ],
    };

    /// <summary>The format of a stored id. An id that the catalogue does not hold stands for the custom format.</summary>
    public static Format ResolveFormat(this Catalogue catalogue, Guid id) =>
        catalogue.FindFormat(id) ?? catalogue.AssembleCustomFormat(id);

    /// <summary>Brings a user format's record of its format up to date with the catalogue.</summary>
    public static void RefreshFormatName(this UserFormat userFormat, Catalogue catalogue)
    {
        var format = catalogue.FindFormat(userFormat.FormatId);
        userFormat.FormatName = format?.FormatNameDisplay ?? CustomFormatName;
        userFormat.IsCustomFormat = format is null;
    }
}
