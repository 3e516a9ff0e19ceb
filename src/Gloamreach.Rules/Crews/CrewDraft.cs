namespace Gloamreach.Rules;

/// <summary>
/// The crew being edited. It works on copies, so the crew that was opened never changes, and it is validated after the
/// whole of every change. It refuses no hire: whether the rules may be broken is the caller's decision.
/// </summary>
public sealed class CrewDraft
{
    private const int LargestCache = 7;

    private readonly Roster _roster;
    private HiringProcessManager _rules;

    public CrewDraft(Catalogue catalogue, Crew crew)
    {
        Id = crew.Id;

        // An older client could store a crew without a name: the editor offers it one, as it does for an empty name.
        Name = crew.Name ?? "";
        Faction = crew.Faction;
        Pool = crew.SoulstonePool;
        _rules = new(catalogue);
        _roster = new(_rules.Index, Faction);
        _roster.Open(crew);

        // A crew comes back as it was saved. Only when its marks do not add up to its total, as after a scan, which
        // brings none, or after a change of prices, are the rules asked again.
        if (Remaining != crew.SoulstonesUsed)
        {
            _roster.DecideSurcharges();
        }

        ValidateCrew(isValidatingLeader: true);
    }

    /// <summary>Raised once after every edit, save and validation, when all that can be read here is up to date.</summary>
    public event EventHandler? Changed;

    public Catalogue Catalogue => _rules.Index.Catalogue;

    public Guid Id { get; }

    public string Name { get; private set; }

    public Faction Faction { get; }

    public int Pool { get; }

    /// <summary>The pool less what every member and upgrade costs; below 0 when the crew is overspent.</summary>
    public int Remaining => int.CreateSaturating(Pool - Everyone.Sum(member => member.CostWithUpgrades));

    /// <summary>No recruit can be added while nothing is left.</summary>
    public bool IsPoolSpent => Remaining <= 0;

    /// <summary>The leader's cache, topped up with unspent soulstones as far as seven.</summary>
    public int Cache
    {
        get
        {
            var own = Leader?.Card?.Cache ?? 0;
            return Remaining > 0 ? (int)Math.Min((long)own + Remaining, LargestCache) : own;
        }
    }

    public DraftMember? Leader => _roster.Leader;

    /// <summary>Everyone but the leader, in panel order.</summary>
    public IReadOnlyList<DraftMember> Members => _roster.Members;

    /// <summary>The leader, if there is one, and then the members.</summary>
    public IEnumerable<DraftMember> Everyone => _roster.Everyone;

    public ModelCard? Totem => Members.FirstOrDefault(member => member.Panel == CrewPanel.Totem)?.Card;

    public IReadOnlyList<Violation> Violations { get; private set; } = [];

    public bool IsValid => Violations.Count == 0;

    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Whether <see cref="CanHire"/> now says who may lead, rather than who may join.</summary>
    public bool IsValidatingLeader { get; private set; }

    public IReadOnlySet<Guid> InvalidModelIds => _rules.InvalidModelIds;

    /// <summary>For the member last examined by <see cref="CheckUpgradesFor"/>, or last given or relieved of an upgrade.</summary>
    public IReadOnlyList<Guid> InvalidUpgradeIds => _rules.InvalidUpgradeIds;

    public bool CanHire(ModelCard card) => _rules.CanHire(card);

    public bool Contains(DraftMember member) => Everyone.Contains(member);

    public void ValidateCrew(bool isValidatingLeader)
    {
        Validate(isValidatingLeader);
        OnChanged();
    }

    public void CheckUpgradesFor(DraftMember member) => CheckUpgrades(member, justAttached: null);

    /// <summary>The previous leader goes with its upgrades; the members stay.</summary>
    public DraftMember SetLeader(ModelCard card) => Edit(() => _roster.SetLeader(card));

    public DraftMember AddMember(ModelCard card) => Edit(() => _roster.Add(card));

    public DraftMember CopyMember(DraftMember member)
    {
        Require(Members.Contains(member), "Only a member of this crew, and not its leader, can be copied.");
        return Edit(() => _roster.Copy(member));
    }

    /// <summary>The leader is never deleted alone: see <see cref="Reset"/>.</summary>
    public void DeleteMember(DraftMember member)
    {
        Require(Members.Contains(member), "Only a member of this crew, and not its leader, can be deleted.");
        _roster.Delete(member);
        FinishEdit();
    }

    /// <summary>Deletes the leader and every member.</summary>
    public void Reset()
    {
        _roster.Clear();
        FinishEdit();
    }

    public void AttachUpgrade(DraftMember member, Upgrade upgrade)
    {
        RequireKnown(member);
        _roster.Attach(member, upgrade);
        FinishEdit(() => CheckUpgrades(member, upgrade));
    }

    /// <param name="attached">One of the member's own <see cref="DraftMember.Upgrades"/>.</param>
    public void CopyUpgrade(DraftMember member, Upgrade attached)
    {
        RequireKnown(member);
        _roster.AddCopyOf(attached, member);
        FinishEdit();
    }

    /// <param name="attached">One of the member's own <see cref="DraftMember.Upgrades"/>.</param>
    public void RemoveUpgrade(DraftMember member, Upgrade attached)
    {
        RequireKnown(member);

        // Copies of one upgrade are equal, yet one may be free and another not.
        var position = member.Record.Upgrades.FindIndex(upgrade => ReferenceEquals(upgrade, attached));
        Require(position >= 0, "The member does not carry that upgrade.");
        _roster.Remove(member, position);
        FinishEdit(() =>
        {
            // Only here does a model that still has too many upgrades count against the crew.
            CheckUpgradesFor(member);
            Violations = [.. _rules.Violations];
        });
    }

    public void Rename(string name)
    {
        HasUnsavedChanges |= name != Name;
        Name = name;
        OnChanged();
    }

    /// <summary>Looks every card up again after the catalogue was reloaded.</summary>
    public void UseCatalogue(Catalogue catalogue)
    {
        _rules = new(catalogue);
        _roster.UseCatalogue(_rules.Index);
        ValidateCrew(IsValidatingLeader);
    }

    /// <summary>The crew to save or share. Later edits do not reach it.</summary>
    public Crew ToCrew() => AsCrew().Clone();

    public void MarkSaved()
    {
        HasUnsavedChanges = false;
        OnChanged();
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new ArgumentException(message);
        }
    }

    private void RequireKnown(DraftMember member) =>
        Require(Contains(member) && member.Card is not null, "Only a known model of this crew can have its upgrades changed.");

    private Crew AsCrew()
    {
        var crew = _roster.AsCrew();
        crew.Id = Id;
        crew.Name = Name;
        crew.SoulstonePool = Pool;
        crew.SoulstonesUsed = Remaining;
        crew.OriginalCache = crew.AvailableCache = Cache;
        crew.IsValidCrew = IsValid;
        return crew;
    }

    private DraftMember Edit(Func<DraftMember> change)
    {
        var member = change();
        FinishEdit();
        return member;
    }

    private void FinishEdit(Action? afterValidation = null)
    {
        HasUnsavedChanges = true;
        Validate(isValidatingLeader: false);
        afterValidation?.Invoke();
        OnChanged();
    }

    private void Validate(bool isValidatingLeader)
    {
        IsValidatingLeader = isValidatingLeader;
        _rules.ValidateCrew(AsCrew(), isValidatingLeader);
        Violations = [.. _rules.Violations];
    }

    private void CheckUpgrades(DraftMember member, Upgrade? justAttached)
    {
        if (member.Card is { } card)
        {
            _rules.CheckUpgradeModelViolations(AsCrew(), member.Record, card, member.IsLeader, justAttached);
        }
    }

    private void OnChanged() => Changed?.Invoke(this, EventArgs.Empty);
}
