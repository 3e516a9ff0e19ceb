namespace Gloamreach.App.Cards;

/// <summary>A faction's colour and seal, where a card has no picture.</summary>
public sealed record CardBackdrop(Faction Faction);
