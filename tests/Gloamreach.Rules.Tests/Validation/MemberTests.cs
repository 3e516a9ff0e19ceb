/*
 * Tests the rules about single members: who may lead, how many copies of a card a crew may hold,
 * and which totems go with which leader. Most tests look at both sides of a rule, the offer
 * through MayHire or MayBeLedBy and the messages for a crew that already holds the card. Alternate
 * cards run through them, as they count as their original for rarity and for totems.
 */
namespace Gloamreach.Rules.Tests;

public class MemberTests
{
    private const string PoolTooLarge = "Soulstone count needs to be less than 41 for a Henchman to Lead.";

    /// <summary>
    /// SingleOrDefault gives null for no message and throws for more than one, so each row also
    /// shows that nothing else is reported. At 30 both Masters and Henchmen may lead, so the Minion
    /// fails by station alone.
    /// </summary>
    [Theory]
    [InlineData(Station.Master, 25, "Soulstone count needs to be 26+ for a Master to Lead.")]
    [InlineData(Station.Master, 26, null)]
    [InlineData(Station.Henchman, 40, null)]
    [InlineData(Station.Henchman, 41, PoolTooLarge)]
    [InlineData(Station.Minion, 30, "Your leader must be a Master or Henchman.")]
    public void The_leaders_station_must_suit_the_pool(Station station, int pool, string? message) =>
        Assert.Equal(message, new Scenario(pool: pool).LedBy(Make.Model("Boss", station)).Messages.SingleOrDefault());

    [Theory]
    [InlineData(5, PoolTooLarge)]
    [InlineData(6, null)]
    public void Drassik_leads_any_faction_at_a_large_pool_with_six_of_his_own(int retinue, string? message)
    {
        // The pool is 50 and the leader's faction is not the crew's. With five regulars only the
        // pool is reported. The sixth lifts that too, and six mercenaries stay within his higher
        // limit.
        var crew = new Scenario().LedBy(Make.Model("Drassik (50+ SS)", Station.Henchman, Faction.Ravelings))
            .Hiring(retinue, Make.Mercenary("Regular").WithKeywords("Duskmeet Seven"));
        Assert.Equal(message, crew.Messages.SingleOrDefault());
    }

    [Fact]
    public void A_leader_of_another_faction_is_reported() =>
        Assert.Equal(
            ["Envoy is not part of this faction."],
            new Scenario().LedBy(Make.Master("Envoy", Faction.Jadecourt)).Messages);

    /// <summary>
    /// With a rarity of 2, a leader and one hire already close the offer, and a second hire makes
    /// three copies, which is reported.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true, false)]
    [InlineData(false, 2, false, false)]
    [InlineData(false, 3, false, true)]
    [InlineData(true, 0, true, false)]
    [InlineData(true, 1, false, false)]
    [InlineData(true, 2, false, true)]
    public void Rarity_counts_the_leader_among_the_copies(bool leads, int hired, bool isOffered, bool isReported)
    {
        // A Henchman at a pool of 30 may lead, so the rows where Twin leads earn no message about
        // station or pool.
        var twin = Make.Model("Twin", Station.Henchman).With(card => card.Rarity = 2);
        var crew = new Scenario(pool: 30).Hiring(hired, twin);
        if (leads)
        {
            // The result can be ignored because LedBy changes the crew of this scenario in place.
            crew.LedBy(twin);
        }

        Assert.Equal(isOffered, crew.MayHire(twin));
        Assert.Equal(isReported ? ["Twin has a Rarity of 2 but more than 2 are added."] : [], crew.Messages);
    }

    [Fact]
    public void A_card_and_its_alternate_share_their_rarity()
    {
        var original = Make.Model("Sir").With(card => card.Rarity = 1);
        var alternate = Make.Alternate("Sir in Flower", original);

        Assert.False(new Scenario().Hiring(original).MayHire(alternate));
        Assert.False(new Scenario().Hiring(alternate).MayHire(original));
        // The pair is reported once, under the id of the alternate, which was hired second.
        Assert.Equal([$"RarityViolation - {alternate.Id}"], new Scenario().Hiring(original).Hiring(alternate).ViolationIds);
    }

    [Fact]
    public void A_bound_totem_serves_only_its_leader_and_that_leaders_alternates()
    {
        var judge = Make.Master("Judge");
        var onCircuit = Make.Alternate("Judge on Circuit", judge);
        var crow = Make.Totem("Crow", judge);

        Assert.True(new Scenario().LedBy(onCircuit).MayHire(crow));
        Assert.False(new Scenario().LedBy("Other").MayHire(crow));
        Assert.True(new Scenario().LedBy("Other").MayHire(Make.Totem("Stray")));
        // The totem is already hired here and the leader is still to be chosen, so the bond is
        // checked from the other side: it limits who may lead.
        Assert.True(new Scenario().Knowing(judge).Hiring(crow).MayBeLedBy(onCircuit));
        Assert.False(new Scenario().Hiring(crow).MayBeLedBy(Make.Master("Other")));
        // Judge is known to the catalogue without being in the crew, and the message gives his
        // name.
        Assert.Equal(
            ["Your Totem's leader restriction is Judge and your leader is Other."],
            new Scenario().Knowing(judge).LedBy("Other").Hiring(crow).Messages);
    }

    [Fact]
    public void One_totem_closes_the_offer_and_a_second_of_the_same_card_is_reported()
    {
        var crow = Make.Totem("Crow");
        Assert.False(new Scenario().Hiring(crow).MayHire(Make.Totem("Moth")));
        // The offer is stricter than the report: a second, different totem is not offered, but a
        // crew that has both earns no message.
        Assert.Empty(new Scenario().Hiring(crow).Hiring(Make.Totem("Moth")).Messages);
        Assert.Equal(["Your crew contains more than one totem."], new Scenario().Hiring(2, crow).Messages);
    }

    /// <summary>
    /// For Bountisome the limit is 2: one Toy leaves room for its alternate, the two together fill
    /// the limit, and three copies are reported.
    /// </summary>
    [Theory]
    [InlineData("Bountisome", 2)]
    [InlineData("Beacon Exemplar", 3)]
    [InlineData("From the Trickbox", 3)]
    [InlineData("Starved for Applause", 3)]
    [InlineData("Orsolin's Toys", 4)]
    [InlineData("Ozmund's Totem", 2)]
    [InlineData("Drudgehands", 2)]
    public void An_ability_raises_the_limit_for_its_own_totem_and_alternates(string ability, int limit)
    {
        var toy = Make.Totem("Toy").WithAbility(ability);
        var alternate = Make.Alternate("Toy, Repainted", toy);

        Assert.True(new Scenario().Hiring(limit - 1, toy).MayHire(alternate));
        // The place still free belongs to Toy and its alternates, so another totem is refused
        // although the limit is not reached.
        Assert.False(new Scenario().Hiring(limit - 1, toy).MayHire(Make.Totem("Moth")));
        // The alternate takes the last place, which closes the offer for the original as well,
        // without a violation.
        var full = new Scenario().Hiring(limit - 1, toy).Hiring(alternate);
        Assert.False(full.MayHire(toy));
        Assert.Empty(full.Messages);
        Assert.Equal(
            [$"Your crew contains {limit + 1}totems and you are allowed {limit}."],
            new Scenario().Hiring(limit + 1, toy).Messages);
    }
}
