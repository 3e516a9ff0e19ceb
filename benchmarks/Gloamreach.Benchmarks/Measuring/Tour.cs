/*
 * Drives the running program by the labels on its controls, one leg for each area of the app.
 * TakeAsync runs the legs in order and steps back to the start screen after each, because a leg
 * begins from the menu's labels. What is on screen is read from app.Twin, and the names of crews,
 * games and models come from the saved data and the catalogue. The event leg comes last and is
 * left open.
 */
using Gloamreach.App.Encounters;
using Gloamreach.App.Shell;
using Gloamreach.DevServer;

namespace Gloamreach.Benchmarks;

/// <summary>A walk through every screen of the real program on the stress set, from the menu to the game of an event.</summary>
internal sealed class Tour(RealApp app)
{
    /// <summary>
    /// Bounds the steps back after a leg, so that a screen that does not close cannot hold the tour
    /// in an endless loop.
    /// </summary>
    private const int DeepestStack = 6;

    private readonly UserData _data = app.Saved;

    public async Task TakeAsync()
    {
        // The order matters: AccountAsync signs in before CrewListAsync asks for the cloud crews.
        Func<Task>[] legs =
            [AccountAsync, CrewListAsync, EditorAsync, CollectionAsync, SetupAsync, FormatsAsync, TrackerAsync, HelpAsync];
        foreach (var leg in legs)
        {
            await leg();
            for (var steps = 0; steps < DeepestStack && app.Twin.Top is not StartScreen; steps++)
            {
                await app.BackAsync();
            }
        }

        // Stands outside the loop, so the tour ends on the event's screen and not on the menu.
        await EventAsync();
    }

    private async Task AccountAsync()
    {
        await VisitAsync("SETTINGS");
        await app.ClickAsync("LOGIN");
        await VisitAsync("SIGN UP");
        await app.FillAsync("Username", DemoAccount.Wren.Username);
        await app.FillAsync("Password", DemoAccount.Wren.Password);
        // The first LOGIN opened the form and this one submits it; LOGOUT shows only once the
        // account is signed in.
        await app.ClickAsync("LOGIN", until: "LOGOUT");
    }

    private async Task CrewListAsync()
    {
        await app.ClickAsync("CREWS");
        await VisitAsync("Scan a crew");
        await app.ClickAsync("Cloud crews", until: "No Results.");
        // An answer without crews leaves its status dialog open, which has to be closed before
        // Back.
        await app.ClickEachAsync("Close", "Back");
        await app.ClickAsync("NEW CREW");
    }

    private async Task EditorAsync()
    {
        await app.ClickAsync("CREWS");
        await app.SwipeRightAsync(_data.Crews[0].Name);
        await app.ClickAsync("+ ADD RECRUIT");
        await VisitAsync("Minions");
        await app.ClickEachAsync(NameOf(_data.Crews[0].Leader!), "Upgrade");
        await app.BackAsync();
        await app.ClickEachAsync("Export", "QR CODE");
    }

    private async Task CollectionAsync()
    {
        await app.ClickEachAsync("COLLECTION", "Minions");
        await VisitAsync("View");
        await app.ClickEachAsync("Collapse all", "Upgrades A–G", "View");
    }

    private async Task SetupAsync()
    {
        await app.ClickEachAsync("ENCOUNTERS", "NEW ENCOUNTER");
        await app.ClickEachAsync("MY CREW", "Back");
        await app.ClickEachAsync("CHANGE FORMAT", "CONTINUE");
    }

    private async Task FormatsAsync()
    {
        await app.ClickEachAsync("FORMATS", "NEW FORMAT");
        // Back is pressed until something other than the format screen is on top, which is where
        // Discard is then clicked.
        while (app.Twin.Top is UserFormatScreen)
        {
            await app.BackAsync();
        }

        await app.ClickEachAsync("Discard", "Home");
    }

    private async Task TrackerAsync()
    {
        // Encounter 1 of the stress set, which has the strategy, the first player's crew and the
        // leader that the labels below are made from.
        var game = _data.Encounters[0];
        await app.ClickAsync("ENCOUNTERS");
        await app.SwipeRightAsync(game.EncounterName);
        await VisitAsync($"{game.Strategy!.StrategyName}, Player 1");
        await app.ClickEachAsync("Player 1", NameOf(game.Player1Crew!.Leader!));
        await VisitAsync("ADD CONDITION");
        await VisitAsync("ADD UPGRADE");
        await app.BackAsync();
        await app.ClickEachAsync("+ ADD SUMMON", "Minions");
    }

    private async Task EventAsync()
    {
        await app.ClickEachAsync("ENCOUNTERS", "JOIN EVENT");
        await app.FillAsync("Event id", DemoEvent.Id.ToString());
        await app.ClickAsync("RETRIEVE EVENT", until: "Round 2");
    }

    private Task HelpAsync()
    {
        var help = app.Twin.Catalogue.References[0];
        return app.ClickEachAsync("REFERENCE", help.Category, help.SubCategories[0].Name);
    }

    private async Task VisitAsync(string label)
    {
        await app.ClickAsync(label);
        await app.BackAsync();
    }

    /// <summary>
    /// A crew member is matched by its model's id, so the label is right for a numbered copy too.
    /// </summary>
    private string NameOf(CrewModel member) => app.Twin.Catalogue.FindModel(member.ModelId)!.Name;
}
