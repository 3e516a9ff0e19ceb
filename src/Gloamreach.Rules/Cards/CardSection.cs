/*
 * Pairs a title with its rows; the titles below are also CardSectionBuilder's keys, so two equal
 * ones would merge their sections.
 */
namespace Gloamreach.Rules;

/// <summary>A titled group of a card's rows.</summary>
public sealed record CardSection(string Title, IReadOnlyList<CardRow> Rows)
{
    public const string Abilities = "ABILITIES";
    public const string AttackActions = "ATTACK ACTIONS";
    public const string TacticalActions = "TACTICAL ACTIONS";
    public const string AdditionalActions = "ADDITIONAL ACTIONS";
    public const string Upgrades = "UPGRADES";
}
