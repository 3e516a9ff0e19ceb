namespace Gloamreach.Domain;

/// <summary>A game format: the deployments, strategies and schemes that an encounter is drawn from.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public partial class Format : OptionBase, ISortNumbered
{
    public Guid Id { get; set; }
    public string FormatNameDisplay { get; set; } = "";
    public string UserSelectedNameDisplay { get; set; } = "";
    public int SortNumber { get; set; }
    public List<Deployment> Deployments { get; set; } = [];
    public List<Strategy> Strategies { get; set; } = [];
    public List<Scheme> Schemes { get; set; } = [];
    public bool DeleteFormat { get; set; }
    public bool HasChanged { get; set; }
    public bool IsDefault { get; set; }
    public FormatType FormatType { get; set; }

    public override EncounterType EncounterType => EncounterType.Format;

    /// <summary>A plain format, also when this is a custom one, with its own copy of every option.</summary>
    public Format Clone() => new()
    {
        Id = Id,
        FormatNameDisplay = FormatNameDisplay,
        UserSelectedNameDisplay = UserSelectedNameDisplay,
        SortNumber = SortNumber,
        Deployments = Deployments.ConvertAll(deployment => deployment.Clone()),
        Strategies = Strategies.ConvertAll(strategy => strategy.Clone()),
        Schemes = Schemes.ConvertAll(scheme => scheme.Clone()),
        DeleteFormat = DeleteFormat,
        HasChanged = HasChanged,
        IsDefault = IsDefault,
        FormatType = FormatType,
    };
}

/// <summary>A format assembled from the options of all the others.</summary>
public sealed class CustomFormat : Format
{
    public override EncounterType EncounterType => EncounterType.CustomFormat;
}
