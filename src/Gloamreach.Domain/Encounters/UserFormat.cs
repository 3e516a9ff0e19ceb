namespace Gloamreach.Domain;

/// <summary>A deployment, a strategy and schemes that the user saved under a name.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UserFormat : ISetupTarget
{
    public Guid Id { get; set; }
    public Guid FormatId { get; set; }
    public string FormatName { get; set; } = "";
    public Deployment? Deployment { get; set; }
    public Strategy? Strategy { get; set; }
    public List<Scheme> Schemes { get; set; } = [];
    public string UserSelectedName { get; set; } = "";

    /// <summary><see cref="FormatId"/> names no format of the catalogue.</summary>
    public bool IsCustomFormat { get; set; }

    /// <summary>Another user format, under a fresh id, with the same option records.</summary>
    public UserFormat Duplicate() => new()
    {
        Id = Guid.NewGuid(),
        FormatId = FormatId,
        Deployment = Deployment,
        Strategy = Strategy,
        Schemes = [.. Schemes],
        UserSelectedName = UserSelectedName,
    };
}
