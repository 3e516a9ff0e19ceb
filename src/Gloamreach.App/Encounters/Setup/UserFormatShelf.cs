using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>The saved user formats, with the questions that go with saving, naming and deleting one.</summary>
public sealed class UserFormatShelf(Navigator navigator, Banner banner, CatalogueStore catalogue, UserDataStore store)
{
    /// <summary>In saved order, each naming its format as the catalogue now has it.</summary>
    public IReadOnlyList<UserFormat> List()
    {
        store.UserData.UserFormats.ForEach(format => format.RefreshFormatName(catalogue.Current));
        return store.UserData.UserFormats;
    }

    /// <summary>Asks for a name if the format has none yet, and says whether it was written.</summary>
    public async Task<bool> SaveAsync(UserFormat format) => format.UserSelectedName.Length > 0
        ? Write(format)
        : await NameAndWriteAsync("Name the Format", SavedNames.SuggestFormatName(store.UserData), format);

    public Task RenameAsync(UserFormat format) => NameAndWriteAsync("Rename Format", format.UserSelectedName, format);

    public Task CopyAsync(UserFormat format) => NameAndWriteAsync("Name the Copy", "", format.Duplicate());

    public async Task DeleteAsync(UserFormat format)
    {
        if (await navigator.ConfirmDeleteAsync("Delete Format", $"Delete “{format.UserSelectedName}”? This cannot be undone."))
        {
            store.RemoveUserFormat(format);
        }
    }

    private async Task<bool> NameAndWriteAsync(string title, string offeredName, UserFormat format)
    {
        var accepted = await navigator.AskNameAsync(title, offeredName, name => SavedNames.CheckFormatName(store.UserData, name));
        if (accepted is null)
        {
            return false;
        }

        format.UserSelectedName = accepted;
        return Write(format);
    }

    // The store gets a copy, so that later edits reach it only through another save.
    private bool Write(UserFormat format)
    {
        format.RefreshFormatName(catalogue.Current);
        var isWritten = store.SaveUserFormat(format.WorkingCopy());
        if (isWritten)
        {
            banner.Show("Format Saved", BannerStyle.Saved);
        }

        return isWritten;
    }
}
