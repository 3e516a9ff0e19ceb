/*
 * Tests the card of a crew member during an encounter: wounds, conditions and attached upgrades.
 * OpenAsync shows the card for one model and one member held by the test class, the tests press
 * its buttons, and the results are checked both on screen and in the member, which the card
 * changes directly. xUnit makes a new instance of the class for each test, so these changes do not
 * reach the next one.
 */
using Avalonia.Controls;
using Avalonia.VisualTree;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Tests.Cards;

public class EncounterCardTests
{
    private const string Tincture = "Hale Tincture";

    /// <summary>
    /// Cloned because the shipped catalogue is shared between tests and the wounds are changed
    /// here.
    /// </summary>
    private readonly ModelCard _model = AppSetup.ShippedCatalogue.FindModel("Lamplit Bailiff")!.Clone().With(card => card.Wounds = 6);
    private readonly CrewModel _member = new() { MarkedWounds = 1 };

    /// <summary>
    /// The model has 6 wounds and starts with 1 marked, and either button marks a second. Counting
    /// up shows 2; counting down shows what is left, 6 - 2 = 4.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true, "Raise wounds", "2")]
    [InlineData(false, "Lower wounds", "4")]
    public async Task The_counter_follows_the_setting_and_the_pips_show_the_marked_wounds(bool useWounds, string button, string counter)
    {
        using var app = await OpenAsync(useWounds);
        // Looks inside wrap panels alone, which leaves out wound icons elsewhere on the card.
        List<Icon> Pips() => [.. app.Window.TopView!.GetVisualDescendants()
            .OfType<Icon>()
            .Where(icon => icon.Kind == IconKind.Wound && icon.FindAncestorOfType<WrapPanel>() is not null)];
        var before = Pips();

        app.Click(button);

        Assert.Equal(2, _member.MarkedWounds);
        Assert.Equal(counter, ((TextBlock)app.Find("Wound counter")).Text);
        Assert.Equal(useWounds, app.Shows("Wounds marked"));
        var pips = Pips();
        Assert.Equal([true, true, false, false, false, false], pips.Select(pip => pip.Classes.Contains("marked")));

        // Only the pip that the step marked was drawn anew.
        Assert.Equal(5, pips.Intersect(before).Count());
        app.Screenshot($"card-wounds-{counter}");
    }

    [AvaloniaFact]
    public async Task Enter_leaves_the_card_in_play_instead_of_pressing_the_wound_button_again()
    {
        using var app = await OpenAsync();
        app.Click("Lower wounds");
        // The button just pressed may still have the focus, and pressing it again would mark a
        // third wound. Enter must close the card instead.
        app.Enter();

        Assert.Equal(2, _member.MarkedWounds);
        Assert.IsNotType<ModelCardScreen>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_condition_is_read_given_stacked_and_removed()
    {
        using var app = await OpenAsync();
        app.Click("ADD CONDITION");
        app.Click("Accused");
        // Opened from the list, the condition is only being read; the member does not have it yet,
        // so there is nothing to remove.
        Assert.False(app.Shows("REMOVE"));
        app.Back();
        app.Click("Add", near: "Accused");
        app.Click("C");
        app.Click("Add", near: "Chilled");
        app.Click("Add", near: "Chilled");
        app.Screenshot("card-condition-list");
        // One banner for each Add: one for Accused and two for Chilled, which make the "x2" stack.
        Assert.Equal(3, app.Banners.Count);
        app.Back();
        app.Screenshot("card-conditions");
        Assert.Contains("x2", app.Texts);

        app.Click("Accused");
        // Accused does not stack, so both buttons are off.
        Assert.False(app.IsEnabled("Raise the stack") || app.IsEnabled("Lower the stack"));
        app.Back();
        app.Click("Chilled");
        app.Click("Lower the stack");
        app.Click("Lower the stack");
        app.Screenshot("card-condition-window");
        // Two steps down from x2 reach zero, the lower limit. The condition stays on the card as
        // x0 until REMOVE is pressed.
        Assert.False(app.IsEnabled("Lower the stack"));
        app.Back();
        Assert.Contains("x0", app.Texts);

        app.Click("Chilled");
        app.Click("Raise the stack");
        app.Click("REMOVE");
        Assert.False(app.Shows("Chilled"));
        Assert.Equal("Accused", Assert.Single(_member.Conditions).Name);
    }

    [AvaloniaFact]
    public async Task An_upgrade_is_attached_from_the_list_or_its_card_and_each_copy_is_discarded_alone()
    {
        using var app = await OpenAsync();
        app.Click("ADD UPGRADE");
        app.Screenshot("card-upgrade-list");
        app.Click(Tincture);
        app.Click("ATTACH");
        // Attaching from the card turns its button into a disabled ATTACHED and shows no banner,
        // whereas Add in the list below does show one.
        Assert.False(app.IsEnabled("ATTACHED"));
        Assert.Empty(app.Banners);
        app.Back();
        app.Click("Add", near: Tincture);
        Assert.Single(app.Banners);
        app.Back();

        app.Click(Tincture);
        app.Screenshot("card-discard");
        app.Click("DISCARD");
        app.Back();
        // The member now holds two copies of the same upgrade, and the press reached the first of
        // them alone.
        Assert.Equal([true, false], _member.Upgrades.Select(copy => copy.IsDiscarded));
        // The member's copies are separate from the catalogue's upgrade, whose state must not
        // change with theirs.
        Assert.False(app.Catalogue.FindUpgrade(Tincture)!.IsDiscarded);
        Assert.NotNull(((TextBlock)app.Find(Tincture)).TextDecorations);

        app.Click(Tincture);
        app.Click("RE-ATTACH");
        Assert.Equal([false, false], _member.Upgrades.Select(copy => copy.IsDiscarded));
    }

    [AvaloniaFact]
    public async Task An_upgrade_card_in_play_shows_no_faction_seal_whether_it_is_offered_or_held()
    {
        const string Pistonwork = "Pistonwork";
        using var app = await OpenAsync();
        _ = app.Manager.Cards.ShowUpgradeAsync(app.Catalogue.FindUpgrade(Pistonwork)!);
        app.Settle();
        // Outside play the same card has two seals. This shows that the count can find them, so
        // that the zeros below mean something.
        Assert.Equal(2, VisibleSeals(app));
        app.Back();

        app.Click("ADD UPGRADE");
        app.Click(Pistonwork);
        Assert.Equal(0, VisibleSeals(app));
        app.Click("ATTACH");
        app.Back();
        app.Back();
        app.Click(Pistonwork);
        app.Screenshot("card-held-upgrade");
        Assert.Equal((true, 0), (app.Shows("DISCARD"), VisibleSeals(app)));
    }

    [AvaloniaFact]
    public async Task The_upgrade_list_offers_what_can_be_gained_in_play_and_follows_a_reload()
    {
        using var app = await OpenAsync();
        app.Click("ADD UPGRADE");

        // The list is open during the reload. "Bought" is not available in an encounter and must
        // be left out.
        app.Manager.Local.Catalogue.Replace(
            upgrades: [Make.Upgrade("Bought"), Make.Upgrade("Found").With(upgrade => upgrade.IsAvailableInEncounter = true)]);
        app.Settle();

        Assert.Equal(["Add Upgrade", "Found"], app.Texts);
    }

    /// <summary>The seals drawn on the card in sight: the backdrop's and those of the heading.</summary>
    private static int VisibleSeals(AppDriver app)
    {
        // A control can be visible itself and still sit in a hidden parent, so effective
        // visibility is asked for.
        var shown = app.Window.TopView!.GetVisualDescendants().Where(control => control.IsEffectivelyVisible).ToList();
        // A sprite counts as one seal, a SealRow as one for each of its factions, and a row
        // without factions as none.
        return shown.OfType<FactionSprite>().Count(sprite => sprite.Kind == FactionSpriteKind.Seal)
            + shown.OfType<SealRow>().Sum(row => row.Factions?.Count ?? 0);
    }

    /// <summary>
    /// The caller disposes the app. The card's task is dropped on purpose, because it ends only
    /// when the card closes and awaiting it here would hang.
    /// </summary>
    private async Task<AppDriver> OpenAsync(bool useWounds = false)
    {
        var app = await AppDriver.StartAsync(new AppSetup { UserData = (data, _) => data.UseWounds = useWounds });
        _ = app.Manager.Cards.ShowEncounterAsync(_model, _member);
        app.Settle();
        return app;
    }
}
