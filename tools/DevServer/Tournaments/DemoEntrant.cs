/*
 * Holds the crews of the demo event as short texts and turns each into a tournament player.
 * ToPlayer settles the player's id and leaves the crew to Register, which looks the cards up in
 * the catalogue, gives each its entry and works out the soulstone cache. Ids derive from the
 * event, the names and the places in the list, or come from a demo account, so the same accounts,
 * event and texts give the same ids on each run. A card that the catalogue lacks shows up only
 * when ToPlayer is called, as an exception that names it.
 */
using Gloamreach.ContentPacker;
using Gloamreach.Domain;

namespace Gloamreach.DevServer;

/// <summary>A player of the demo event and the crew that they bring.</summary>
/// <param name="Cards">The leader first, each card with its upgrades: "Card + Upgrade; Card".</param>
internal sealed record DemoEntrant(string FirstName, string LastName, string CrewName, string Cards)
{
    /// <summary>
    /// The most soulstones a crew may start with; what is left over beyond that is lost.
    /// </summary>
    private const int LargestCache = 7;

    /// <summary>
    /// The texts must keep to the separators that Register splits at, "; " between cards and " + "
    /// before each upgrade, blanks included. A card may take several upgrades, as in "Quenna + Rope
    /// Without End + Stars at Noon", and one that is named twice, such as "Drowned Postman", joins
    /// the crew twice. Changing a last name or a crew name changes the ids derived from it.
    /// </summary>
    public static IReadOnlyList<DemoEntrant> All { get; } =
    [
        new(DemoAccount.Wren.FirstName, DemoAccount.Wren.LastName, "Night Assize",
            "Fitzvarden + Misadventure + Street Atlas; The Second Opinion; Serjeant Bram Hatchard + Armourer's Chit; Lamplit Bailiff; " +
            "Miss Apprehend; Vellard Guard; Vellard Autopsy; Writ Hound; Assize Clerk"),
        new("Imogen", "Thackeray", "The Last Rounds",
            "Dr. Ambrecourt + Bedside Manner; Night Nurse; Sexton Abel Loam; Weeping Monument; Resurrection Man; Pallbearer; " +
            "Lychgate Hound; Hired Mourner; Carrion Pugling"),
        new("Kofi", "Anane", "Hammer and Tongs",
            "Daskin + Seven-League Shoes; Anvil Cat; Forewoman Greta Stoke; K&VB Pile Driver; Velocipede Lancer; K&VB Kettleman; " +
            "Crucible Hand; K&VB Valve Runner"),
        new("Marit", "van der Wal", "The Mudlark Union",
            "Gammer Trough + Blue Ribbon Mash; Prize Farrow; Auntie Ague + Second-Best Boots; The Duchess of Wallow; Hog Hussar; " +
            "Truffle Sapper; Eel Spearer; Mudlark; Mudlark"),
        new("Haruki", "Sone", "Still Water",
            "Yorishi + The Tenth Lotus; Ninth Petal; Madam Oolong + Lantern Riddle; Canal Serpent; Lotus Duellist; Terrace Archer; " +
            "Lotus Gardener; Lantern Bearer"),
        new("Beatrix", "O'Dowd", "A Hard Frost",
            "Aurenne + First Frost; Page of Burrs; Sir Teasel; Stag of the Last Hunt; Hedge Duellist; Briar Poacher; Pond Nixie; " +
            "Thistledown Sprite; Hedge Urchlet"),
        new("Casimir", "Wójcik", "Rag and Bone",
            "Captain Jory Tatters + Needle and Twine; Ragpicker's Mule; Osrith of the Void; Longshot Marguerite; Little Anvil; " +
            "Cashiered Fusilier; Knot-Cutter; Pit Mastiff"),
        new("Priya", "Raman", "Lamps Along the Wall",
            "Lamp-Marshal Ansa Dray + Gas Main Key; Linkboy; Inspector Oriel Finch + Bullseye Lantern; Knell Provost; " +
            "Assize Outrider; Vellard Guard; Vellard Guard; Curfew Crier"),
        new("Lucian", "Ferreira", "One More Reel",
            "Ciarnan + Rosin and Grave Wax; Wake Dancer; The Late Colonel Thrupp; Hearse Postilion; Stitchwife Berthe; " +
            "Keening Bride; Unclaimed Soldier; Faithful Footman; Coffin-Bell Ringer"),
        new("Signe", "Åkerlund", "Proof by Construction",
            "Anand Tirumesh + The Fifth Postulate; Chalk Familiar; Proctor Ilse Marrowby; Quillmoor Mage; Voltaic Diva; Slag Golem; " +
            "Ward Chalker; Perpetual Undergraduate; Brass Retriever"),
        new("Dominic", "Achterberg", "Ninth Terrace Foundry",
            "Qiao Lirun + A Ring in the Melt; Clapper; Ryouzen The Castellan; Porcelain Lion; Firework Artificer; Bronze Pourer; " +
            "Bronze Pourer; Unlit Monk"),
        new("Noor", "Haddad", "Toys in the Attic",
            "Orsolin + Box of Spare Heads; Nursery Castoff; Nanny Hush; The Thing on the Stair; Mr. Slapstick; Tin Grenadier; " +
            "Tin Grenadier; Changeling Heir; Sulk"),
        new("Elspeth", "Quill", "An Empty Sermon",
            "Parson Nevermind + Sermon on Nothing; Empty Collection Plate; Brother Bung; Widow Tallow; Lotus Exile; " +
            "Struck-Off Apothecary; Penny Gaff Dancer; Remittance Man; Debt-Ridden Wretch"),
        new("Mateo", "Ibarra", "Low Cloud Raiders",
            "Fizzick + No Parleyance; Ballast; Bosun Midge; Gasbag Gunner; Kite Reaver; Kite Reaver; Stilt Walker; Reed Piper; " +
            "Booming Bittern"),
        new(DemoAccount.Tobias.FirstName, DemoAccount.Tobias.LastName, "Deep Well Society",
            "Quenna + Rope Without End + Stars at Noon; Echo in the Well; Corvian; Stitchwife Agathe; Pauper's Dozen; " +
            "Drowned Postman; Drowned Postman; Keening Bride; Grave Candle"),
        new("Gideon", "Stroud", "The Hanging Bench",
            "Justiciar Maud Ketterley + The Black Cap; Black Cap Crow; Mother Hempseed + Length of Old Rope; Thief-Taker Nance; " +
            "Gallows Surveyor; Vellard Lawyer; Turnkey; Ticket-of-Leave Man"),
    ];

    /// <summary>
    /// Needs a catalogue that holds the cards named in Cards. The pool is the number of soulstones
    /// that the crew may spend.
    /// </summary>
    public TournamentPlayer ToPlayer(Catalogue catalogue, int pool)
    {
        // An entrant with the last name of a demo account takes over that account's id, so that
        // account and player are one. For the others the id is made from the event and the last
        // name alone, so two entrants must not share a last name.
        var id = DemoAccount.All.FirstOrDefault(account => account.LastName == LastName)?.Id ?? StableId.For(DemoEvent.Id, LastName);
        var crew = Register(id, catalogue, pool);
        return new TournamentPlayer
        {
            Player_Id = id,
            UserInfo = new UserInfo { Id = id, FirstName = FirstName, LastName = LastName },
            SelectedFaction = crew.Faction,
            Crew = crew,
            IsAppUser = true,
            HasCheckedIn = true,
        };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that the lookups can use it in a throw
    /// expression after ??.
    /// </summary>
    private static KeyNotFoundException Missing(string name) => new($"The demo event names {name}, which is not in the catalogue.");

    /// <summary>
    /// Builds the crew from Cards. The first member leads: it supplies the faction, the first on
    /// its card, and the cache that unspent soulstones are added to. The others form the makeup.
    /// </summary>
    private TournamentCrew Register(Guid playerId, Catalogue catalogue, int pool)
    {
        var crewId = StableId.For(playerId, CrewName);
        // "Daskin + Seven-League Shoes; Anvil Cat" gives two members, the first with one upgrade
        // and the second with none. Cards are looked up here, but the Select over the upgrades is
        // lazy: it runs when the entries are built and again for the sum below, so a missing
        // upgrade is noticed only at the first of these.
        var members = (
            from member in Cards.Split("; ")
            let names = member.Split(" + ")
            select (
                Card: catalogue.FindModel(names[0]) ?? throw Missing(names[0]),
                Upgrades: names[1..].Select(name => catalogue.FindUpgrade(name) ?? throw Missing(name)))).ToList();
        // The place goes into the id because a card can occur twice: the two Bronze Pourers stand
        // at 5 and 6 and so get different ids. The list must be built at once, since a lazy
        // sequence would make new entries on each pass and lose the IsLeader set below.
        var entries = members.Select((member, place) => Entry(StableId.For(crewId, $"{place}"), member.Card, member.Upgrades)).ToList();
        entries[0].IsLeader = true;

        // Sums the cost of every member, the leader included, and of their upgrades.
        var spent = members.Sum(member => member.Card.SoulstoneCost + member.Upgrades.Sum(upgrade => upgrade.SoulstoneCost));
        // What is left of the pool is added to the leader's cache, up to the limit. With a pool of
        // 50 and a leader's cache of 4, spending 49 gives 5, while spending 46 would give 8 and is
        // cut to 7.
        var cache = Math.Min(members[0].Card.Cache + pool - spent, LargestCache);
        return new TournamentCrew
        {
            Id = crewId,
            CrewId = crewId,
            PlayerId = playerId,
            Name = CrewName,
            Faction = members[0].Card.Factions[0],
            SoulstonePool = pool,
            OriginalCache = cache,
            AvailableCache = cache,
            Leader = entries[0],
            CrewMakeup = entries[1..],
            IsValidCrew = true,
        };

        // The id is used twice, for the entry and in each of its upgrades, which point back to the
        // model that carries them.
        static TournamentCrewModel Entry(Guid id, ModelCard card, IEnumerable<Upgrade> upgrades) => new()
        {
            Id = id,
            ModelId = card.Id,
            Upgrades = [.. upgrades.Select(upgrade => new TournamentUpgrade { CrewModelId = id, UpgradeId = upgrade.Id })],
        };
    }
}
