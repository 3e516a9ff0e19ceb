/*
 * Pins down the list of conditions in ConditionHelper by names, order and counts, so adding or
 * regrouping a condition means changing the numbers here.
 */
namespace Gloamreach.Domain.Tests;

public class ConditionHelperTests
{
    [Fact]
    public void The_conditions_have_distinct_names_in_alphabetical_order()
    {
        var names = ConditionHelper.Conditions.Select(condition => condition.Name).ToList();

        // One comparison covers both rules: a repeated name makes the expected list shorter, and a
        // misplaced one changes its order.
        Assert.Equal(names.Distinct().Order(StringComparer.OrdinalIgnoreCase), names);
    }

    [Fact]
    public void The_conditions_fill_the_eight_categories_and_start_unstacked()
    {
        var conditions = ConditionHelper.Conditions;

        // Pairs are compared in order, and CountBy lists a category where it is first met, so the
        // categories must also first appear in the order 1 to 8.
        Assert.Equal(
            [(1, 26), (2, 19), (3, 32), (4, 23), (5, 21), (6, 30), (7, 24), (8, 30)],
            conditions.CountBy(condition => condition.CategoryNumber).Select(count => (count.Key, count.Value)));
        Assert.Equal(34, conditions.Count(condition => condition.IsStackable));
        Assert.Single(conditions, condition => condition.Effect.Length == 0);
        Assert.All(conditions, condition => Assert.Equal(0, condition.CurrentStackAmount));
    }
}
