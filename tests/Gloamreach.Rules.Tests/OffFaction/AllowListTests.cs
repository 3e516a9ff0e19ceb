/*
 * Checks which models from outside a crew's faction may be hired, and which messages a crew earns
 * when it holds too many. A test composes a Scenario from a leader, hired models and upgrades,
 * then asks MayHire about one more card, or reads the messages about the crew as it stands. The
 * two have different thresholds: an offer closes when its places are full, while a message needs a
 * crew already over the limit. Local functions such as With build a new scenario for each
 * question, so hires do not build up between assertions.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class AllowListTests
{
    private const string Fenghasts = "Your crew has fenghast models than are not allowed.";
    private const string Enthralled = "Your crew has more enthralled models than are not allowed.";
    private const string Volunteers = "You have more models with the Academic and/or Beast characteristic than allowed.";
    private const string Woes = "You have more models with the Woe characteristic than allowed.";

    private static readonly ModelCard Carrier = Make.Model("Carrier", Station.Enforcer);
    private static readonly ModelCard Sellsword = Make.Mercenary("Sellsword");
    /// <summary>
    /// Wisp is living, fenghast and weak-willed at once, so it falls under both of Vashoula's
    /// messages.
    /// </summary>
    private static readonly ModelCard Wisp = Stranger("Wisp", "Living", "Fenghast").With(card => card.Willpower = "3");

    /// <summary>
    /// Rows with an empty keyword show that the follower's name alone is enough.
    /// </summary>
    [Theory]
    [InlineData("Daskin", "Bear", "Great Beast")]
    [InlineData("Orsolin", "Doll", "Puppet")]
    [InlineData("Hollis Vantry", "Wretch", "Tormented")]
    [InlineData("Drassik", "Regular", "Duskmeet Seven")]
    [InlineData("Quenna", "Blot", "Void")]
    [InlineData("Osrith of the Void", "Elder Void Skitterling", "")]
    [InlineData("Osrith of the Void", "The Vaskeril Beast", "")]
    [InlineData("Ryouzen The Castellan", "Grotty Lurchling", "")]
    public void A_model_brings_its_following_whether_it_leads_or_is_hired(string trigger, string name, string keyword)
    {
        var follower = Stranger(name, Words(keyword));

        Assert.True(new Scenario().LedBy(trigger).MayHire(follower));
        Assert.True(new Scenario().LedBy("Boss").Hiring(Make.Model(trigger)).MayHire(follower));
        Assert.False(new Scenario().LedBy($"{trigger} (50+ SS)").Knowing(Make.Model(trigger)).MayHire(follower));
        Assert.False(new Scenario().LedBy(trigger).MayHire(Stranger("Passer-by")));
        // No leader is set here, and then a hired trigger opens nothing in these rows except the
        // Grotty Lurchling's place.
        Assert.Equal(name == "Grotty Lurchling", new Scenario().Hiring(Make.Model(trigger)).MayHire(follower));
    }

    /// <summary>
    /// The title sits on an upgrade held by an enforcer, not by the leader. Names joined by a plus
    /// are tried one at a time.
    /// </summary>
    [Theory]
    [InlineData("Sneakthrough (Lost)", "Any", "Lost")]
    [InlineData("Cramming Circle", "Old Stitchwife+Corvian Pellock+Carrion Pugling", "")]
    [InlineData("Sloughwater Lackeys", "Any", "Fenghast")]
    [InlineData("Heart of Rimefall", "Knell Provost+Miss Apprehend+The Vaskeril Beast+Void Skitterling+Vellard Autopsy", "")]
    [InlineData("Alebash", "Any", "Dov-Nai")]
    [InlineData("Shelter the Brood", "Any", "Fenghast")]
    [InlineData("Shucklet", "Any", "Hound")]
    [InlineData("Shunling of Bone", "Any", "Undead")]
    [InlineData("Shunling of Iron", "Any", "Construct")]
    [InlineData("Shunling of Blood", "Any", "Horseman")]
    [InlineData("The Visages of Nullity", "The Vaskeril Beast+Void Skitterling+Vellard Autopsy", "")]
    [InlineData("The Acolyte And The Tutor", "Any", "Academic")]
    public void A_rule_title_anywhere_in_the_crew_opens_its_group_without_a_cap(string title, string names, string keyword)
    {
        Scenario With(string printed) => new Scenario().Hiring(Carrier, Make.Upgrade("Writ").WithRule(printed));

        Assert.All(Words(names).Select(name => Stranger(name, Words(keyword))), model =>
        {
            // Five copies exceed the four places that capped groups have, so a further hire proves
            // there is no such cap. The title followed by II must not match, which rules out a
            // prefix comparison.
            Assert.True(With(title).Hiring(5, model).MayHire(model));
            Assert.False(With($"{title} II").MayHire(model));
        });
        Assert.False(With(title).MayHire(Stranger("Passer-by")));
    }

    /// <summary>
    /// Each of these groups has four places. Rows with a null message close the offer at four but
    /// raise no violation at five; the others do both.
    /// </summary>
    [Theory]
    [InlineData("Yorishi", "", "Any", "Ninth-Lotus", null, null)]
    [InlineData("Qiao Lirun", "", "Any", "Foundry", null, null)]
    [InlineData("Anselm Vorrow", "", "Any", "Darkened", null, null)]
    [InlineData("Shen Kaolu", "", "Any", "Retainer", null, null)]
    [InlineData("Emory Ruskwood", "", "Any", "Guardsman", null, null)]
    [InlineData("Emory Ruskwood", "", "Any", "Black Sheep+Guardsman", null, null)]
    [InlineData("Ryouzen The Castellan", "", "Grotty Lurchling", "", null, null)]
    [InlineData("Boss", "Sworn Cortege", "Any", "Mimic", null, null)]
    [InlineData("Boss", "Sigilwright Assets", "Any", "K&VB Construct", null, null)]
    [InlineData("Quenna", "", "Any", "Void", "Quenna - Void Models", "You have more void models than are allowed.")]
    [InlineData("Boss", "Gurney Volunteers", "Any", "Academic", "Gurney Volunteers - Count", Volunteers)]
    [InlineData("Boss", "Gurney Volunteers+Under The Stopwatch", "Any", "Beast", "Gurney Volunteers - Count", Volunteers)]
    [InlineData("Boss", "Woebegone Lament", "Any", "Woe", "Sneakthrough (Woe) - Count", Woes)]
    [InlineData("Boss", "AKA, Corvian Pellock", "Any", "Showgirl+Living", "AKA, Corvion Pellock - Count",
        "You have more models with the Living Showgirl characteristic than allowed.")]
    [InlineData("Boss", "Missivist", "Vellard Lawyer", "", "Missivist - Count",
        "You have more models Vellard Lawyers and Vellard Guards than allowed.")]
    [InlineData("Boss", "Missivist", "Vellard Guard", "", "Missivist - Count",
        "You have more models Vellard Lawyers and Vellard Guards than allowed.")]
    public void A_capped_group_is_offered_until_four_are_hired(
        string leader, string upgrades, string name, string keywords, string? id, string? message)
    {
        var model = Stranger(name, Words(keywords));
        Scenario With(int count) =>
            new Scenario().LedBy(leader, [.. Upgrades(upgrades).Select(upgrade => upgrade.WithRule(upgrade.Name))])
                .Hiring(count, model);

        Assert.True(With(3).MayHire(model));
        Assert.False(With(4).MayHire(model));
        Assert.Empty(With(4).Messages);
        var violation = With(5).Validate().Violations.SingleOrDefault();
        Assert.Equal((id, message), (violation?.Id, violation?.Message));
    }

    [Theory]
    [InlineData("Brumley", true)]
    [InlineData("Ruskwood Abroad", false)]
    public void Of_Ruskwoods_alternates_only_Brumley_also_brings_guardsmen(string name, bool bringsGuardsmen)
    {
        var ruskwood = Make.Master("Emory Ruskwood");
        var crew = new Scenario().Knowing(ruskwood).LedBy(Make.Alternate(name, ruskwood));

        // Both alternates keep the Black Sheep offer, so standing in for Ruskwood is not enough to
        // open the guardsmen's.
        Assert.True(crew.MayHire(Stranger("Cad", "Black Sheep")));
        Assert.Equal(bringsGuardsmen, crew.MayHire(Stranger("Guard", "Guardsman")));
    }

    [Fact]
    public void Each_cap_counts_in_its_own_way()
    {
        var both = Stranger("Double", "Guardsman", "Mimic");
        // A card with both keywords fills two places: two hires make 2 * 2 = 4 and close the
        // offer.
        Assert.False(new Scenario().LedBy("Boss", Make.Upgrade("Writ").WithRule("Sworn Cortege")).Hiring(2, both).MayHire(both));

        // Models of the crew's own faction take up places too, so four of them shut out the first
        // outsider.
        var ownAsset = Make.Model("Own").WithKeywords("K&VB", "Construct");
        var assets = new Scenario().LedBy("Boss", Upgrades("Sigilwright Assets")).Hiring(4, ownAsset);
        Assert.False(assets.MayHire(Stranger("Kettle", "K&VB", "Construct")));

        var paidScholar = Make.Mercenary("Tutor").WithKeywords("Academic");
        Scenario Gurney(string upgrades) =>
            new Scenario().LedBy("Fitzvarden", Upgrades(upgrades)).Hiring(4, paidScholar, surcharged: true);
        // Surcharged mercenaries leave the Gurney places free, unless Under The Stopwatch is also
        // held, when four of them fill the places.
        Assert.True(Gurney("Gurney Volunteers").MayHire(Stranger("Don", "Academic")));
        Assert.False(Gurney("Gurney Volunteers+Under The Stopwatch").MayHire(Stranger("Don", "Academic")));

        // Only showgirls who are also Living count towards this cap, so five without that keyword
        // leave it open.
        var deadDancer = Stranger("Ghost", "Showgirl");
        Assert.True(new Scenario().LedBy("Boss", Upgrades("AKA, Corvian Pellock")).Hiring(5, deadDancer).MayHire(deadDancer));
    }

    [Fact]
    public void Groups_leave_out_their_exceptions()
    {
        var pugling = Stranger("Carrion Pugling", "Beast");
        Scenario Holding(string upgrades) => new Scenario().LedBy("Boss", Upgrades(upgrades));

        // Gurney Volunteers admits the pugling as a Beast, but adding Under The Stopwatch excludes
        // it, although other Beasts stay on offer.
        Assert.True(Holding("Gurney Volunteers").MayHire(pugling));
        Assert.False(Holding("Gurney Volunteers+Under The Stopwatch").MayHire(pugling));
        Assert.False(Holding("Gurney Volunteers").MayHire(Stranger("Hedgehog", "Beast", "Urchlet")));
        Assert.False(Holding("AKA, Corvian Pellock").MayHire(Stranger("Doll", "Showgirl").With(card => card.IsTotem = true)));
        Assert.False(new Scenario().LedBy("Boss", Make.Upgrade("Writ").WithRule("Shunling of Blood"))
            .MayHire(Make.Model("Hussar", faction: Faction.Bogwhits).WithKeywords("Horseman")));
        // Without Woebegone Lament no Woe model from outside is allowed, so a single one earns the
        // message.
        Assert.Equal([Woes], Holding("").Hiring(Stranger("Sulk", "Woe")).Messages);
    }

    /// <summary>
    /// Two Veladores give two places, each for an undead of cost 6 or less. Half-Undead fails
    /// because the keyword must match whole.
    /// </summary>
    [Theory]
    [InlineData(1, 6, "Undead", true)]
    [InlineData(2, 6, "Undead", false)]
    [InlineData(0, 7, "Undead", false)]
    [InlineData(0, 6, "Half-Undead", false)]
    public void Each_Velador_brings_one_cheap_undead(int hired, int cost, string keyword, bool expected)
    {
        var bones = Stranger("Bones", keyword).With(card => card.SoulstoneCost = cost);
        Assert.Equal(expected, new Scenario().Hiring(2, Make.Model("Velador de Osarios")).Hiring(hired, bones).MayHire(bones));
    }

    /// <summary>
    /// The row with 10 shows that the text is not judged by its first digit. A dash or an empty
    /// text fails as well, so it must not be read as zero, which would be below five.
    /// </summary>
    [Theory]
    [InlineData("4", true)]
    [InlineData("5", false)]
    [InlineData("10", false)]
    [InlineData("-", false)]
    [InlineData("", false)]
    public void Vashoula_enthrals_the_living_whose_willpower_is_one_digit_below_five(string willpower, bool expected) =>
        Assert.Equal(expected, new Scenario().LedBy("Vashoula").MayHire(Thrall().With(card => card.Willpower = willpower)));

    [Fact]
    public void Two_surcharges_close_Vashoulas_offer_unless_another_rule_keeps_mercenaries_open()
    {
        Scenario With(int thralls, string upgrade = "") =>
            new Scenario().LedBy("Vashoula", Upgrades(upgrade)).Hiring(thralls, Thrall(), surcharged: true);

        Assert.True(With(1).MayHire(Thrall()) && With(1).MayHire(Sellsword));
        Assert.False(With(2).MayHire(Thrall()) || With(2).MayHire(Sellsword));
        // Daskin and the showgirls' upgrade each keep mercenaries open by a rule of their own,
        // even with both places taken.
        Assert.True(With(2).Hiring(Make.Model("Daskin")).MayHire(Sellsword));
        Assert.True(With(2, "AKA, Corvian Pellock").MayHire(Sellsword));
        Assert.Empty(With(2).Messages);
        // Two thralls fill the limit and are legal; the third is the first that earns a message.
        Assert.Equal([Enthralled], With(3).Messages);
        Assert.Equal([Fenghasts], With(0).Hiring(Stranger("Hag", "Fenghast")).Messages);
        Assert.Equal([Fenghasts, Enthralled], With(0).Hiring(3, Wisp).Messages);
    }

    [Fact]
    public void With_her_lackeys_Vashoula_shares_two_places_between_thralls_and_mercenaries()
    {
        Scenario Lackeys() =>
            new Scenario().LedBy("Vashoula").Hiring(Carrier, Make.Upgrade("Writ").WithRule("Sloughwater Lackeys"));

        // Under the lackeys' rule Wisps are admitted as fenghasts and take no shared place, so
        // Sellsword has used one of two and a thrall still fits.
        Assert.True(Lackeys().Hiring(Sellsword).Hiring(3, Wisp).MayHire(Thrall()));
        Assert.False(Lackeys().Hiring(Sellsword).Hiring(Thrall()).MayHire(Thrall()));
        // The sharing works one way: full places stop a further thrall but not a mercenary.
        Assert.True(Lackeys().Hiring(3, Thrall(), surcharged: true).MayHire(Sellsword));
        Assert.Empty(Lackeys().Hiring(3, Thrall()).Messages);
    }

    [Fact]
    public void Each_catalogue_snapshot_answers_for_the_keywords_of_its_own_cards()
    {
        var yorishi = Make.Master("Yorishi", Faction.Jadecourt);
        var (lotus, plain) = (Stranger("Gardener", "Ninth-Lotus"), Stranger("Gardener"));
        // Manager and catalogue are built anew at each call, so an answer remembered by card id
        // across catalogues would show up as a wrong second or third value.
        bool MayHire(ModelCard gardener) => new HiringProcessManager(new Catalogue([yorishi, gardener]))
            .With(rules => rules.ValidateCrew(Make.Crew(yorishi), isLeaderValidation: false))
            .CanHire(gardener);

        // The same card, by id, before and after a reload that took its keyword away, and back.
        Assert.Equal([true, false, true], new[] { lotus, plain, lotus }.Select(MayHire));
    }

    /// <summary>
    /// Willpower 4 is the highest value that Vashoula's rule accepts; raising it would turn the
    /// thralls in these tests into ordinary outsiders.
    /// </summary>
    private static ModelCard Thrall() => Stranger("Thrall", "Living").With(card => card.Willpower = "4");
}
