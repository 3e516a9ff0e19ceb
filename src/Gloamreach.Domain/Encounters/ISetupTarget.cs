namespace Gloamreach.Domain;

/// <summary>What a format is drawn into: an encounter being set up, or a user format being edited.</summary>
public interface ISetupTarget
{
    Guid FormatId { get; set; }

    Deployment? Deployment { get; set; }

    Strategy? Strategy { get; set; }

    List<Scheme> Schemes { get; set; }
}
