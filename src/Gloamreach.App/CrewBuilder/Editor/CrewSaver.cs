using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Names and saves the crew being edited, and keeps unsaved changes from being lost unasked.</summary>
public sealed class CrewSaver(CrewDraft draft, Crew opened, UserDataStore store, ShellViewModel shell)
{
    /// <summary>The crew as it was last saved, or else as it was opened.</summary>
    public Crew LastSaved { get; private set; } = opened;

    /// <summary>A crew without a name is offered one first. False when nothing was written.</summary>
    public Task<bool> SaveCrewAsync() => draft.Name.Length > 0 ? Task.FromResult(Write()) : OfferNameAsync();

    public Task EditCrewNameAsync() => draft.Name.Length > 0 ? SaveUnderAskedNameAsync("Rename Crew", draft.Name) : OfferNameAsync();

    /// <summary>True when nothing is unsaved, or the user has saved it or let it go.</summary>
    public async Task<bool> ConfirmLeavingAsync() =>
        !draft.HasUnsavedChanges
        || await shell.Navigator.SaveOrDiscardAsync("This crew has changes that are not saved yet.", SaveCrewAsync);

    private Task<bool> OfferNameAsync() =>
        SaveUnderAskedNameAsync("Name Your Crew", SavedNames.SuggestCrewName(store.UserData, draft.Faction));

    private async Task<bool> SaveUnderAskedNameAsync(string title, string offered)
    {
        switch (await shell.Navigator.AskNameAsync(title, offered, refuse: _ => null))
        {
            case null:
                return false;
            case "":
                return await OfferNameAsync();
            case var name:
                draft.Rename(name);
                return Write();
        }
    }

    private bool Write()
    {
        var crew = draft.ToCrew();
        if (!store.SaveCrewToLocal(crew))
        {
            return false;
        }

        LastSaved = crew;
        draft.MarkSaved();
        shell.Banner.Show("Crew Saved", BannerStyle.Saved);
        return true;
    }
}
