/*
 * Plays generated edit sequences on a CrewDraft and compares its running totals and violations
 * with an independent recount and a separate HiringProcessManager. The test builds fixed
 * catalogues, and CsCheck supplies a faction, a pool and two lists of edits. Play applies the
 * edits one by one and checks the draft after each, so a failure shows at the edit that caused it.
 * The first list yields a saved crew, and the second is played on a draft reopened from it and
 * then reset.
 */
using System.Reflection;
using System.Text.Json;
using CsCheck;

namespace Gloamreach.Rules.Tests;

/// <summary>Edits crews at random, from a catalogue in which every card that a rule names appears.</summary>
public class RandomEditTests
{
    /// <summary>
    /// Kinds 10 and 11 have no case of their own in ApplyTo and fall through to adding a member,
    /// which weights the mix towards larger crews. The other two numbers are reduced modulo the
    /// length of a list when the edit is applied.
    /// </summary>
    private static readonly Gen<Edit> AnyEdit = Gen.Select(Gen.Int[0, 11], Gen.Int[0, 9999], Gen.Int[0, 9999], (a, b, c) =>
        new Edit(a, b, c));

    [Fact]
    public void Any_sequence_of_edits_keeps_the_pool_and_the_verdict_exact()
    {
        // Fixed seeds repeat the same eight catalogues from run to run. They are shared by the
        // samples, so the snapshot below can reveal an edit that writes to a card.
        var catalogues = Enumerable.Range(0, 8).Select(seed => RandomCatalogue(new Random(seed))).ToArray();
        var before = Json(catalogues);
        var anyCatalogue = Gen.Int[0, catalogues.Length - 1].Select(number => catalogues[number]);

        Gen.Select(anyCatalogue, Gen.Enum<Faction>(), Gen.Int[10, 100], AnyEdit.Array[0, 15], AnyEdit.Array[1, 25])
            .Sample(
                (catalogue, faction, pool, firstEdits, laterEdits) =>
                {
                    var saved = Play(catalogue, new Crew { Faction = faction, SoulstonePool = pool }, firstEdits).ToCrew();
                    var asSaved = Json(saved);

                    // SoulstonesUsed holds what is left of the pool, not what was spent: a crew
                    // costing 12 from a pool of 50 stores 38. Reopening must arrive at the same
                    // figure and cache.
                    var reopened = new CrewDraft(catalogue, saved);
                    Assert.Equal((saved.SoulstonesUsed, saved.OriginalCache), (reopened.Remaining, reopened.Cache));

                    // This draft starts from a crew that may already have members. Reset must
                    // still give back the whole pool, and neither the edits nor the reset may
                    // write through to the saved crew.
                    var draft = Play(catalogue, saved, laterEdits);
                    draft.Reset();

                    Assert.Equal(pool, draft.Remaining);
                    Assert.Equal(asSaved, Json(saved));
                },
                iter: 3000,
                threads: 2);

        Assert.Equal(before, Json(catalogues));
    }

    /// <summary>
    /// One judge serves the whole sequence, so its violations must describe just the crew it
    /// validated last, or findings from an earlier edit would break the comparison.
    /// </summary>
    private static CrewDraft Play(Catalogue catalogue, Crew crew, Edit[] edits)
    {
        var draft = new CrewDraft(catalogue, crew);
        var judge = new HiringProcessManager(catalogue);
        foreach (var edit in edits)
        {
            edit.ApplyTo(draft);
            var result = draft.ToCrew();
            judge.ValidateCrew(result, isLeaderValidation: false);

            Assert.Equal(crew.SoulstonePool - Spent(result, catalogue), result.SoulstonesUsed);
            // The comparison is ordered. Violations whose id begins with UpgradeCount are dropped
            // from the draft's side alone, so the judge must not report them in this mode.
            Assert.Equal(
                judge.Violations,
                draft.Violations.Where(found => !found.Id.StartsWith("UpgradeCount", StringComparison.Ordinal)));
            // OrderBy is stable, so the two sequences are equal exactly when the members already
            // stand in ascending panel order.
            Assert.Equal(draft.Members.OrderBy(member => member.Panel), draft.Members);
        }

        return draft;
    }

    /// <summary>
    /// Recounts the price from the exported crew without using the draft's own arithmetic. An
    /// increase wins over a decrease, and a free model with a decrease counts 0 rather than -1.
    /// Upgrades with a negative cost add nothing, so they cannot refund stones.
    /// </summary>
    private static int Spent(Crew crew, Catalogue catalogue) =>
        crew.CrewMakeup.Sum(member => Math.Max(
            0,
            catalogue.FindModel(member.ModelId)!.SoulstoneCost + (member.HasIncreasedCost ? 1 : member.HasDecreasedCost ? -1 : 0)))
        + crew.AllMembers().SelectMany(member => member.Upgrades)
            .Where(upgrade => !upgrade.HasBeenReducedToZero && upgrade.SoulstoneCost > 0)
            .Sum(upgrade => upgrade.SoulstoneCost);

    private static string Json<T>(T value) => JsonSerializer.Serialize(value);

    /// <summary>
    /// GetRawConstantValue works for const fields but throws for a static readonly one, so the name
    /// classes must expose nothing but public string constants. New constants join the catalogues
    /// without a change here.
    /// </summary>
    private static string[] NamesIn(Type names) =>
        [.. names.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetRawConstantValue()!)];

    /// <summary>
    /// The seed fixes the catalogue through the order of the draws below, so adding or moving a
    /// draw changes what the seeds produce.
    /// </summary>
    private static Catalogue RandomCatalogue(Random random)
    {
        T Any<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
        var (keywords, titles) = (NamesIn(typeof(Keywords)), NamesIn(typeof(RuleTitles)));
        // GetItems draws with replacement, so a card may hold a keyword twice. The willpower "-"
        // covers a value that is not a number. ToList fixes the cards, since a lazy query would
        // draw new ones whenever it was read.
        var models = NamesIn(typeof(ModelNames))
            .Select(name => Make.Model(name, Any(Enum.GetValues<Station>()), Any(FactionExtension.All), random.Next(0, 9))
                .WithKeywords(random.GetItems(keywords, 5))
                .With(card => (card.IsMercenary, card.IsTotem) = (random.Next(3) == 0, random.Next(10) == 0))
                .With(card => (card.Rarity, card.Willpower) = (random.Next(3), Any(["3", "6", "-", "10"]))))
            .ToList();
        UpgradeRestriction AnyRestriction() => Any(
        [
            Restrict.ToKeywords(Keywords.ZephyrBrigand), Restrict.ToKeywords(Any(keywords)).Negated(),
            Restrict.ToModels(Any(models)),
            Restrict.ToCrewsLedBy(Any(models)), Restrict.ToLeader(), Restrict.Limited(), Restrict.Rare(1),
            new() { RestrictionType = Any(Enum.GetValues<UpgradeRestrictionType>()) },
        ]);
        // Costs run from -1 to 3, because the upper bound of Next is exclusive.
        var upgrades = NamesIn(typeof(UpgradeNames))
            .Select(name => Make.Upgrade(name, random.Next(-1, 4), Any(FactionExtension.All))
                .WithRestrictions(AnyRestriction())
                .WithRule(Any(titles)));
        return new(models, upgrades);
    }

    /// <summary>
    /// Holds plain numbers instead of cards or rows, so an edit stays valid whatever the earlier
    /// edits did to the draft.
    /// </summary>
    private sealed record Edit(int Kind, int Who, int What)
    {
        public void ApplyTo(CrewDraft draft)
        {
            var card = Pick(draft.Catalogue.Models, What)!;
            var member = Pick(draft.Members, Who);
            // A third of the numbers aim at the leader, who may be missing; attached is then null
            // and the upgrade edits below do not match.
            var carrier = Who % 3 == 0 ? draft.Leader : member;
            var attached = Pick(carrier?.Upgrades ?? [], What);
            // A case whose guard fails falls through to adding a member, so deleting from an empty
            // crew hires instead. With Kind 7, Who 6 and What 5, the leader is the carrier, and if
            // it has two upgrades, 5 % 2 picks the second to copy.
            Action edit = Kind switch
            {
                0 => () => draft.SetLeader(card),
                1 or 2 when member is not null => () => draft.CopyMember(member),
                3 when member is not null => () => draft.DeleteMember(member),
                4 or 5 or 6 when carrier is not null => () => draft.AttachUpgrade(carrier, Pick(draft.Catalogue.Upgrades, What)!),
                7 when attached is not null => () => draft.CopyUpgrade(carrier!, attached),
                8 or 9 when attached is not null => () => draft.RemoveUpgrade(carrier!, attached),
                _ => () => draft.AddMember(card),
            };
            edit();
        }

        private static T? Pick<T>(IReadOnlyList<T> items, int number) => items.Count == 0 ? default : items[number % items.Count];
    }
}
