using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>
/// Writes a tracked game, asking what needs asking. A record that the store holds is the user's own game and is written
/// freely. Any other was built from an event and has the id of whatever game is stored for that event, so it never is.
/// </summary>
public sealed class EncounterSaver(Navigator navigator, Banner banner, UserDataStore store, TimeProvider time)
{
    private static readonly TimeSpan LingerTime = TimeSpan.FromSeconds(2);

    /// <summary>The save button.</summary>
    public async Task SaveAsync(Encounter encounter)
    {
        if (ReplacementWarning(encounter) is not { } warning
            || await navigator.ConfirmAsync("Replace Saved Game", warning, "Replace", isDestructive: true))
        {
            await NameAndWriteAsync(encounter);
        }
    }

    /// <summary>The home button. It tells what came of it: saved, given up, or nothing, in which case the game goes on.</summary>
    public async Task<UnsavedChoice> SaveForHomeAsync(Encounter encounter)
    {
        var choice = await AskUnlessStoredAsync(encounter);
        return choice == UnsavedChoice.Save && !await NameAndWriteAsync(encounter) ? UnsavedChoice.Cancel : choice;
    }

    /// <summary>The back key and the closing of the window, which ask for no name. False keeps the game open.</summary>
    public async Task<bool> KeepOnLeavingAsync(Encounter encounter) => await AskUnlessStoredAsync(encounter) switch
    {
        UnsavedChoice.Save => store.SaveEncounter(encounter) || await ConfirmLeavingUnwrittenAsync(),
        UnsavedChoice.Discard => true,
        _ => false,
    };

    public void WriteIfStored(Encounter encounter)
    {
        if (IsStored(encounter))
        {
            store.SaveEncounter(encounter);
        }
    }

    /// <summary>Blocks all input for long enough to read the saved banner, so that nothing changes after the write.</summary>
    public async Task LingerAsync()
    {
        var blocker = new InputBlocker();
        navigator.Open(blocker);
        await Task.Delay(LingerTime, time);
        blocker.Close();
    }

    private bool IsStored(Encounter encounter) => store.UserData.Encounters.Contains(encounter);

    private string? ReplacementWarning(Encounter encounter) =>
        store.UserData.Encounters.Find(other => other.Id == encounter.Id) is { } stored && stored != encounter
            ? $"Saving will replace the game stored for this event, “{stored.EncounterName}”."
            : null;

    private async Task<UnsavedChoice> AskUnlessStoredAsync(Encounter encounter) => IsStored(encounter)
        ? UnsavedChoice.Save
        : await navigator.AskAboutUnsavedAsync($"Save this game before you leave? {ReplacementWarning(encounter)}".TrimEnd());

    private async Task<bool> NameAndWriteAsync(Encounter encounter)
    {
        if (encounter.EncounterName.Length == 0)
        {
            var data = store.UserData;
            var offered = SavedNames.SuggestEncounterName(data);
            var given = await navigator.AskNameAsync("Name the Encounter", offered, name => SavedNames.CheckEncounterName(data, name));
            if (given is null)
            {
                return false;
            }

            encounter.EncounterName = given;
        }

        var isWritten = store.SaveEncounter(encounter);
        if (isWritten)
        {
            banner.Show("Encounter Saved", BannerStyle.Saved);
        }

        return isWritten;
    }

    // Without this way out, a full disk would hold the user on this screen for good.
    private async Task<bool> ConfirmLeavingUnwrittenAsync()
    {
        if (navigator.Top is ErrorDialog error)
        {
            await error.Closed;
        }

        return await navigator.ConfirmAsync(
            "Game Not Saved",
            "What was tracked since the last save will be lost when the app closes. Leave anyway?",
            "Leave",
            isDestructive: true);
    }
}
