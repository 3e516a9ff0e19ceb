using Gloamreach.App.Controls;

namespace Gloamreach.App.Cards;

/// <summary>A faction's colour and seal, where a card has no picture.</summary>
/// <param name="Emblem">Stands in place of the seal on a card that is no single faction's.</param>
public sealed record CardBackdrop(Faction Faction, IconKind Emblem = IconKind.None)
{
    public bool ShowsSeal => Emblem == IconKind.None;
}
