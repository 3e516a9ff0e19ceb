/*
 * Presses keys on confirmations and questions and checks which button answers, above all that
 * nothing is deleted by a key meant for something else. Each app starts from OneOfEach with a
 * crew, an encounter and a format, so Kept gives 3 until something is deleted. The dialogs are
 * reached either by swiping or tabbing to a plate, or by asking the navigator directly, and TabTo
 * and CancelOf find the controls that the keys are meant for.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Shell;

public class DialogKeyTests
{
    private const string Leader = "Justiciar Maud Ketterley";

    /// <summary>
    /// UserData is a function that makes new objects when it is called, so a deletion in one test
    /// does not reach the data of another.
    /// </summary>
    private static readonly AppSetup OneOfEach = new()
    {
        UserData = (data, catalogue) =>
        {
            var leader = CrewModel.For(catalogue.Models.Single(model => model.Name == Leader));
            data.Crews = [new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 50, Leader = leader }];
            data.Encounters = [new Encounter { Id = Guid.NewGuid(), EncounterName = "Club Night", SoulstonePool = 50 }.Drawn(catalogue, Standard)];
            data.UserFormats = [new UserFormat { Id = Guid.NewGuid(), UserSelectedName = "League" }.Drawn(catalogue, Paired)];
        },
    };

    [AvaloniaTheory]
    [InlineData("CREWS", "Night Assize")]
    [InlineData("ENCOUNTERS", "Club Night")]
    [InlineData("FORMATS", "League")]
    public async Task Enter_deletes_only_when_no_other_button_of_the_confirmation_has_the_focus(string menu, string plate)
    {
        using var app = await OpenAsync(OneOfEach, menu);

        app.SwipeLeft(plate);
        // The dialog opens with the focus on none of its buttons, and the first Tab goes to
        // Cancel. Enter then closes the dialog and all three items stay.
        app.Press(PhysicalKey.Tab);
        Assert.True(CancelOf(app).IsFocused);
        app.Screenshot($"delete-cancel-focused-{menu.ToLowerInvariant()}");
        app.Enter();
        Assert.IsNotType<ChoiceDialog>(app.Top);
        Assert.Equal(3, Kept(app));

        // Pressed and let go elsewhere, a button holds the focus without showing it; Enter still leaves the choice to it.
        app.SwipeLeft(plate);
        CancelOf(app).Focus(NavigationMethod.Pointer);
        app.Enter();
        Assert.IsNotType<ChoiceDialog>(app.Top);
        Assert.Equal(3, Kept(app));

        // This time no button is given the focus, so Enter confirms: 3 becomes 2 and the plate is
        // gone.
        app.SwipeLeft(plate);
        app.Enter();
        Assert.Equal(2, Kept(app));
        Assert.False(app.Shows(plate));
    }

    [AvaloniaFact]
    public async Task Enter_presses_whichever_button_of_a_question_the_keyboard_moved_to()
    {
        using var app = await AppDriver.StartAsync(OneOfEach);
        // Not awaited here, since the answer only comes with the keys below; Settle lets the
        // dialog appear first.
        var answer = app.Manager.Shell.Navigator.AskAsync(new ChoiceDialog("Unsaved Changes", "Save?", "Cancel", "Discard", "Save"));
        app.Settle();

        // The first Tab reaches Cancel and the second Discard, so Enter must give that and not
        // Save, the last choice.
        app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Tab);
        app.Enter();

        Assert.Equal("Discard", await answer);
    }

    /// <summary>
    /// With the focus left on Cancel by the pointer, Enter still confirms a harmless question, but
    /// in a destructive one it presses Cancel and the answer is false.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task Enter_gives_nothing_up_for_good_while_a_button_that_was_pressed_keeps_the_focus(bool isDestructive, bool confirmed)
    {
        using var app = await AppDriver.StartAsync(OneOfEach);
        var answer = app.Manager.Shell.Navigator.ConfirmAsync("Replace Saved Game", "Replace it?", "Replace", isDestructive);
        app.Settle();
        app.Screenshot(isDestructive ? "confirm-loss" : "confirm");

        CancelOf(app).Focus(NavigationMethod.Pointer);
        app.Enter();

        Assert.Equal(confirmed, await answer);
    }

    /// <summary>
    /// A held key presses once: the plate shows its buttons, Delete asks, the question stays open, and Cancel closes it
    /// without pressing Delete again, to which the keyboard goes back. Only separate presses then ask and delete.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(PhysicalKey.Enter, false, 2, "CREWS", "Night Assize")]
    [InlineData(PhysicalKey.Enter, true, 2, "CREWS", "Night Assize")]
    [InlineData(PhysicalKey.Space, false, 2, "CREWS", "Night Assize")]
    [InlineData(PhysicalKey.Space, true, 2, "CREWS", "Night Assize")]
    [InlineData(PhysicalKey.Enter, false, 2, "ENCOUNTERS", "Club Night")]
    [InlineData(PhysicalKey.Enter, false, 2, "FORMATS", "League")]
    [InlineData(PhysicalKey.Enter, true, 3, "CREWS", "Night Assize", "Open", Leader)]
    public async Task A_held_key_asks_once_and_only_a_second_press_deletes(PhysicalKey key, bool asPairs, int kept, params string[] path)
    {
        // The last entry of path is the plate and those before it are the clicks that lead there.
        // In the longest case the plate is the leader inside the opened crew; deleting it leaves
        // the crew, so 3 items are kept instead of 2.
        using var app = await OpenAsync(OneOfEach, path[..^1]);
        TabTo(app, app.Find(path[^1]).FindAncestorOfType<SwipePlate>()!);
        app.Hold(key, asPairs);
        app.Press(PhysicalKey.Tab);
        Assert.Equal("Delete", Assert.IsType<IconButton>(app.Focused, exactMatch: false).Label);

        // The first press on Delete opens the question, and the repeats of the held key must not
        // answer it.
        app.Hold(key, asPairs);
        Assert.IsType<ChoiceDialog>(app.Top);
        Assert.Equal(3, Kept(app));
        app.Press(PhysicalKey.Tab);
        Assert.True(CancelOf(app).IsFocused);
        // Cancel closes the question and the focus returns to Delete, where further repeats would
        // ask again if they counted as presses.
        app.Hold(key, asPairs);
        Assert.IsNotType<ChoiceDialog>(app.Top);
        Assert.Equal(3, Kept(app));

        // The first Enter presses Delete, which has the focus again, and the second confirms the
        // question.
        app.Enter();
        app.Enter();
        Assert.Equal(kept, Kept(app));
        Assert.False(app.Shows(path[^1]));
    }

    /// <summary>Replacing a saved game and leaving an unsaved one ask this way.</summary>
    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_question_shown_while_Enter_is_held_down_is_answered_only_by_the_next_press(bool asPairs)
    {
        using var app = await AppDriver.StartAsync(OneOfEach);
        // Pressed without being let go, so the question appears under a key that is already down
        // and Hold carries on from there.
        app.Window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);
        var answer = app.Manager.Shell.Navigator.ConfirmAsync("Replace Saved Game", "Replace it?", "Replace", isDestructive: true);

        app.Hold(PhysicalKey.Enter, asPairs);
        Assert.False(answer.IsCompleted);

        app.Enter();
        Assert.True(await answer);
    }

    private static void TabTo(AppDriver app, Control target)
    {
        // Presses nothing if the target already has the focus. The limit of 50 turns a plate that
        // Tab cannot reach into a failure instead of an endless loop.
        for (var tabs = 0; app.Focused != target; tabs++)
        {
            Assert.True(tabs < 50, "Tab never reaches the plate.");
            app.Press(PhysicalKey.Tab);
        }
    }

    /// <summary>
    /// Find gives the control that bears the label, while the focus belongs to the button around
    /// it.
    /// </summary>
    private static Button CancelOf(AppDriver app) => app.Find("Cancel").FindAncestorOfType<Button>()!;

    /// <summary>
    /// The pattern reads Saved once, so the three counts come from the same state.
    /// </summary>
    private static int Kept(AppDriver app) =>
        app.Saved is var saved ? saved.Crews.Count + saved.Encounters.Count + saved.UserFormats.Count : 0;
}
