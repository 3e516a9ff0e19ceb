using System.Runtime.InteropServices;

namespace Gloamreach.Rules;

/// <summary>
/// The off-faction models that a crew may hire. This alone decides validity: what the picker lists is
/// <see cref="OfferTable"/>'s business and who pays more is <see cref="Surcharges"/>', and the three differ on purpose.
/// </summary>
internal sealed class AllowList(CrewView crew, Findings findings)
{
    /// <summary>A capped group is offered until this many are hired.</summary>
    public const int Cap = 4;

    private readonly List<Func<ModelCard, bool>> _groups = [];
    private readonly List<KnownTest> _knownGroups = [];

    public void CheckValidOffFactionModels()
    {
        if (crew.Leader is { } leader)
        {
            new LeaderExceptions(crew, leader, this, findings).Apply();
        }
        else
        {
            AddMercenaries();
        }

        new CrewWideExceptions(crew, this, findings).Apply();
        var (cards, positions) = (crew.HireableOffFactionModels, crew.Index.HireableOffFactionPositions(crew.Faction));
        for (var i = 0; i < cards.Length; i++)
        {
            if (!Allows(cards[i], positions[i]))
            {
                findings.Mark(cards[i]);
            }
        }
    }

    public void Add(Func<ModelCard, bool> group) => _groups.Add(group);

    /// <summary>Such a group costs next to nothing when every model of the catalogue is put to it.</summary>
    public void Add(KnownTest group) => _knownGroups.Add(group);

    public void AddMercenaries() => Add(crew.Index.Mercenaries);

    /// <summary>
    /// Allows the group while fewer than the cap are hired; beyond the cap, raises the violation if there is one.
    /// </summary>
    public void AddCapped(Func<ModelCard, bool> group, int hired, Violation? tooMany = null)
    {
        if (IsBelowCap(hired, tooMany))
        {
            Add(group);
        }
    }

    /// <inheritdoc cref="AddCapped(Func{ModelCard, bool}, int, Violation?)"/>
    public void AddCapped(KnownTest group, int hired, Violation? tooMany = null)
    {
        if (IsBelowCap(hired, tooMany))
        {
            Add(group);
        }
    }

    /// <summary>The members that are hireable, of another faction and in the group.</summary>
    public IEnumerable<Hire> HiredOffFaction(Func<ModelCard, bool> group) =>
        crew.Members.Where(member => member.Card.IsHireable && crew.IsOffFaction(member.Card) && group(member.Card));

    public int CountOffFaction(Func<ModelCard, bool> group) => HiredOffFaction(group).Count();

    public bool IsLeaderOrHired(string modelName)
    {
        var card = crew.Index.FindHireable(modelName);
        return crew.IsLedBy(card) || crew.CountOf(card) > 0;
    }

    private bool IsBelowCap(int hired, Violation? tooMany)
    {
        if (hired > Cap && tooMany is not null)
        {
            findings.AddViolation(tooMany.Id, tooMany.Message);
        }

        return hired < Cap;
    }

    private bool Allows(ModelCard card, int position)
    {
        foreach (var group in CollectionsMarshal.AsSpan(_knownGroups))
        {
            if (group.At(position))
            {
                return true;
            }
        }

        foreach (var group in CollectionsMarshal.AsSpan(_groups))
        {
            if (group(card))
            {
                return true;
            }
        }

        return false;
    }
}
