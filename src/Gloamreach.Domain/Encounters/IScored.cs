namespace Gloamreach.Domain;

/// <summary>An option on which both players score: the strategy or a scheme.</summary>
public interface IScored
{
    int Player1VictoryPoints { get; set; }

    int Player2VictoryPoints { get; set; }

    DisplayText DisplayText { get; }

    EncounterType EncounterType { get; }
}
