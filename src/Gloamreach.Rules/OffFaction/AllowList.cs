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
        foreach (var card in crew.HireableOffFactionModels)
        {
            if (!Allows(card))
            {
                findings.Mark(card);
            }
        }
    }

    public void Add(Func<ModelCard, bool> group) => _groups.Add(group);

    public void AddMercenaries() => Add(card => card.IsMercenary);

    /// <summary>
    /// Allows the group while fewer than the cap are hired; beyond the cap, raises the violation if there is one.
    /// </summary>
    public void AddCapped(Func<ModelCard, bool> group, int hired, Violation? tooMany = null)
    {
        if (hired < Cap)
        {
            Add(group);
        }
        else if (hired > Cap && tooMany is not null)
        {
            findings.AddViolation(tooMany.Id, tooMany.Message);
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

    private bool Allows(ModelCard card)
    {
        foreach (var group in _groups)
        {
            if (group(card))
            {
                return true;
            }
        }

        return false;
    }
}
