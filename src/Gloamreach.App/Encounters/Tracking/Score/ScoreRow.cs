namespace Gloamreach.App.Encounters;

/// <summary>An option of the encounter with the card that drew it. The deployment has no boxes.</summary>
public sealed record ScoreRow(string Name, string CardValue, IReadOnlyList<ScoreBox> Boxes);
