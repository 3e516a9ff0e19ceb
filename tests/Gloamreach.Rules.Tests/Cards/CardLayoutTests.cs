/*
 * Checks what the card layouts make of a model, its attached upgrades and an upgrade card, and how
 * a member's pictures are stepped through. Most model tests adjust the shared _model, lay it out,
 * and compare the sections as text. With adds a crew member who carries the given upgrades, and
 * Outline reduces sections to their titles and row names. _model has to be changed before the
 * layout is built from it.
 */
namespace Gloamreach.Rules.Tests;

public class CardLayoutTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a test may change this card
    /// freely. The abilities stand against their sort numbers, so that a layout which kept the
    /// given order would fail. The action text is a verbatim string: its \n is a backslash and a
    /// letter, not a line break.
    /// </summary>
    private readonly ModelCard _model = new()
    {
        Abilities = [new() { DisplayName = "Rime Speculum", SortNumber = 2 }, new() { DisplayName = "Cold Shoulder", SortNumber = 1 }],
        AttackActions = [new() { DisplayName = "Icicle", ActionText = @"Melee 1\nDeal 2.", Triggers = ["Snap", "Shatter"] }],
    };

    /// <summary>
    /// A cost of zero is shown when there is no cache either, but gives way to a cache of 3.
    /// Negative figures are not shown, so -1 and -1 leave nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 0, "COST 6")]
    [InlineData(0, 3, "CACHE 3")]
    [InlineData(0, 0, "COST 0")]
    [InlineData(8, 4, "COST 8, CACHE 4")]
    [InlineData(-1, -1, "")]
    public void Cost_and_cache_show_only_where_they_count(int cost, int cache, string expected)
    {
        var layout = new ModelCardLayout(new ModelCard { SoulstoneCost = cost, Cache = cache });

        Assert.Equal(expected, string.Join(", ", layout.Costs.Select(figure => $"{figure.Label} {figure.Value}")));
    }

    [Fact]
    public void A_card_lists_its_characteristics_and_entries_in_sort_order()
    {
        // The flag moves Master to the big characteristics, and the last number sorts the rest:
        // Living with 1 comes before Fae with 3.
        _model.Characteristics =
            [new(default, "", "Fae", false, 3), new(default, "", "Master", true, 2), new(default, "", "Living", false, 1)];

        var layout = new ModelCardLayout(_model);

        Assert.Equal(("Master", "Living, Fae"), (layout.BigCharacteristics, layout.Characteristics));
        Assert.Equal(["ABILITIES: Cold Shoulder, Rime Speculum", "ATTACK ACTIONS: Icicle"], Outline(layout.Sections));
        // The written-out \n of the action text has become a real line break, and each trigger
        // stands between two breaks of its own, which leaves an empty line between Snap and
        // Shatter.
        Assert.Equal(new CardRow("Icicle", "Melee 1\nDeal 2.", "\nSnap\n\nShatter\n"), layout.Sections[1].Rows[0]);
    }

    [Fact]
    public void Upgrades_add_rows_and_missing_sections_with_the_additional_actions_last()
    {
        // Without attacks of its own the card has no such section, so the one expected below has
        // to come from Sabre. Salute is given first but must end up last, and Lore, whose block
        // has the default type, must leave no row.
        _model.AttackActions = [];
        var layout = With(
            Upgrade("Orders", Block(UpgradeTextType.Additional, "Salute", "Minions gain:"), Block(UpgradeTextType.Tactical, "Rally")),
            Upgrade("Sabre", Block(UpgradeTextType.Attack, "Slash"), Block(UpgradeTextType.Ability, "Parry"), Block(default, "Lore")));

        Assert.Equal(
            [
                "ABILITIES: Cold Shoulder, Rime Speculum, Parry",
                "TACTICAL ACTIONS: Rally",
                "ATTACK ACTIONS: Slash",
                "ADDITIONAL ACTIONS: Salute",
            ],
            Outline(layout.Sections));
        // The title of the block goes before the rule text, with a blank line between them.
        Assert.Equal("Minions gain: \n \n Salute text", layout.Sections[3].Rows[0].MainText);
    }

    [Fact]
    public void A_trigger_block_joins_the_row_that_it_names_and_makes_no_section()
    {
        // Bite names the row Icicle and adds its text after that row's own triggers. Lost names a
        // row that the card lacks, so it disappears without a section or an error.
        var layout = With(
            Upgrade("Frost", Block(UpgradeTextType.Trigger, "Bite", on: "Icicle"), Block(UpgradeTextType.Trigger, "Lost", on: "Axe")));

        Assert.Equal(Outline(new ModelCardLayout(_model).Sections), Outline(layout.Sections));
        Assert.Equal("\nSnap\n\nShatter\n\nBite text \n", layout.Sections[1].Rows[0].SubText);
    }

    /// <summary>
    /// One copy that is not discarded is enough for the upgrade to apply, and two apply no more
    /// than one. With both discarded it stays listed but adds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void Copies_of_an_upgrade_are_listed_once_and_apply_once_while_any_is_attached(bool firstGone, bool secondGone, int times)
    {
        var first = Upgrade("Riven Locket", Block(UpgradeTextType.Ability, "Cracked"));
        var second = first.Clone();
        (first.IsDiscarded, second.IsDiscarded) = (firstGone, secondGone);

        var layout = With(first, second);

        Assert.Same(first, Assert.Single(layout.AttachedUpgrades));
        Assert.Equal(times, layout.Sections[0].Rows.Count(row => row.DisplayName == "Cracked"));
        // While Riven Locket applies, the row Rime Speculum is kept but marked as discarded. The
        // mark goes once both copies are gone.
        Assert.Equal(
            Enumerable.Repeat("Rime Speculum", times),
            layout.Sections[0].Rows.Where(row => row.IsDiscarded).Select(row => row.DisplayName));
    }

    [Fact]
    public void An_upgrade_card_joins_its_restrictions_and_sorts_its_blocks()
    {
        var upgrade = Upgrade(
            "Sabre",
            Block(UpgradeTextType.Attack, "Slash", "Second"),
            Block(UpgradeTextType.Ability, "Parry", "First"));
        // The second block keeps its default of 0 and so comes first. The restrictions, by
        // contrast, stay in the order given.
        upgrade.UpgradeText[0].SortNumber = 2;
        upgrade.Restrictions = [new() { Display = "Living" }, new() { Display = "Limited" }];

        var layout = new UpgradeCardLayout(upgrade);

        Assert.Equal("Living, Limited", layout.Restrictions);
        Assert.Equal(["First: Parry", "Second: Slash"], Outline(layout.Blocks));
    }

    /// <summary>
    /// With three pictures, a step back from 0 gives 2 and a step on from 2 gives 0. A remembered 7
    /// is out of range and counts as 0, so the step leads to 1; plain wrapping of 8 would have
    /// given 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(2, +1, 0)]
    [InlineData(1, +1, 2)]
    [InlineData(7, +1, 1)]
    public void Pictures_step_round_from_the_one_that_the_member_remembers(int remembered, int step, int expected)
    {
        var member = new CrewModel { SelectedImageIndex = remembered };
        var pictures = new PictureCycle(3, member);

        pictures.Step(step);

        // The member must hold the new index too, or the choice would be lost with the
        // PictureCycle.
        Assert.Equal((expected, expected), (pictures.Index, member.SelectedImageIndex));
    }

    /// <summary>
    /// A new Id each time, so two calls with the same name do not make copies; Clone does that.
    /// </summary>
    private static Upgrade Upgrade(string name, params UpgradeText[] blocks) =>
        new() { Id = Guid.NewGuid(), Name = name, UpgradeText = [.. blocks] };

    private static UpgradeText Block(UpgradeTextType type, string name, string title = "", string on = "") => new()
    {
        TextType = type,
        TitleText = title,
        ActionItemDisplayName = on,
        RuleText = [new() { MainText = new() { DisplayName = name, Text = name + " text" } }],
    };

    private static IEnumerable<string> Outline(IEnumerable<CardSection> sections) =>
        sections.Select(section => $"{section.Title}: {string.Join(", ", section.Rows.Select(row => row.DisplayName))}");

    private ModelCardLayout With(params Upgrade[] upgrades) => new(_model, new CrewModel { Upgrades = [.. upgrades] });
}
