/*
 * Shows which leaders, upgrades and members open a crew to models of other factions, and where
 * that stops. HonestPlayer does most of the asserting: Builds fails when a hire in the text is
 * refused, and IsRefused fails when one is allowed. The tests therefore pair a crew that must
 * build with a model that must be kept out, either of a plain crew or of the same crew once it is
 * full.
 */
using static Gloamreach.Domain.Faction;

namespace Gloamreach.Content.Tests;

/// <summary>Each exception that opens a crew to other factions comes into play with the shipped cards.</summary>
public sealed class OffFactionCaseTests
{
    // Leaders to whom no exception applies.
    private static readonly Dictionary<Faction, string> PlainLeaders = new()
    {
        [Vellard] = "Lamp-Marshal Ansa Dray",
        [Mornwights] = "The Dowager Sleet",
        [Sigilwrights] = "Ozmund Pell",
        [Thistlekin] = "Aurenne",
        [Ravelings] = "Captain Jory Tatters",
        [Bogwhits] = "Gammer Trough",
        [Jadecourt] = "Qiao Lirun",
    };

    /// <summary>
    /// The last text lists models that are hired one after another into the same crew, so together
    /// they must also fit the pool and any cap.
    /// </summary>
    [Theory]
    [InlineData(Sigilwrights, "Daskin", "Writ Hound; Canal Serpent")]
    [InlineData(Thistlekin, "Orsolin", "Paper Sentry")]
    [InlineData(Ravelings, "Hollis Vantry", "Miss Apprehend")]
    [InlineData(Ravelings, "Captain Jory Tatters; Osrith of the Void", "Void Skitterling; The Vaskeril Beast")]
    [InlineData(Jadecourt, "Brumley", "Remittance Man; Turnkey")]
    [InlineData(Bogwhits, "Vashoula", "Pond Nixie; Examination Candidate")]
    [InlineData(Mornwights, "Dr. Ambrecourt + Gurney Volunteers", "Assize Clerk; Writ Hound")]
    [InlineData(Ravelings, "Captain Jory Tatters + Map of Closed Streets", "Drowned Postman")]
    [InlineData(Vellard, "Fitzvarden + Cramming Circle", "Stitchwife Agathe; Stitchwife Clothilde; Corvian; Carrion Pugling")]
    [InlineData(Thistlekin, "Vashoula + Ferrywoman's Tithe", "Old Grandfather Pike")]
    [InlineData(
        Ravelings,
        "Captain Jory Tatters + Shard of the Long Winter",
        "Knell Provost; Miss Apprehend; The Vaskeril Beast; Void Skitterling; Vellard Autopsy")]
    [InlineData(Bogwhits, "Gammer Trough + Barrel Night", "Dov-Nai Tumbler")]
    [InlineData(Jadecourt, "Yorishi + Barrel Night", "Dov-Nai Cupbearer")]
    [InlineData(Thistlekin, "Aurenne; Sir Teasel + Nest in the Reeds", "Peat Hulk")]
    [InlineData(Ravelings, "Captain Jory Tatters + Black Dog's Whelp", "Lychgate Hound")]
    [InlineData(Ravelings, "Captain Jory Tatters + Knucklebone Token", "Pallbearer")]
    [InlineData(Ravelings, "Captain Jory Tatters + Rust Token", "Slag Golem")]
    [InlineData(Ravelings, "Captain Jory Tatters + Red Ribbon Token", "Assize Outrider")]
    [InlineData(Ravelings, "Parson Nevermind + Three Empty Masks", "The Vaskeril Beast; Void Skitterling; Vellard Autopsy")]
    [InlineData(Sigilwrights, "Ozmund Pell + Letters of Introduction", "Assize Clerk")]
    public void An_exception_admits_models_that_a_plain_crew_is_refused(Faction faction, string crew, string models)
    {
        // Holds just a leader without an exception. IsRefused hires nothing, so this one player
        // can be asked about each model in turn.
        var plain = HonestPlayer.Builds(faction, PlainLeaders[faction]);

        // The result is not needed: building the crew is the assertion that the models are
        // admitted.
        HonestPlayer.Builds(faction, $"{crew}; {models}");

        Assert.All(models.Split("; "), plain.IsRefused);
    }

    /// <summary>
    /// The number counts the copies hired on top of the crew given, so it falls when that crew has
    /// used up places. Vashoula alone takes two Eel Spearers; with Ferrywoman's Tithe, a Bellows
    /// Toad and a Pit Mastiff she takes one.
    /// </summary>
    [Theory]
    [InlineData(Jadecourt, "Yorishi; Petal Runner; Petal Runner; Petal Runner", "Knot-Cutter", 1)]
    [InlineData(Jadecourt, "Qiao Lirun", "Crucible Hand", 4)]
    [InlineData(Thistlekin, "Anselm Vorrow", "Unlit Monk", 4)]
    [InlineData(Jadecourt, "Shen Kaolu", "Faithful Footman", 4)]
    [InlineData(Vellard, "Emory Ruskwood; Terrace Archer", "Cashiered Fusilier", 3)]
    [InlineData(Mornwights, "Quenna", "Void Skitterling", 4)]
    [InlineData(Thistlekin, "Vashoula", "Eel Spearer", 2)]
    [InlineData(Thistlekin, "Vashoula + Ferrywoman's Tithe; Bellows Toad; Pit Mastiff", "Eel Spearer", 1)]
    [InlineData(Vellard, "Fitzvarden + Gurney Volunteers; Ward Chalker", "Carrion Pugling", 3)]
    [InlineData(Vellard, "Fitzvarden + Gurney Volunteers + Under The Stopwatch; Pit Mastiff", "Ward Chalker", 3)]
    [InlineData(Mornwights, "Ciarnan + AKA, Corvian Pellock; Penny Gaff Dancer", "Limelight Girl", 3)]
    [InlineData(Thistlekin, "Aurenne + Woebegone Lament", "Hired Mourner", 4)]
    [InlineData(Mornwights, "The Dowager Sleet + Missivist; Vellard Lawyer", "Vellard Guard", 3)]
    [InlineData(Thistlekin, "Aurenne + Sworn Cortege; Plainclothes Nobody", "Vellard Guard", 3)]
    [InlineData(Vellard, "Fitzvarden + Sigilwright Assets", "K&VB Kettleman", 4)]
    [InlineData(Jadecourt, "Yorishi; Ryouzen The Castellan", "Grotty Lurchling", 4)]
    [InlineData(Vellard, "Fitzvarden; Velador de Osarios; Velador de Osarios", "Faithful Footman", 2)]
    public void A_capped_exception_admits_so_many_and_no_more(Faction faction, string crew, string model, int allowed)
    {
        // Appends the copies to the crew text: "Qiao Lirun" with four Crucible Hands becomes a
        // leader and four members. Building proves that the cap is not lower, and the refusal of
        // one more that it is not higher.
        var player = HonestPlayer.Builds(faction, string.Join("; ", [crew, .. Enumerable.Repeat(model, allowed)]));

        player.IsRefused(model);
    }

    /// <summary>
    /// These crews have no members yet, so the refusal cannot come from a cap that is used up.
    /// </summary>
    [Theory]
    [InlineData("Fitzvarden + Gurney Volunteers", "Hedge Urchlet")]
    [InlineData("Fitzvarden + Gurney Volunteers + Under The Stopwatch", "Carrion Pugling")]
    public void Gurney_Volunteers_leaves_some_beasts_out(string crew, string model) =>
        HonestPlayer.Builds(Vellard, crew).IsRefused(model);

    [Fact]
    public void Drassik_brings_his_companions_in_when_Vashoula_takes_no_more_mercenaries()
    {
        // Both crews have two members when Brother Bung is tried, and they differ only in the
        // second. With Bertie DuPlessy he is refused and with Drassik he is admitted, so Drassik's
        // presence decides and not the number of hires.
        HonestPlayer.Builds(Thistlekin, "Vashoula; Eel Spearer; Bertie DuPlessy").IsRefused("Brother Bung");

        HonestPlayer.Builds(Thistlekin, "Vashoula; Eel Spearer; Drassik; Brother Bung");
    }
}
