/*
 * Rebuilds each registered crew of the demo event as a draft against the compiled content, so a
 * change to cards or rules that makes a crew illegal shows up here.
 */
using Gloamreach.ContentPacker;
using Gloamreach.Rules;

namespace Gloamreach.Services.Tests;

public class DemoEventTests
{
    [Fact]
    public void Every_crew_of_the_demo_event_passes_the_hiring_rules_and_spends_most_of_its_pool()
    {
        var catalogue = CompiledCatalogue.Compile(Repository.PathOf("content")).Catalogue;

        Assert.All(DemoEvent.Create(catalogue).Players.Select(player => player.Crew!), registered =>
        {
            var draft = new CrewDraft(catalogue, registered.ToCrew(catalogue));

            Assert.Empty(draft.Violations);
            // Below zero the crew would be overspent; above six too much would be left unused.
            Assert.InRange(draft.Remaining, 0, 6);
            Assert.Equal(draft.Cache, registered.AvailableCache);
        });
    }
}
