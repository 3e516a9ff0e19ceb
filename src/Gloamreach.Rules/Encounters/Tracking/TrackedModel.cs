namespace Gloamreach.Rules;

/// <summary>A crew member in play. Every change is made at once on the member's record, and on nothing else.</summary>
public sealed class TrackedModel(ModelCard card, CrewModel member)
{
    public ModelCard Card => card;

    public CrewModel Member => member;

    /// <summary>Kept within the card's wounds, which a catalogue update may have lowered since the game was saved.</summary>
    public int MarkedWounds => WithinWounds(member.MarkedWounds);

    public bool IsSlain => MarkedWounds == card.Wounds;

    /// <summary>The number that the player sees: the wounds marked with <paramref name="useWounds"/>, otherwise those left.</summary>
    public int WoundCounter(bool useWounds) => useWounds ? MarkedWounds : card.Wounds - MarkedWounds;

    /// <summary>Moves the number that the player sees by <paramref name="step"/>, as far as the card's wounds allow.</summary>
    public void ModifyWounds(int step, bool useWounds) => member.MarkedWounds = MarkedAfter(step, useWounds);

    public bool CanModifyWounds(int step, bool useWounds) => MarkedAfter(step, useWounds) != MarkedWounds;

    public Condition? FindCondition(string name) =>
        member.Conditions.FindIndex(condition => condition.Name == name) is >= 0 and var index ? member.Conditions[index] : null;

    /// <summary>Gives a condition of the catalogue; one that the member has already is stacked if it can be.</summary>
    public void AddCondition(Condition condition)
    {
        if (FindCondition(condition.Name) is null)
        {
            member.Conditions.Add(condition with { CurrentStackAmount = 1 });
        }
        else
        {
            ModifyConditionStackAmount(condition.Name, 1);
        }
    }

    public bool CanModifyConditionStackAmount(string name, int step) =>
        FindCondition(name) is { IsStackable: true } held && held.CurrentStackAmount + step >= 0;

    /// <summary>Changes a stack, which moves it to the end of the member's list. At 0 the condition stays on the member.</summary>
    public void ModifyConditionStackAmount(string name, int step)
    {
        if (CanModifyConditionStackAmount(name, step) && FindCondition(name) is { } held)
        {
            RemoveCondition(name);
            member.Conditions.Add(held with { CurrentStackAmount = held.CurrentStackAmount + step });
        }
    }

    public void RemoveCondition(string name) => member.Conditions.RemoveAll(condition => condition.Name == name);

    /// <summary>Attaches and returns a copy, so that discarding it touches neither the catalogue nor another model.</summary>
    public Upgrade AttachUpgrade(Upgrade upgrade)
    {
        var copy = upgrade.Clone();
        copy.IsDiscarded = false;
        member.Upgrades.Add(copy);
        return copy;
    }

    /// <summary>Discards or re-attaches this very copy; copies of one upgrade are equal, so it is found by reference.</summary>
    public void ToggleDiscarded(Upgrade attached)
    {
        if (!member.Upgrades.Exists(upgrade => ReferenceEquals(upgrade, attached)))
        {
            throw new ArgumentException($"{attached.Name} is not attached to {card.Name}.", nameof(attached));
        }

        attached.IsDiscarded = !attached.IsDiscarded;
    }

    private int MarkedAfter(int step, bool useWounds) => WithinWounds(MarkedWounds + (useWounds ? step : -step));

    private int WithinWounds(int marked) => Math.Max(0, Math.Min(marked, card.Wounds));
}
