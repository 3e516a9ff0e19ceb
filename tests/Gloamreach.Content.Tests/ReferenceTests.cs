/*
 * Holds the common conditions quoted in the reference pages against the condition list, name and
 * effect together, so that an edit to one text alone fails.
 */
namespace Gloamreach.Content.Tests;

public class ReferenceTests
{
    [Fact]
    public void The_reference_words_the_common_conditions_as_the_condition_list_does()
    {
        // A stackable condition gets " N" after its name, because the reference headers must match
        // in that form.
        var listed = ConditionHelper.Conditions
            .Select(condition => (condition.Name + (condition.IsStackable ? " N" : ""), condition.Effect));
        var quoted = Shipped.Catalogue.References
            .Single(category => category.Category == "Conditions").SubCategories
            .Where(page => page.Name.StartsWith("Common", StringComparison.Ordinal))
            .SelectMany(page => page.ReferenceInfo, (_, paragraph) => (paragraph.Header, paragraph.Subtext))
            .ToList();

        // An empty quotation would pass the next check, for instance if the "Common" pages were
        // renamed.
        Assert.NotEmpty(quoted);
        Assert.Empty(quoted.Except(listed));
    }
}
