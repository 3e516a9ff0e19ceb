/*
 * Tests the model picker and the upgrade picker on a small catalogue made of the static cards
 * below. Draft wraps a crew in a CrewDraft, ShowModels or ShowUpgrades opens a picker on it, and
 * the test then checks both the screen and the draft. The task from ShowAsync ends when the picker
 * closes, so it is awaited only after that or discarded. Plates and Names read whichever picker is
 * on top.
 */
using Gloamreach.App.CrewBuilder;
using Gloamreach.Rules;

namespace Gloamreach.App.Tests.CrewBuilder;

public class PickerTests
{
    private const string Refusal = "Against the Rules";

    private static readonly ModelCard Judge = Make.Master("Judge");
    /// <summary>
    /// With a rarity of 1, a second Bailiff is refused however many soulstones are left.
    /// </summary>
    private static readonly ModelCard Bailiff = Make.Model("Bailiff", Station.Enforcer, cost: 9).With(card => card.Rarity = 1);
    private static readonly ModelCard Clerk = Make.Model("Clerk", cost: 4).WithKeywords("Academic");
    private static readonly ModelCard Warden = Make.Model("Warden", cost: 7);
    private static readonly Upgrade Writ = Make.Upgrade("Writ");
    /// <summary>
    /// The restriction keeps this upgrade from the leader Judge, which gives the upgrade picker
    /// something to refuse.
    /// </summary>
    private static readonly Upgrade Gavel = Make.Upgrade("Gavel").WithRestrictions(Restrict.ToModels(Bailiff));
    /// <summary>
    /// Static fields are set in the order they are written, so the catalogue must stay below the
    /// cards it lists, or it would hold nulls.
    /// </summary>
    private static readonly Catalogue Cards = new([Judge, Bailiff, Clerk, Warden], [Writ, Gavel, Make.Upgrade("Seal")]);

    [AvaloniaFact]
    public async Task Choosing_a_leader_closes_the_picker_and_the_first_header_press_shows_the_help()
    {
        using var app = await AppDriver.StartAsync(new AppSetup { IsFirstRun = true });
        app.Manager.Shell.Navigator.GoHome();
        var draft = Draft(leader: null);
        var shown = ShowModels(app, draft, isLeader: true);
        Assert.False(app.Shows("Minions"));

        app.Click("Masters");
        // The help lies on top of the picker and has to be closed before the double click can
        // reach Judge.
        Assert.True(app.Shows("Crew Member Interactions"));
        app.Top.Close();
        app.Settle();
        app.DoubleClick("Judge");

        Assert.Same(Judge, draft.Leader?.Card);
        // Choosing a leader ends the picker with false, whereas a hire from a card's ADD TO CREW
        // button ends it with true.
        Assert.False(await shown);
    }

    [AvaloniaFact]
    public async Task Members_are_hired_by_swipe_double_click_and_button_and_the_dear_ones_turn_red()
    {
        using var app = await AppDriver.StartAsync();
        var draft = Draft(Judge, pool: 18);
        _ = ShowModels(app, draft);
        Assert.False(app.Shows("Masters"));
        app.Click("Minions");

        app.SwipeLeft("Clerk");
        app.DoubleClick("Clerk");
        // Two Clerks cost 8 of the 18, and the 10 left still pay for a Warden at 7.
        Assert.DoesNotContain(Plates(app), plate => plate.Face.IsUnaffordable);
        app.Click("Warden");
        app.Click("Clerk");
        // Opening the Clerk's edit panel closes the Warden's, so there is one Add button to press.
        Assert.Single(Plates(app), plate => plate.IsEditPanelShown);
        app.Click("Add");

        Assert.Equal([Clerk, Clerk, Clerk], draft.Members.Select(member => member.Card));
        Assert.Equal(3, app.Banners.Count);
        Assert.False(app.Shows("Add"));
        // Three Clerks cost 12 and leave 6. The Warden at 7 is now hidden as refused until this
        // switch is on, while another Clerk at 4 still fits.
        app.Click("Show refused models");
        Assert.Equal("Warden", Assert.Single(Plates(app), plate => plate.Face.IsUnaffordable).Face.Name);
    }

    [AvaloniaTheory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public async Task A_refused_model_is_hidden_and_hired_only_when_the_rules_may_be_broken(bool mayBreakRules, int hired)
    {
        using var app = await AppDriver.StartAsync(new AppSetup { UserData = (data, _) => data.BreakRulesChecked = mayBreakRules });
        var draft = Draft(Judge);
        _ = ShowModels(app, draft);
        app.Click("Enforcers");
        app.SwipeLeft("Bailiff");
        // The first Bailiff uses up the rarity, so the model is hidden whether or not the rules
        // may be broken. The setting decides what the second swipe does.
        Assert.False(app.Shows("Bailiff"));

        app.Click("Show refused models");
        app.SwipeLeft("Bailiff");

        Assert.Equal(hired, draft.Members.Count);
        Assert.Equal(hired, app.Banners.Count);
        Assert.Equal(!mayBreakRules, app.Shows(Refusal));
    }

    [AvaloniaFact]
    public async Task A_refusal_names_the_rule_that_the_hire_would_break_and_changes_nothing()
    {
        using var app = await AppDriver.StartAsync();
        var draft = Draft(Judge, pool: 5);
        _ = ShowModels(app, draft);
        app.Click("Minions");
        app.Click("Show refused models");

        app.DoubleClick("Warden");

        Assert.Contains("You have over used your soulstone count.", app.Texts);
        // A Warden costs 7 against a pool of 5. The untouched 5 also shows that the leader is not
        // charged to the pool.
        Assert.Equal((5, false), (draft.Remaining, draft.HasUnsavedChanges));
    }

    [AvaloniaFact]
    public async Task A_search_unfolds_the_first_panel_with_a_match_unless_the_open_one_has_some()
    {
        using var app = await AppDriver.StartAsync();
        _ = ShowModels(app, Draft(Judge));
        app.Click("Search");

        app.Type("ward");
        Assert.Equal(["Warden"], Names(app));
        // "l" is in both Clerk and Bailiff, but the open Minions panel has a match and stays open.
        // Adding "i" makes "li", which fits Bailiff alone, so the Enforcers unfold.
        app.Fill("Search text", "l");
        Assert.Equal(["Clerk"], Names(app));
        app.Type("i");
        Assert.Equal(["Bailiff"], Names(app));
    }

    [AvaloniaFact]
    public async Task A_card_goes_back_to_the_picker_and_its_add_button_back_to_the_crew()
    {
        using var app = await AppDriver.StartAsync();
        var draft = Draft(Judge);
        var shown = ShowModels(app, draft);
        app.Click("Minions");
        app.SwipeRight("Clerk");
        app.Back();
        // Looking at a card and going back must not hire the model.
        Assert.Empty(draft.Members);

        app.Click("Warden");
        app.Click("View");
        app.Click("ADD TO CREW");

        Assert.Same(Warden, Assert.Single(draft.Members).Card);
        Assert.True(await shown);
    }

    [AvaloniaFact]
    public async Task Filters_hold_again_after_a_search_and_last_until_another_crew_is_edited()
    {
        using var app = await AppDriver.StartAsync(new AppSetup
        {
            UserData = (data, _) => data.Collection.ModelsCollected = [new() { ModelId = Warden.Id, Owned = true }],
        });
        var draft = Draft(Judge);
        _ = ShowModels(app, draft);
        app.Click("Minions");
        app.Click("Sorted by name");
        Assert.Equal(["Warden", "Clerk"], Names(app));
        app.Click("Owned");
        app.Click("Search");
        app.Type("ACA");
        // "ACA" is in no name. It matches the Clerk's keyword "Academic", whatever the case, once
        // Characteristic is pressed.
        Assert.Empty(Names(app));
        app.Click("Characteristic");
        // The Clerk is not owned, so the Owned filter is set aside during a search. Closing the
        // search brings it back and leaves the Warden.
        Assert.Equal(["Clerk"], Names(app));
        app.Click("Search");
        Assert.Equal(["Warden"], Names(app));

        Assert.Equal(["Warden"], MinionsOnReopening(draft));
        // A new draft counts as another crew and drops the Owned filter, but the Warden still
        // comes before the Clerk, so the chosen order stays.
        Assert.Equal(["Warden", "Clerk"], MinionsOnReopening(Draft(Judge)));

        string[] MinionsOnReopening(CrewDraft crew)
        {
            app.Back();
            _ = ShowModels(app, crew);
            app.Click("Minions");
            return Names(app);
        }
    }

    [AvaloniaFact]
    public async Task Both_pickers_follow_a_reloaded_catalogue()
    {
        using var app = await AppDriver.StartAsync();
        var draft = Draft(Judge);
        _ = ShowModels(app, draft);
        app.Click("Minions");
        draft.UseCatalogue(Cards.With(models: [Judge, Clerk, Make.Model("Usher")]));
        // The list changes while it is open: the Warden goes and the Usher comes. Judge is a
        // master and does not belong in this panel.
        Assert.Equal(["Clerk", "Usher"], Names(app));

        app.Back();
        ShowUpgrades(app, draft);
        draft.UseCatalogue(Cards.With(upgrades: [Writ, Gavel, Make.Upgrade("Oath")]));
        // Seal has left the catalogue, and Gavel is still in it but stays hidden because Judge may
        // not bear it.
        Assert.Equal(["Oath", "Writ"], Names(app));
    }

    [AvaloniaFact]
    public async Task The_upgrade_picker_attaches_what_is_allowed_and_refuses_the_rest()
    {
        using var app = await AppDriver.StartAsync(new AppSetup
        {
            UserData = (data, _) => data.Collection.UpgradesCollected = [new() { UpgradeId = Writ.Id, Favorite = true }],
        });
        var draft = Draft(Judge);
        ShowUpgrades(app, draft);
        Assert.Equal(["Seal", "Writ"], Names(app));

        app.Click("Not Allowed");
        app.DoubleClick("Gavel");
        Assert.True(app.Shows(Refusal));
        // Enter dismisses the refusal, which would otherwise cover the filters.
        app.Enter();
        app.Click("Favorite");
        Assert.Equal(["Writ"], Names(app));
        app.SwipeRight("Writ");
        app.Back();
        app.Click("Writ");
        app.Click("Add");

        Assert.Equal([Writ], draft.Leader!.Upgrades);
        // Writ is the one favourite, so attaching it empties the list. The single banner shows
        // that the refused Gavel raised none.
        Assert.Empty(Names(app));
        Assert.Single(app.Banners);
    }

    [AvaloniaFact]
    public async Task The_upgrade_picker_closes_when_the_upgrade_dismisses_its_bearer()
    {
        using var app = await AppDriver.StartAsync();
        var sellsword = Make.Mercenary("Sellsword", Station.Enforcer);
        var draft = new CrewDraft(new([Judge, sellsword], [Make.Upgrade(UpgradeNames.Moleshade)]), Make.Crew(Judge, sellsword));
        app.Manager.Local.User.UserData.BreakRulesChecked = true;
        var shown = app.Manager.UpgradePicker.ShowAsync(draft, draft.Members[0]);
        app.Settle();
        app.Click("Not Allowed");

        app.SwipeLeft(UpgradeNames.Moleshade);

        Assert.Empty(draft.Members);
        // The task is checked instead of awaited, so a picker that stays open fails the test
        // rather than hanging it.
        Assert.True(shown.IsCompleted);
        Assert.Empty(app.Banners);
    }

    private static CrewDraft Draft(ModelCard? leader, int pool = 50) =>
        new(Cards, Make.Crew(leader).With(crew => crew.SoulstonePool = pool));

    /// <summary>
    /// Hands the task back without awaiting it, since it does not end while the picker is open.
    /// Settling lets the picker appear before the test goes on.
    /// </summary>
    private static Task<bool> ShowModels(AppDriver app, CrewDraft draft, bool isLeader = false)
    {
        var shown = app.Manager.ModelPicker.ShowAsync(draft, isLeader);
        app.Settle();
        return shown;
    }

    private static void ShowUpgrades(AppDriver app, CrewDraft draft)
    {
        _ = app.Manager.UpgradePicker.ShowAsync(draft, draft.Leader!);
        app.Settle();
    }

    /// <summary>
    /// Takes the accordion of either picker and skips rows that are not plates. The cast throws if
    /// neither picker is on top.
    /// </summary>
    private static IEnumerable<PickerItem> Plates(AppDriver app) =>
        ((app.Top as ModelPickerScreen)?.Accordion ?? ((UpgradePickerScreen)app.Top).Accordion).Rows.OfType<PickerItem>();

    private static string[] Names(AppDriver app)
    {
        app.Settle();
        // Intersect keeps the order of the texts on the screen and drops repeats, so tests can
        // check sorting, but two plates of one name count once.
        return [.. app.Texts.Intersect(Plates(app).Select(plate => plate.Face.Name))];
    }
}
