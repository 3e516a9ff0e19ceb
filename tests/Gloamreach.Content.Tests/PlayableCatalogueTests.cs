/*
 * Checks the shipped cards against the hiring rules: leaders can spend a pool, models and upgrades
 * can be fielded, and the names that rules mention are found on cards. Most tests act through
 * HonestPlayer, which builds a crew and then answers through MayLead, MayHire and MayAttach
 * whether a further step is allowed. LeadersOf and PairsOf supply the crews to try, out of the one
 * catalogue that Shipped holds. A failure can therefore come from an edited card as well as from
 * an edited rule.
 */
using System.Reflection;
using Gloamreach.Rules;
using static Gloamreach.Domain.Faction;

namespace Gloamreach.Content.Tests;

public sealed class PlayableCatalogueTests
{
    /// <summary>
    /// The matrix crosses each faction with each pool, so one test case is one faction at one pool,
    /// and a faction added to the enum is covered without a change here.
    /// </summary>
    public static MatrixTheoryData<Faction, int> Games => new(Shipped.Factions, [25, 35, 50]);

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_leader_can_spend_the_pool_on_a_valid_crew(Faction faction, int pool)
    {
        var leaders = LeadersOf(faction, pool);

        // Assert.All passes on an empty list, so without this floor a faction with no leaders
        // would go unnoticed.
        Assert.True(leaders.Count >= 3);
        Assert.All(leaders, leader =>
        {
            var player = HonestPlayer.Builds(faction, leader.Name, pool);
            // Both Offered and MayHire are asked again after each hire, because a hire changes
            // what the draft can still take. The loop ends when no offered card may be hired.
            while (player.Offered.FirstOrDefault(player.MayHire) is { } card)
            {
                player.Hire(card.Name);
            }

            // Taking the first allowed card need not use up the pool exactly, so 0 to 3 left over
            // passes; a negative rest would mean that the crew was overspent.
            Assert.InRange(player.Draft.Remaining, 0, 3);
        });
    }

    /// <summary>
    /// A card that is itself a leader counts as fielded without being hired. Any other card must be
    /// hireable by a leader who stands alone, so a model that needs a companion in the crew first
    /// would fail.
    /// </summary>
    [Fact]
    public void Every_hireable_model_has_a_crew_of_its_own_faction_that_can_field_it() =>
        Assert.All(Shipped.Catalogue.Models.Where(card => card.IsHireable), card => Assert.Contains(
            LeadersOf(card.Factions[0], 50),
            leader => leader == card || HonestPlayer.Builds(card.Factions[0], leader.Name).MayHire(card)));

    /// <summary>
    /// Works by elimination: each upgrade is struck off once some bearer may take it, and whatever
    /// is left at the end has no bearer.
    /// </summary>
    [Fact]
    public void Every_upgrade_for_sale_has_a_bearer_in_a_valid_crew()
    {
        // These need another card in the crew first; other tests reach them.
        string[] dependent = [UpgradeNames.Feintling, UpgradeNames.MirageQuarry, UpgradeNames.DealAtTheDuskmeet];
        // ExceptBy compares by name and also drops repeats, so two upgrades of one name would
        // count as one here.
        var unclaimed = Shipped.Catalogue.Upgrades
            .ExceptBy([.. dependent, .. UpgradeNames.InvalidUpgradeNames], upgrade => upgrade.Name).ToList();

        foreach (var (faction, crew) in Shipped.Factions.SelectMany(faction => PairsOf(faction).Select(crew => (faction, crew))))
        {
            var player = HonestPlayer.Builds(faction, crew);
            // The leader is held apart from Members and has to be added to be tried as a bearer.
            foreach (var bearer in player.Draft.Members.Prepend(player.Draft.Leader!).ToList())
            {
                // FindAll returns a new list, which is why unclaimed can shrink inside the loop.
                foreach (var upgrade in unclaimed.FindAll(upgrade => player.MayAttach(bearer, upgrade)))
                {
                    player.Attach(bearer, upgrade.Name);
                    // FindAll asked MayAttach for the whole list before the first upgrade went on.
                    // Taking each one off again restores the state in which those answers were
                    // given, and keeps the next one at index 0.
                    player.Draft.RemoveUpgrade(bearer, bearer.Upgrades[0]);
                    unclaimed.Remove(upgrade);
                }
            }
        }

        Assert.Empty(unclaimed);
    }

    /// <summary>
    /// The crew holds the model as often as allowed, and one more must then be refused: for 2 the
    /// text is "Emory Ruskwood; Diplomatic Bag; Diplomatic Bag", and a third bag is turned down.
    /// </summary>
    [Theory]
    [InlineData(Ravelings, "Ottilie of Ashes", "Ottilie of Blood", 1)]
    [InlineData(Vellard, "Emory Ruskwood", "Diplomatic Bag", 2)]
    [InlineData(Vellard, "Lamp-Marshal Ansa Dray", "Linkboy", 3)]
    [InlineData(Sigilwrights, "Amalie Du Ferrand", "Magic Lantern Imp", 3)]
    [InlineData(Mornwights, "Ciarnan", "Wake Dancer", 3)]
    [InlineData(Thistlekin, "Orsolin", "Nursery Castoff", 4)]
    [InlineData(Sigilwrights, "Ozmund Pell", "Tick-Tock Deputy", 2)]
    [InlineData(Bogwhits, "Alderman Sump", "Dipper", 2)]
    public void A_leader_may_hire_as_many_companions_as_their_card_says(Faction faction, string leader, string model, int allowed) =>
        HonestPlayer.Builds(faction, string.Join("; ", [leader, .. Enumerable.Repeat(model, allowed)])).IsRefused(model);

    /// <summary>
    /// In the crew text "; " parts the models and " + " adds an upgrade to the model before it. The
    /// Crown rows show an exception at work: Maribel Ashgrove may not take it beside Aurenne alone,
    /// but may once Aurenne carries Courtly Umbrage.
    /// </summary>
    [Theory]
    [InlineData(Sigilwrights, "Daskin + Stopcog; Voltaic Diva + Smoked Goggles", "Feintling", true)]
    [InlineData(Jadecourt, "Yorishi + Quietus Bond; Lotus Duellist", "Mirage Quarry", true)]
    [InlineData(Thistlekin, "Aurenne + Umbrel", "Lumel", false)]
    [InlineData(Thistlekin, "Aurenne; Maribel Ashgrove", "Crown of Last Year's Leaves", false)]
    [InlineData(Thistlekin, "Aurenne + Courtly Umbrage; Maribel Ashgrove", "Crown of Last Year's Leaves", true)]
    [InlineData(Thistlekin, "Aurenne; Maribel Ashgrove; Sulk", "Skewed Actuality", true)]
    [InlineData(Vellard, "Fitzvarden; Bertie DuPlessy", "Misadventure", true)]
    [InlineData(Vellard, "Fitzvarden; Cinder Gulch Rampager", "Sideshow Bruin", true)]
    [InlineData(Bogwhits, "Fizzick; Brakka Boar", "One Boar Against Everyone", true)]
    [InlineData(Bogwhits, "Fizzick; Brakka Hare", "One Boar Against Everyone", true)]
    [InlineData(Ravelings, "Hollis Vantry + Hip Flask + Street Atlas + Rust Token", "An Idler's Last Supper", true)]
    [InlineData(Mornwights, "Quenna + Missivist + Street Atlas + Sealed Orders + Nulltide", "Stars at Noon", true)]
    [InlineData(Mornwights, "Ciarnan + Missivist + Street Atlas + The Throttling Grievance", "Skelder of the Damned", true)]
    public void An_upgrade_exception_reaches_the_last_model_of_the_crew(Faction faction, string crew, string upgrade, bool allowed)
    {
        var player = HonestPlayer.Builds(faction, crew);
        // With the leader put first, Last gives the model named last, or the leader when there is
        // no other, as in "Aurenne + Umbrel".
        var last = player.Draft.Members.Prepend(player.Draft.Leader!).Last();

        Assert.Equal(allowed, player.MayAttach(last, Shipped.Upgrade(upgrade)));
    }

    [Fact]
    public void Every_name_that_a_rule_knows_is_on_a_card()
    {
        var (models, upgrades) = (Shipped.Catalogue.Models, Shipped.Catalogue.Upgrades);
        var keywords = models.SelectMany(card => card.Characteristics);
        var titles = upgrades.SelectMany(upgrade => upgrade.UpgradeText).SelectMany(block => block.RuleText);
        // The two lists are added by hand because NamesIn reads only public static fields that
        // hold one string each.
        string[] upgradeNames =
            [.. NamesIn(typeof(UpgradeNames)), .. UpgradeNames.UpgradesNoLimitRestriction, .. UpgradeNames.InvalidUpgradeNames];

        // There is no card of that very name, but several that begin with it.
        Assert.Equal([ModelNames.Stitchwife], NamesIn(typeof(ModelNames)).Except(models.Select(card => card.Name)));
        // Except runs from the rules to the cards only, so a card that no rule names is no
        // failure.
        Assert.Empty(upgradeNames.Except(upgrades.Select(upgrade => upgrade.Name)));
        Assert.Empty(NamesIn(typeof(Keywords)).Except(keywords.Select(each => each.DisplayName)));
        Assert.Empty(NamesIn(typeof(RuleTitles)).Except(titles.Select(paragraph => paragraph.MainText!.DisplayName)));
    }

    /// <summary>
    /// Constants are static fields to reflection, so they are found as well. A public static field
    /// of another type in such a class would make the cast throw.
    /// </summary>
    private static IEnumerable<string> NamesIn(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

    /// <summary>
    /// The player has no leader yet, so this gives the cards that may open a crew at that pool.
    /// </summary>
    private static List<ModelCard> LeadersOf(Faction faction, int pool)
    {
        var player = new HonestPlayer(faction, pool);
        return [.. player.Offered.Where(player.MayLead)];
    }

    /// <summary>Every Master of the faction with each model of it that they may hire.</summary>
    private static IEnumerable<string> PairsOf(Faction faction) =>
        from leader in LeadersOf(faction, 50)
        where leader.Station == Station.Master
        let alone = HonestPlayer.Builds(faction, leader.Name)
        from card in alone.Offered
        where card.Factions.Contains(faction) && alone.MayHire(card)
        select $"{leader.Name}; {card.Name}";
}
