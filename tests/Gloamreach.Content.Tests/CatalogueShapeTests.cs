/*
 * Checks the shipped catalogue as a whole: how many cards it has, which kinds must occur, and what
 * each card must hold. The tests only read the lists that Shipped provides, so they can run in any
 * order, and a failure points to the card data or to how it is compiled.
 */
using System.Text.RegularExpressions;
using static Gloamreach.Domain.UpgradeRestrictionType;

namespace Gloamreach.Content.Tests;

public sealed partial class CatalogueShapeTests
{
    private static IReadOnlyList<ModelCard> Models => Shipped.Catalogue.Models;

    private static IReadOnlyList<Upgrade> Upgrades => Shipped.Catalogue.Upgrades;

    public static TheoryData<Faction> Factions => [.. Shipped.Factions];

    [Theory]
    [MemberData(nameof(Factions))]
    public void A_faction_can_fill_every_station_and_each_of_its_masters_has_a_totem(Faction faction)
    {
        // An empty ReferenceModel id marks a card that stands for itself; cards that refer to
        // another model do not count towards the minimums.
        var own = Models
            .Where(card => card.Factions.Contains(faction) && card.IsHireable && card.ReferenceModel == Guid.Empty)
            .ToList();
        // Totems are set aside first, so a Peon that is a totem cannot fill the Peon place. A
        // station without cards gives an empty group, hence a count of 0, not an exception.
        var byStation = own.Where(card => !card.IsTotem).ToLookup(card => card.Station);

        Assert.All(
            [(Station.Master, 3), (Station.Henchman, 3), (Station.Enforcer, 5), (Station.Minion, 9), (Station.Peon, 1)],
            least => Assert.True(byStation[least.Item1].Count() >= least.Item2));
        // The totem is sought among the faction's own hireable cards, so one that exists only
        // elsewhere does not count. The minimum of three masters above keeps this check from
        // passing on an empty group.
        Assert.All(
            byStation[Station.Master],
            master => Assert.Contains(own, card => card.IsTotem && card.TotemRestriction == master.Id));
    }

    [Fact]
    public void The_models_are_many_and_of_every_kind()
    {
        Assert.True(Models.Count >= 210);
        Assert.Contains(Models, card => card.IsMercenary);
        Assert.Contains(Models, card => card.Factions.Count == 2);
        Assert.Contains(Models, card => card.ReferenceModel != Guid.Empty);
        Assert.Contains(Models, card => card.Rarity > 1);
        Assert.Contains(Models, card => card.AntiLeaderFaction != Faction.None);
        Assert.Contains(Models, card => !card.IsHireable);
        Assert.Contains(Models, card => card.Images.Count == 2);
    }

    [Fact]
    public void Every_model_has_rules_of_its_own_and_a_price() => Assert.All(Models, card =>
    {
        Assert.NotEmpty(card.Abilities);
        Assert.Contains(card.AttackActions, action => action.Triggers.Count > 0);
        // The card matches itself, so a second match means that another model has the same rule
        // names in the same order.
        Assert.Single(Models, other => RuleNames(other).SequenceEqual(RuleNames(card)));
        // Equality of two conditions works both ways: masters cost nothing, and whatever costs
        // nothing is a master. The next line ties leaders to a cache in the same way.
        Assert.Equal(card.Station == Station.Master, card.SoulstoneCost == 0);
        Assert.Equal(card.IsLeader, card.Cache > 0);
    });

    [Fact]
    public void The_upgrades_use_every_restriction_text_type_and_mark()
    {
        var restrictions = Upgrades.SelectMany(upgrade => upgrade.Restrictions).ToList();
        var blocks = Upgrades.SelectMany(upgrade => upgrade.UpgradeText);

        Assert.True(Upgrades.Count >= 140);
        // Both sides are in order of enum value, so a newly added restriction type fails here
        // until some upgrade uses it.
        Assert.Equal(Enum.GetValues<UpgradeRestrictionType>(), restrictions.Select(each => each.RestrictionType).Distinct().Order());
        // Exactly these kinds may be negated in the shipped cards, and each must be at least once.
        Assert.Equal(
            [UpgradeRestrictionType.Characteristic, Model, Leader],
            restrictions.Where(each => each.IsNot).Select(each => each.RestrictionType).Distinct().Order());
        Assert.Equal(Enum.GetValues<UpgradeTextType>(), blocks.Select(block => block.TextType).Distinct().Order());
        Assert.Contains(Upgrades, upgrade => upgrade.IsAvailableInEncounter);
        Assert.Contains(Upgrades, upgrade => upgrade.IsRemovedFromHiring);
        Assert.Contains(restrictions, restriction => restriction.Display == "Hexlocked");
    }

    [Fact]
    public void Riven_Locket_goes_on_a_model_whose_Rime_Speculum_it_can_strike_out() =>
        Assert.Equal(["Rime Speculum"], Shipped.Upgrade("Riven Locket").Restrictions.Single().AbilityRestrictions);

    [Fact]
    public void Card_texts_hold_only_tags_that_the_card_can_draw()
    {
        var actions = Models.SelectMany(card => card.AttackActions.Concat(card.TacticalActions));
        // Each paragraph's main text is taken as present; a paragraph without one would stop the
        // test with a null reference.
        var paragraphs = Upgrades.SelectMany(upgrade => upgrade.UpgradeText).SelectMany(block => block.RuleText);
        string[] texts =
        [
            .. Models.SelectMany(card => card.Abilities).Select(ability => ability.AbilityText),
            .. actions.SelectMany(action => action.Triggers.Append(action.ActionText)),
            .. paragraphs.SelectMany(paragraph => paragraph.TriggerText.Append(paragraph.MainText!)).Select(item => item.Text),
        ];

        // Known tags are cut out in one pass and no "<" may remain. "<b>Hit</b>" vanishes, but a
        // sprite inside bold text leaves "<b></b>" behind and fails, so tags may not be nested.
        Assert.All(texts, text => Assert.DoesNotContain("<", KnownTag().Replace(text, "")));
    }

    private static IEnumerable<string> RuleNames(ModelCard card) =>
        card.Abilities.Select(ability => ability.DisplayName)
            .Concat(card.AttackActions.Concat(card.TacticalActions).Select(action => action.DisplayName));

    /// <summary>
    /// The back-reference makes the closing tag match its opener, so "&lt;b&gt;x&lt;/s&gt;" is not
    /// recognised.
    /// </summary>
    [GeneratedRegex("<([bs])>[^<]*</\\1>|<color=#[0-9A-Fa-f]{6}>[^<]*</color>|<sprite name=(Vorns|Quells|Skarls|Lunets)>")]
    private static partial Regex KnownTag();
}
