using System.Runtime.InteropServices;

namespace Gloamreach.Rules;

/// <summary>What the rules ask of a single card. Every comparison is case-sensitive.</summary>
internal static class CardQueries
{
    public static bool IsOf(this ModelCard card, Faction faction) => card.Factions.Contains(faction);

    public static bool NameContains(this ModelCard card, string text) => card.Name.Contains(text, StringComparison.Ordinal);

    /// <summary>The id that a card shares with its alternates.</summary>
    public static Guid BaseId(this ModelCard card) => card.ReferenceModel == Guid.Empty ? card.Id : card.ReferenceModel;

    /// <summary>Whether the id is the card's own or that of the card it is an alternate of.</summary>
    public static bool AnswersTo(this ModelCard card, Guid id) => card.Id == id || card.ReferenceModel == id;

    public static bool HasKeyword(this ModelCard card, string keyword) =>
        card.HasCharacteristic(keyword, static (characteristic, keyword) => characteristic.DisplayName == keyword);

    public static bool HasKeywordContaining(this ModelCard card, string text) =>
        card.HasCharacteristic(text, static (characteristic, text) => characteristic.Contains(text));

    /// <summary>An Academic or a Beast by a characteristic that does not itself say Urchlet.</summary>
    public static bool HasKeywordBesidesUrchlet(this ModelCard card, string text) => card.HasCharacteristic(
        text, static (characteristic, text) => characteristic.Contains(text) && !characteristic.Contains(Keywords.Urchlet));

    public static bool HasLowWillpower(this ModelCard card) => card.Willpower is [>= '0' and <= '4'];

    public static bool Includes(this IEnumerable<Upgrade> upgrades, string name) => upgrades.Any(upgrade => upgrade.Name == name);

    public static bool NameContains(this Upgrade upgrade, string text) => upgrade.Name.Contains(text, StringComparison.Ordinal);

    public static bool Has(this Upgrade upgrade, Predicate<UpgradeRestriction> test) => upgrade.Restrictions.Exists(test);

    /// <summary>
    /// Hands the test what it needs besides the restriction, so that a check of every upgrade in the catalogue makes
    /// no delegate anew for each one.
    /// </summary>
    public static bool Has<TState>(this Upgrade upgrade, TState state, Func<UpgradeRestriction, TState, bool> test)
    {
        foreach (var rule in CollectionsMarshal.AsSpan(upgrade.Restrictions))
        {
            if (test(rule, state))
            {
                return true;
            }
        }

        return false;
    }

    public static bool Has(this Upgrade upgrade, UpgradeRestrictionType type) =>
        upgrade.Has(type, static (rule, type) => rule.RestrictionType == type);

    /// <summary>Whether a restriction asks for a characteristic, rather than forbids one.</summary>
    public static bool RequiresKeyword(this Upgrade upgrade) => upgrade.Has(rule =>
        rule is { RestrictionType: UpgradeRestrictionType.Characteristic, CharacteristicRestrictions: not null, IsNot: false });

    public static bool RequiresModel(this Upgrade upgrade) =>
        upgrade.Has(rule => rule is { RestrictionType: UpgradeRestrictionType.Model, ModelRestriction: not null, IsNot: false });

    public static bool TakesNoSlot(this Upgrade upgrade) => UpgradeNames.UpgradesNoLimitRestriction.Contains(upgrade.Name);

    public static IEnumerable<string> RuleTitles(this Upgrade upgrade) => upgrade.UpgradeText
        .SelectMany(block => block.RuleText)
        .Select(group => group.MainText?.DisplayName)
        .OfType<string>();

    public static bool Lists(this UpgradeRestriction rule, Guid modelId) => rule.ModelRestriction?.Contains(modelId) == true;

    /// <summary>Whether the restriction lists the card or the card it is an alternate of.</summary>
    public static bool Lists(this UpgradeRestriction rule, ModelCard card) =>
        rule.Lists(card.Id) || rule.Lists(card.ReferenceModel);

    public static bool DisplayContains(this UpgradeRestriction rule, string text) =>
        rule.Display.Contains(text, StringComparison.Ordinal);

    // The checks ask this of every card in the catalogue, so it takes no delegate that would be made anew on each call.
    private static bool HasCharacteristic(this ModelCard card, string text, Func<Characteristic, string, bool> test)
    {
        foreach (var characteristic in CollectionsMarshal.AsSpan(card.Characteristics))
        {
            if (test(characteristic, text))
            {
                return true;
            }
        }

        return false;
    }

    // A characteristic is a value, so one that was never filled in has no name.
    private static bool Contains(this Characteristic characteristic, string text) =>
        characteristic.DisplayName?.Contains(text, StringComparison.Ordinal) == true;
}
