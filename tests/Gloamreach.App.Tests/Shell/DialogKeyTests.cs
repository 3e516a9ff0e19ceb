using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;
using Gloamreach.App.Shell;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Shell;

public class DialogKeyTests
{
    private static readonly AppSetup OneOfEach = new()
    {
        UserData = (data, catalogue) =>
        {
            data.Crews = [new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 50 }];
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

        app.SwipeLeft(plate);
        app.Enter();
        Assert.Equal(2, Kept(app));
        Assert.False(app.Shows(plate));
    }

    [AvaloniaFact]
    public async Task Enter_presses_whichever_button_of_a_question_the_keyboard_moved_to()
    {
        using var app = await AppDriver.StartAsync(OneOfEach);
        var answer = app.Manager.Shell.Navigator.AskAsync(new ChoiceDialog("Unsaved Changes", "Save?", "Cancel", "Discard", "Save"));
        app.Settle();

        app.Press(PhysicalKey.Tab);
        app.Press(PhysicalKey.Tab);
        app.Enter();

        Assert.Equal("Discard", await answer);
    }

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

    private static Button CancelOf(AppDriver app) => app.Find("Cancel").FindAncestorOfType<Button>()!;

    private static int Kept(AppDriver app) =>
        app.Saved is var saved ? saved.Crews.Count + saved.Encounters.Count + saved.UserFormats.Count : 0;
}
