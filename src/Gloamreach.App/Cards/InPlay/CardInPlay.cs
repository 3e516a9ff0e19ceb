namespace Gloamreach.App.Cards;

/// <summary>The parts of a stat card that edit a tracked member. Its own view is the bar of buttons at the card's foot.</summary>
public sealed record CardInPlay(WoundTrack Wounds, HeldConditions Conditions, HeldUpgrades Upgrades);
