/*
 * Exercises TrackedModel on a card with five wounds: its wound counter, conditions and attached
 * upgrades. Wounds and conditions are read back from the wrapped CrewModel, where the changes have
 * to be stored. xUnit builds a new instance for each case, which keeps _model from carrying
 * changes from one to the next.
 */
namespace Gloamreach.Rules.Tests;

public class TrackedModelTests
{
    private static readonly Condition Chilled = new("Chilled", "Slower.", IsStackable: true, 0, 2);
    private static readonly Condition Dazed = new("Dazed", "One beat fewer.", IsStackable: false, 0, 3);

    private readonly TrackedModel _model = Tracked();

    /// <summary>
    /// With useWounds false the counter shows what is left. From 4 marked, 5 - 4 = 1 steps down to
    /// 0 and marks 5; from 9 marked, the remainder counts as 0, steps up to 1 and marks 4.
    /// </summary>
    [Theory]
    [InlineData(true, 4, +1, 5, 5)]
    [InlineData(true, 5, +1, 5, 5)]
    [InlineData(true, 0, -1, 0, 0)]
    [InlineData(false, 4, -1, 5, 0)]
    [InlineData(false, 0, +1, 0, 5)]
    [InlineData(false, 9, +1, 4, 1)]
    public void A_step_moves_the_counter_within_the_cards_wounds(bool useWounds, int marked, int step, int markedAfter, int counter)
    {
        _model.Member.MarkedWounds = marked;

        _model.ModifyWounds(step, useWounds);

        Assert.Equal(markedAfter, _model.Member.MarkedWounds);
        Assert.Equal(counter, _model.WoundCounter(useWounds));
        Assert.Equal(markedAfter == 5, _model.IsSlain);
    }

    [Fact]
    public void Giving_a_condition_again_stacks_it_at_the_end_only_if_it_is_stackable()
    {
        foreach (var condition in new[] { Chilled, Dazed, Chilled, Chilled, Dazed })
        {
            _model.AddCondition(condition);
        }

        // Chilled moves behind Dazed when it is given again and reaches 3; the second Dazed
        // neither stacks nor moves.
        Assert.Equal([Dazed with { CurrentStackAmount = 1 }, Chilled with { CurrentStackAmount = 3 }], _model.Member.Conditions);
    }

    [Fact]
    public void A_stack_stops_at_zero_and_stays_until_it_is_removed()
    {
        _model.AddCondition(Chilled);

        _model.ModifyConditionStackAmount("Chilled", -1);
        _model.ModifyConditionStackAmount("Chilled", -1);
        Assert.Equal([Chilled], _model.Member.Conditions);

        _model.RemoveCondition("Chilled");
        Assert.Empty(_model.Member.Conditions);
    }

    [Fact]
    public void Discarding_touches_only_the_copy_that_was_opened()
    {
        var catalogue = new Upgrade { Id = Guid.NewGuid(), Name = "Borrowed Lamp" };
        var another = Tracked().AttachUpgrade(catalogue);
        var first = _model.AttachUpgrade(catalogue);
        var second = _model.AttachUpgrade(catalogue);

        _model.ToggleDiscarded(second);
        Assert.Equal([false, false, false, true], new[] { catalogue, another, first, second }.Select(copy => copy.IsDiscarded));

        _model.ToggleDiscarded(second);
        Assert.False(second.IsDiscarded);
        // The catalogue upgrade was never attached itself, only copies of it, so toggling it is
        // refused.
        Assert.Throws<ArgumentException>(() => _model.ToggleDiscarded(catalogue));
    }

    private static TrackedModel Tracked() => new(new ModelCard { Wounds = 5 }, new CrewModel());
}
