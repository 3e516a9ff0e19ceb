/*
 * Fills in a restriction's type, its display text and the field that goes with that type. Keywords
 * and models are held by id, and Make derives an id from the name, so a keyword restriction
 * carries the same id as a card that was given the keyword separately.
 */
namespace Gloamreach.TestSupport;

/// <summary>Builds upgrade restrictions that match the cards of <see cref="Make"/>.</summary>
public static class Restrict
{
    public static UpgradeRestriction ToKeywords(params string[] keywords) => new()
    {
        RestrictionType = UpgradeRestrictionType.Characteristic,
        Display = string.Join(" or ", keywords),
        CharacteristicRestrictions = [.. keywords.Select(keyword => Make.Keyword(keyword).Id.ToString())],
    };

    public static UpgradeRestriction ToModels(params ModelCard[] cards) => new()
    {
        RestrictionType = UpgradeRestrictionType.Model,
        Display = string.Join(" or ", cards.Select(card => card.Name)),
        ModelRestriction = [.. cards.Select(card => card.Id)],
    };

    /// <summary>
    /// Starts as a keyword restriction and then changes type, so both id lists are filled; the
    /// display text still names just the keyword.
    /// </summary>
    public static UpgradeRestriction ToKeywordOrModel(string keyword, ModelCard card) => ToKeywords(keyword).With(restriction =>
    {
        restriction.RestrictionType = UpgradeRestrictionType.CharacteristicOrModel;
        restriction.ModelRestriction = [card.Id];
    });

    /// <summary>
    /// Holds the same ids as ToModels; the changed type is what makes them mean the crew's leader.
    /// </summary>
    public static UpgradeRestriction ToCrewsLedBy(ModelCard leader) =>
        ToModels(leader).With(restriction => restriction.RestrictionType = UpgradeRestrictionType.ModelLeader);

    public static UpgradeRestriction ToAbility(string name) =>
        new() { RestrictionType = UpgradeRestrictionType.Ability, Display = name, AbilityRestrictions = [name] };

    public static UpgradeRestriction ToLeader() =>
        new() { RestrictionType = UpgradeRestrictionType.Leader, Display = "Leader", IsLeader = true };

    public static UpgradeRestriction Limited() =>
        new() { RestrictionType = UpgradeRestrictionType.Limited, Display = "Limited", IsLimited = true };

    public static UpgradeRestriction Rare(int rarity) =>
        new() { RestrictionType = UpgradeRestrictionType.Rarity, Display = $"Rarity {rarity}", Rarity = rarity };

    /// <summary>
    /// Sets the flag on the given restriction and returns that same object, so one shared between
    /// upgrades is negated for them all.
    /// </summary>
    public static UpgradeRestriction Negated(this UpgradeRestriction restriction) =>
        restriction.With(_ => restriction.IsNot = true);
}
