/*
 * Holds the bytes that GraphSerializer writes for user data against those of MemoryPack for the
 * same object, leaving out the header that only the former puts in front. The samples come from
 * three sides: Filled sets the members by reflection, Rich mixes nulls, defaults and shared
 * instances by hand, and Numerous passes the sizes at which numbers take more bytes. A member
 * added to a stored type but not to the writer shows as a difference here. A second test checks
 * that both refuse the same unusable text.
 */
using MemoryPack;

namespace Gloamreach.Storage.Tests;

/// <summary>The user data's own writer against the serialiser's generated code, which must write the very same bytes.</summary>
public sealed class UserDataWriterTests
{
    /// <summary>
    /// The bytes that GraphSerializer puts before the data. MemoryPack's own output has none, so
    /// they are skipped when comparing.
    /// </summary>
    private const int Header = 16;

    /// <summary>
    /// The text with each case goes into the failure message. Each é takes two bytes in UTF-8, so
    /// 20,000 of them make 40,000 bytes, past the 32,767 that a signed 16-bit length can tell.
    /// </summary>
    public static TheoryData<string, UserData> Data => new()
    {
        { "empty", new UserData() },
        { "every member set, and nulls", Rich() },
        { "every member of every nested record filled", Filled.Of<UserData>() },
        { "a member longer than 32,767 bytes", new UserData { Crews = [new Crew { Name = new string('é', 20_000) }] } },
        { "more than 65,535 records", Numerous() },
    };

    [Theory]
    [MemberData(nameof(Data))]
    public void The_user_data_is_written_in_the_serialisers_own_bytes(string kind, UserData data)
    {
        var written = GraphSerializer.Serialize(data);

        // The spans must match in length as well as in content, so surplus bytes at the end fail
        // too.
        Assert.True(MemoryPackSerializer.Serialize(data).AsSpan().SequenceEqual(written.AsSpan(Header)), $"The bytes of {kind} differ.");
    }

    [Fact]
    public void A_name_that_is_no_text_fails_the_save_as_the_serialiser_fails_it()
    {
        // A high surrogate without its partner can't be encoded as UTF-8.
        var data = new UserData { Crews = [new Crew { Name = "Crew \ud800" }] };

        // First shows that the serialiser itself refuses the name. Assert.Throws accepts just this
        // exact type, so the writer has to fail with the same exception and not a kindred one.
        Assert.Throws<MemoryPackSerializationException>(() => MemoryPackSerializer.Serialize(data));
        Assert.Throws<MemoryPackSerializationException>(() => GraphSerializer.Serialize(data));
    }

    // Every member of the records that the writer writes itself, with records met twice, absent ones and absent lists.
    private static UserData Rich()
    {
        // Puts a filled list, a null list, an empty text and a negative number side by side, as
        // each is written differently.
        var restriction = new UpgradeRestriction
        {
            Id = Make.IdOf("restriction"),
            Display = "Only the Living",
            RestrictionType = (UpgradeRestrictionType)2,
            AbilityRestrictions = ["Fearless", ""],
            ModelRestriction = [Make.IdOf("a"), Make.IdOf("b")],
            CharacteristicRestrictions = null,
            IsNot = true,
            IsLeader = true,
            Rarity = 2,
            SortOrder = -7,
        };
        // The second restriction keeps its defaults, so a filled record is followed by a bare one.
        var upgrade = Make.Upgrade("Writ of Ash ☽", cost: 2).WithRule("Burn", "Deal 2 damage.").WithRestrictions(restriction, new UpgradeRestriction());
        upgrade.Factions = [Faction.Vellard, (Faction)3];
        // Flags that differ from their neighbours, so that two written in each other's place show.
        upgrade.IsAvailableInEncounter = upgrade.IsDiscarded = upgrade.HasIgnoreLimit = upgrade.DeleteUpgrade = true;
        upgrade.MercenaryChange = -1;
        upgrade.Exception = new(["Guard"], null, "Leader", 2, 1, null);
        // The same upgrade stands twice in the list, so its second place must be written as a
        // reference to the first. The third upgrade has no list of restrictions at all.
        var member = new CrewModel
        {
            ModelId = Make.IdOf("model"),
            ReferenceModelId = Make.IdOf("reference"),
            Upgrades = [upgrade, upgrade, Make.Upgrade("Plain").With(plain => plain.Restrictions = null!)],
            MarkedWounds = 3,
            SelectedImageIndex = 1,
            Conditions = [new("Singed", "Ouch", true, 3, 7), new(null!, "", false, 0, -1)],
            IsSummon = true,
            HasDecreasedCost = true,
            ModifiedSoulstoneCost = 9,
        };
        // The name has 7 characters but 11 bytes, since its first two take three each; a mix-up of
        // the two counts would show. The leader is also the first of the makeup, so a reference
        // runs from one member to another.
        var crew = new Crew
        {
            Name = "夜の Crew",
            Faction = (Faction)4,
            SoulstonesUsed = 40,
            SoulstonePool = 50,
            OriginalCache = 3,
            AvailableCache = 2,
            Leader = member,
            CrewMakeup = [member, new CrewModel { Conditions = null!, Upgrades = null! }],
            IsValidCrew = true,
        };
        // Kept in a variable because the encounter below uses the same deployment and schemes,
        // which makes them shared records, or a shared list, across two branches of the data.
        var format = new UserFormat { FormatName = "Mine", Deployment = new() { DeploymentName = "Flank" }, Schemes = [new() { Name = "Hold" }] };
        // The crew comes first in Crews and again as Player1Crew, and the upgrade returns under
        // the second player's leader, so references reach back across lists and levels. A null
        // crew and a null collected model check absent records inside a list.
        return new UserData
        {
            User_Id = Make.IdOf("user"),
            JSON_Id = "json",
            SavedLocal = true,
            LastSaveDate = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            Crews = [crew, new Crew { Leader = null, CrewMakeup = null! }, null!],
            Encounters =
            [
                new Encounter
                {
                    Id = Make.IdOf("encounter"),
                    EncounterName = "First",
                    SoulstonePool = 50,
                    Player1Crew = crew,
                    Player2Crew = new Crew { Name = "Theirs", Leader = new CrewModel { Upgrades = [upgrade] } },
                    Player1Notes = [new() { Note = "Went well", Name = "Me" }],
                    Player2Notes = null!,
                    Player1ChosenSchemes = [Make.IdOf("scheme")],
                    Player2ChosenSchemes = null!,
                    FormatId = Make.IdOf("format"),
                    Deployment = format.Deployment,
                    Strategy = new() { StrategyName = "Turf", StrategyValue = ["1"] },
                    Schemes = format.Schemes,
                    EncounterConnectionType = (EncounterConnectionType)1,
                },
                new Encounter { Player1Crew = null, Schemes = null! },
            ],
            UserFormats = [format],
            Collection = new()
            {
                User_Id = Make.IdOf("user"),
                ModelsCollected = [new() { ModelId = Make.IdOf("model"), Owned = true, Favorite = true }, null!],
                UpgradesCollected = [new() { UpgradeId = Make.IdOf("upgrade"), Favorite = true }],
            },
            BackgroundImageName = "",
            UseWounds = true,
            ModelSortBy = "Soulstone",
            ShowTutorials = new() { ["Crews"] = true, ["Cards"] = false },
        };
    }

    // Records numbered past what two bytes hold, and a list whose length needs five.
    private static UserData Numerous() =>
        new() { Crews = [new Crew { CrewMakeup = [.. Enumerable.Range(0, 70_000).Select(_ => new CrewModel())] }] };
}
