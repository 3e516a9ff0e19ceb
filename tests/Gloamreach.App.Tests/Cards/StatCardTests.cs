/*
 * Tests the cards of models, members and upgrades as the card manager opens them, from the shipped
 * catalogue and from made-up models with extreme values. Each Show call returns a task that stays
 * open as long as its card does, so tests keep or drop the task, let the app settle and then look
 * at the screen on top. Texts and controls are checked in the visual tree, while pictures are
 * compared as whole rendered frames through Frame.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.VisualTree;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Tests.Cards;

public class StatCardTests
{
    /// <summary>
    /// Shared by the tests in this class, so a test that changes a model must clone it first.
    /// </summary>
    private static readonly Catalogue Shipped = AppSetup.ShippedCatalogue;

    [AvaloniaFact]
    public async Task Every_shipped_model_and_upgrade_opens_with_all_its_rows_and_pictures()
    {
        using var app = await AppDriver.StartAsync();
        foreach (var model in Shipped.Models)
        {
            var actions = model.AttackActions.Concat(model.TacticalActions).Select(action => action.DisplayName);
            var abilities = model.Abilities.Select(ability => ability.DisplayName);
            Check(app.Manager.Cards.ShowModelAsync(model), [model.Name, .. abilities, .. actions]);
            var pictures = Assert.IsType<ModelCardScreen>(app.Top).Pictures;
            // Stepping is possible only with more than one picture. The name stands on both sides
            // so that a failure tells which model it was.
            Assert.Equal((model.Name, true, model.Images.Count > 1), (model.Name, pictures.Current is not null, pictures.CanStep));
            app.Top.Close();
        }

        foreach (var upgrade in Shipped.Upgrades)
        {
            var rules = upgrade.UpgradeText.SelectMany(block => block.RuleText).Select(rule => rule.MainText!.DisplayName);
            Check(app.Manager.Cards.ShowUpgradeAsync(upgrade), [upgrade.Name, .. rules]);
            app.Top.Close();
        }

        // Lays the window out at once instead of waiting for the card to settle, which matters
        // over a whole catalogue. An unfinished task shows that the card is still open. Texts
        // beyond the expected ones are allowed, missing ones are not.
        void Check(Task card, HashSet<string> expected)
        {
            app.Window.UpdateLayout();
            Assert.False(card.IsCompleted);
            Assert.Empty(expected.Except(app.Texts));
        }
    }

    [AvaloniaFact]
    public async Task Back_closes_the_detail_window_and_then_the_card_and_only_the_add_button_adds()
    {
        using var app = await AppDriver.StartAsync();
        var model = Shipped.FindModel("Lamplit Bailiff")!;
        // The result tells whether the card was left through ADD TO CREW.
        var looked = app.Manager.Cards.ShowModelAsync(model, canAddToCrew: true);
        app.Settle();
        app.Screenshot("card-model");

        app.Click(model.AttackActions[0].DisplayName);
        app.Screenshot("card-detail");
        Assert.Contains(app.Texts, text => text.Contains("vs Defense", StringComparison.Ordinal));
        app.Back();
        // Pressing the heading folds its section away.
        app.Click("ATTACK ACTIONS");
        Assert.DoesNotContain(model.AttackActions[0].DisplayName, app.Texts);
        // Goes back without settling, so that the next card opens during the movement.
        app.Top.Back();

        // Opened while the first is still sliding out.
        var hired = app.Manager.Cards.ShowModelAsync(model, canAddToCrew: true);
        app.Settle();
        // The section folded on the first card is open again on the second.
        Assert.Contains(model.AttackActions[0].DisplayName, app.Texts);
        app.Click("ADD TO CREW");

        // Leaving by Back gives false, the add button true, and the overlap must not mix up the
        // two results.
        Assert.Equal((false, true), (await looked, await hired));
    }

    [AvaloniaFact]
    public async Task A_members_card_shows_its_upgrades_and_remembers_its_picture()
    {
        using var app = await AppDriver.StartAsync();
        var model = Shipped.FindModel("The Dowager Sleet")!.Clone();
        model.Images = [new() { ImageName = "quenna.jpg" }, new() { ImageName = "lost.jpg" }, .. model.Images];
        var member = Make.Member(model, Shipped.FindUpgrade("Riven Locket")!, Shipped.FindUpgrade("Pedlar's Tray")!);
        _ = app.Manager.Cards.ShowMemberAsync(model, member);
        app.Settle();

        app.Click("Previous picture");
        // The choice is written to the member and not just to the screen, which is how it is
        // remembered.
        Assert.Equal(1, member.SelectedImageIndex);
        Assert.NotNull(((TextBlock)app.Find("Rime Speculum")).TextDecorations);
        Assert.Contains("ADDITIONAL ACTIONS", app.Texts);
        Assert.False(app.Shows("ADD TO CREW") || app.Shows("ADD CONDITION"));
        app.Find("Pedlar's Tray");
        app.Screenshot("card-member");

        app.Click("Pedlar's Tray");
        app.Screenshot("card-upgrade");
        Assert.IsType<UpgradeCardScreen>(app.Top);
        // Discarding belongs to play, and this card was opened from a member outside an encounter.
        Assert.False(app.Shows("DISCARD"));
    }

    [AvaloniaFact]
    public async Task A_card_s_picture_is_in_its_first_frame_and_a_step_taken_while_it_is_made_shows_the_next_one()
    {
        using var app = await AppDriver.StartAsync();
        var model = Shipped.FindModel("Lamplit Bailiff")!;
        _ = app.Manager.Cards.ShowModelAsync(model);
        app.Settle();
        var card = Assert.IsType<ModelCardScreen>(app.Top);
        var first = Frame(app);
        card.Pictures.NextCommand.Execute(null);
        app.Settle();
        var next = Frame(app);
        card.Pictures.PreviousCommand.Execute(null);
        app.Settle();
        // Shows that two different pictures give different frames; without this the equalities
        // around it would prove nothing.
        Assert.NotEqual(first, next);
        Assert.Equal(first, Frame(app));
        card.Close();
        app.Settle();

        // Laid out, so that its first picture is being made, but not yet drawn.
        _ = app.Manager.Cards.ShowModelAsync(model);
        app.Window.Animator.FinishAll();
        app.Window.UpdateLayout();
        // The step comes while the first picture is still being made. If that one arrived late and
        // were shown over the second, the frame would differ from the one kept in next.
        Assert.IsType<ModelCardScreen>(app.Top).Pictures.NextCommand.Execute(null);
        app.Settle();
        Assert.Equal(next, Frame(app));
    }

    /// <summary>
    /// The whole window as PNG bytes, so two results are equal only if each pixel is. Take frames
    /// after the window has settled, or movement will show as a difference.
    /// </summary>
    private static byte[] Frame(AppDriver app)
    {
        using var frame = app.Window.CaptureRenderedFrame()!;
        using var file = new MemoryStream();
        frame.Save(file, new Avalonia.Media.Imaging.PngBitmapEncoderOptions());
        return file.ToArray();
    }

    [AvaloniaFact]
    public async Task A_card_without_a_picture_opens_with_any_number_of_wounds_factions_and_characteristics()
    {
        using var app = await AppDriver.StartAsync();
        // Made without pictures, and with 12 keywords, 40 wounds and all factions, far more than
        // the layout usually has to hold.
        var model = Make.Model("The Entire Parish Council, Assembled in Session")
            .WithKeywords(Enumerable.Range(1, 12).Select(number => $"Seat {number}"));
        (model.Wounds, model.Cache, model.Factions) = (40, 2, [.. FactionExtension.All]);
        _ = app.Manager.Cards.ShowEncounterAsync(model, Make.Member(model));
        app.Settle();
        app.Screenshot("card-crowded");

        Assert.False(app.Shows("Next picture"));
        // The last keyword and the base size end the line, so the text was not cut before them.
        Assert.Contains(app.Texts, text => text.EndsWith("Seat 12 · 30mm", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public async Task The_faction_backdrop_is_drawn_only_on_a_card_whose_picture_does_not_cover_it()
    {
        using var app = await AppDriver.StartAsync();
        // Asks for visibility and not for presence, as a covered backdrop may stay in the tree
        // while hidden.
        bool ShowsBackdrop() => app.Window.GetVisualDescendants().OfType<CardBackdropView>().Any(view => view.IsEffectivelyVisible);

        _ = app.Manager.Cards.ShowModelAsync(Shipped.FindModel("Lamplit Bailiff")!);
        app.Settle();
        Assert.False(ShowsBackdrop());
        app.Back();

        _ = app.Manager.Cards.ShowModelAsync(Make.Model("Unpainted Stranger"));
        app.Settle();
        Assert.True(ShowsBackdrop());
    }

    [AvaloniaFact]
    public async Task The_soulstone_of_a_cost_takes_the_colour_of_the_cards_first_faction()
    {
        using var app = await AppDriver.StartAsync();
        // More than one faction is needed, or a badge that took the wrong one could not be told
        // apart. A cost above zero makes sure there is a soulstone to look at.
        var model = Shipped.Models.First(card => card.Factions.Count > 1 && card.SoulstoneCost > 0);
        var upgrade = Shipped.Upgrades.First(card => card.Factions.Count > 0 && card.SoulstoneCost > 0);
        Faction[] SoulstonesShown() =>
        [
            .. app.Window.TopView!.GetVisualDescendants().OfType<CardHeadingView>().Single().GetVisualDescendants().OfType<CostBadge>()
                .Select(badge => badge.Faction),
        ];

        _ = app.Manager.Cards.ShowModelAsync(model);
        app.Settle();
        // Distinct allows the heading several badges as long as they agree, and a heading with
        // none still fails.
        Assert.Equal([model.Factions[0]], SoulstonesShown().Distinct());
        app.Back();

        _ = app.Manager.Cards.ShowUpgradeAsync(upgrade);
        app.Settle();
        Assert.Equal([upgrade.Factions[0]], SoulstonesShown().Distinct());
    }
}
