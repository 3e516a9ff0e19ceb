/*
 * Holds the leader and the sorted member list, and keeps the records' cost marks in step with each
 * change. A new hire goes through Place, which weighs the surcharge against the crew before the
 * model joins, while Open inserts stored records with the marks they carry. The rules work on a
 * CrewView built from the current state, and the marks they set land on the records that the
 * roster itself holds. A change to the list must therefore come before the view that is meant to
 * see it.
 */
namespace Gloamreach.Rules;

/// <summary>
/// The models of a crew being edited, in panel order. Each change calls the cost rules, which only ever set marks:
/// what the crew costs follows from those.
/// </summary>
internal sealed class Roster(CatalogueIndex index, Faction faction)
{
    private List<DraftMember> _members = [];
    private CatalogueIndex _index = index;

    public DraftMember? Leader { get; private set; }

    public IReadOnlyList<DraftMember> Members => _members;

    public IEnumerable<DraftMember> Everyone => Leader is null ? _members : _members.Prepend(Leader);

    /// <summary>A crew record that shares the members' records.</summary>
    public Crew AsCrew() =>
        new() { Faction = faction, Leader = Leader?.Record, CrewMakeup = _members.ConvertAll(member => member.Record) };

    /// <summary>
    /// The lookups come first because the sort below relies on the panels they refresh.
    /// </summary>
    public void UseCatalogue(CatalogueIndex reloaded)
    {
        _index = reloaded;
        foreach (var member in Everyone)
        {
            member.LookUp(_index.Catalogue, faction);
        }

        // OrderBy is stable, so members of one panel keep their order. The list is replaced, so a
        // reference taken from Members earlier no longer follows the roster.
        _members = [.. _members.OrderBy(member => member.Panel)];
    }

    public void Open(Crew crew)
    {
        // An empty model id counts as having no leader.
        if (crew.Leader is { } leader && leader.ModelId != Guid.Empty)
        {
            PlaceLeader(leader.Clone());
        }

        foreach (var record in crew.CrewMakeup)
        {
            // Insert rather than Place, so that no surcharge is decided anew for a stored member.
            Insert(NewMember(record.Clone()));
        }
    }

    /// <summary>Hires the members again, one after another.</summary>
    public void DecideSurcharges()
    {
        // The records are copied out before the list is emptied. Each is then judged only against
        // those placed before it, so in a capped group the earlier ones in panel order take the
        // free places.
        var records = _members.ConvertAll(member => member.Record);
        _members.Clear();
        records.ForEach(record => Place(record));
    }

    public DraftMember SetLeader(ModelCard card)
    {
        var leader = PlaceLeader(CrewModel.For(card));
        // The leader is already in place here, so the models that follow are judged by the rule
        // for this leader.
        if (card.Name == ModelNames.GrandDrassik)
        {
            AddDrassikModels();
        }

        return leader;
    }

    public DraftMember Add(ModelCard card)
    {
        var member = Place(CrewModel.For(card));
        // The view is taken after Place, so the new Mage counts towards the three that the
        // reduction needs.
        if (card.Name == ModelNames.QuillmoorMage)
        {
            new Reductions(View()).HandleQuillmoorMage(deletingFromCrew: false);
        }

        return member;
    }

    public DraftMember Copy(DraftMember member)
    {
        var copy = Place(member.Record.Clone());
        if (copy.Upgrades.Includes(UpgradeNames.Moleshade))
        {
            PurgeMercenaries();
        }

        return copy;
    }

    /// <summary>
    /// The member leaves the list first, so that the view and all rules below see the crew without
    /// it.
    /// </summary>
    public void Delete(DraftMember member)
    {
        _members.Remove(member);
        var crew = View();
        if (member.Card?.Name == ModelNames.QuillmoorMage && !crew.IsLedBy(crew.Catalogue.FindModel(ModelNames.GrandDrassik)))
        {
            new Reductions(crew).HandleQuillmoorMage(deletingFromCrew: true);
        }

        var waivers = new Waivers(crew);
        // The leader's waivers are granted again before the deleted card's own waiver is
        // withdrawn.
        waivers.ReapplyLeadersWaivers();
        waivers.CheckShouldRecalculateCrewCosts(member.Card, ChangeType.Removing);
        // As many Undead stay as there are Veladors left, counted from the end of the list. With
        // one Velador left and three such Undead, the first two go. They are removed directly, so
        // their departure sets off no further rules.
        var surplus = waivers.SurplusAfterDeleting(member.Card);
        _members.RemoveAll(other => surplus.Contains(other.Record));
    }

    public void Clear()
    {
        Leader = null;
        _members.Clear();
    }

    public void Attach(DraftMember member, Upgrade upgrade)
    {
        if (!AddCopyOf(upgrade, member))
        {
            return;
        }

        // Taken after the copy is attached, so the rules see the upgrade among those the crew
        // carries.
        var crew = View();
        var reductions = new Reductions(crew);
        // The mark is only ever added here, so a reduction the member already has survives an
        // unrelated upgrade.
        member.Record.HasDecreasedCost |= reductions.ShouldReduceMemberSoulstoneCost(upgrade);
        new Waivers(crew).CheckShouldRecalculateCrewCosts(upgrade, ChangeType.Adding);
        reductions.HandleUpgradeReduction(upgrade);
    }

    /// <summary>False when the member is a mercenary that the upgrade itself drove out of the crew.</summary>
    public bool AddCopyOf(Upgrade upgrade, DraftMember member)
    {
        // The member gets its own copy, so the free mark is set on that and not on the upgrade
        // passed in.
        var copy = upgrade.Clone();
        copy.HasBeenReducedToZero = new Reductions(View()).ShouldReduceUpgradeSoulstoneCost(upgrade);
        // The purge runs before the copy is attached, so the deletions are worked out for a crew
        // without this new upgrade.
        if (upgrade.Name == UpgradeNames.Moleshade)
        {
            PurgeMercenaries();
        }

        member.Record.Upgrades.Add(copy);
        return Everyone.Contains(member);
    }

    public void Remove(DraftMember member, int upgradePosition)
    {
        // Read before RemoveAt, since the rules below still need the upgrade once it has left the
        // list.
        var upgrade = member.Record.Upgrades[upgradePosition];
        if (member.IsLeader && upgrade.Name == UpgradeNames.Moleshade)
        {
            PurgeMercenaries();
        }

        member.Record.Upgrades.RemoveAt(upgradePosition);
        var crew = View();
        var reductions = new Reductions(crew);
        // Clears the mark only if the removed upgrade is one that currently earns the reduction;
        // otherwise the mark stays as it was.
        member.Record.HasDecreasedCost &= !reductions.ShouldReduceMemberSoulstoneCost(upgrade);
        new Waivers(crew).CheckShouldRecalculateCrewCosts(upgrade, ChangeType.Removing);
        if (faction == Faction.Bogwhits)
        {
            reductions.HandleUpgradeReduction(upgrade);
        }
    }

    /// <summary>
    /// The member list is a snapshot, so a view does not notice later hires or deletions and has to
    /// be built again after them.
    /// </summary>
    private CrewView View() => new(_index, AsCrew());

    private DraftMember PlaceLeader(CrewModel record)
    {
        record.HasIncreasedCost = false;
        Leader = new(record, isLeader: true);
        Leader.LookUp(_index.Catalogue, faction);
        return Leader;
    }

    /// <summary>A record that already pays the surcharge goes on paying it, whatever the rules would say now.</summary>
    private DraftMember Place(CrewModel record)
    {
        var member = NewMember(record);
        // The view is built before the insertion, so the newcomer is not counted against its own
        // cap. A card missing from the catalogue adds no surcharge.
        record.HasIncreasedCost |= member.Card is { } card && new Surcharges(View()).ShouldIncreaseSoulstoneCost(card);
        Insert(member);
        return member;
    }

    private DraftMember NewMember(CrewModel record)
    {
        var member = new DraftMember(record, isLeader: false);
        member.LookUp(_index.Catalogue, faction);
        return member;
    }

    /// <summary>
    /// Puts the member behind the last one whose panel is not later than its own. Among Totem,
    /// Minion, Minion, a Henchman finds index 0 and goes in at 1; with no such member the index is
    /// -1 and it goes to the front.
    /// </summary>
    private void Insert(DraftMember member) =>
        _members.Insert(_members.FindLastIndex(other => other.Panel <= member.Panel) + 1, member);

    private void AddDrassikModels()
    {
        // Each matching card is hired once. All have the keyword that the Grand Drassik rule
        // exempts, so that rule charges none of them more.
        var retinue = _index.Catalogue.Models
            .Where(card => card.HasKeyword(Keywords.DuskmeetSeven) && !card.NameContains(ModelNames.Drassik));
        foreach (var card in retinue)
        {
            Place(CrewModel.For(card));
        }
    }

    private void PurgeMercenaries()
    {
        // The search starts afresh each time because Delete changes the list and may take other
        // members along.
        while (_members.Find(member => member.Panel == CrewPanel.Mercenary) is { } mercenary)
        {
            Delete(mercenary);
        }
    }
}
