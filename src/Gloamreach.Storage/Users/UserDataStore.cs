namespace Gloamreach.Storage;

/// <summary>
/// The user's crews, encounters, formats, collection and preferences. Every change writes the whole file at once and says
/// whether that worked; after a failure the error window is open, and the change stays in memory for the next write.
/// The store keeps the very record that it is given.
/// </summary>
public sealed class UserDataStore(FileIOWrapper files, LoadingLog log, ErrorConsole console)
{
    private const string LoadingLine = "User Data Loading...";

    private readonly GuardedFile _file = new(FileIOWrapper.USERDATA_FILENAME, files, console);

    /// <summary>Raised after a crew was saved.</summary>
    public event Action? CrewListChanged;

    public UserData UserData { get; private set; } = new();

    public bool SaveUserDataToLocalStorage() => _file.TrySave(() => files.SaveUserDataToLocalStore(UserData));

    /// <summary>
    /// The same for a change that nobody waits on: the data is serialised at once and the file is written on another thread.
    /// A failure still opens the error window, from the thread that called; a save at once, or the end of the run, waits for it.
    /// </summary>
    public Task<bool> SaveUserDataSoonAsync() => _file.TrySaveAsync(WriteSoon);

    /// <summary>Writes the file under a new last-save date, which is taken back if that fails.</summary>
    public bool SaveDated(DateTime now)
    {
        (var before, UserData.LastSaveDate) = (UserData.LastSaveDate, now);
        var saved = SaveUserDataToLocalStorage();
        UserData.LastSaveDate = saved ? now : before;
        return saved;
    }

    public bool SaveCrewToLocal(Crew crew)
    {
        var saved = Put(UserData.Crews, crew, other => other.Id == crew.Id);
        CrewListChanged?.Invoke();
        return saved;
    }

    public bool RemoveCrew(Crew crew) => Remove(UserData.Crews, other => other.Id == crew.Id);

    public bool SaveEncounter(Encounter encounter) => Put(UserData.Encounters, encounter, other => other.Id == encounter.Id);

    /// <summary>Removes that very record, not another with its id.</summary>
    public bool RemoveEncounter(Encounter encounter) => Remove(UserData.Encounters, other => other == encounter);

    public bool SaveUserFormat(UserFormat userFormat) => Put(UserData.UserFormats, userFormat, other => other.Id == userFormat.Id);

    /// <summary>Removes that very record, not another with its id.</summary>
    public bool RemoveUserFormat(UserFormat userFormat) => Remove(UserData.UserFormats, other => other == userFormat);

    public bool AddCollectableModel(CollectableModel model) =>
        Put(UserData.Collection.ModelsCollected, model, other => other.ModelId == model.ModelId);

    public bool RemoveCollectableModel(CollectableModel model) =>
        UserData.Collection.ModelsCollected is not { Count: > 0 } models
        || Remove(models, other => other.ModelId == model.ModelId);

    public bool AddCollectableUpgrade(CollectableUpgrade upgrade) =>
        Put(UserData.Collection.UpgradesCollected, upgrade, other => other.UpgradeId == upgrade.UpgradeId);

    public bool RemoveCollectableUpgrade(CollectableUpgrade upgrade) =>
        UserData.Collection.UpgradesCollected is not { Count: > 0 } upgrades
        || Remove(upgrades, other => other.UpgradeId == upgrade.UpgradeId);

    internal void LoadUserDataFromLocalStorage(Guid userId)
    {
        console.LogErrorMessageToScreen("Loading User Data...");
        log.LogLoadingMessageToScreen(LoadingLine);
        UserData = new UserData { User_Id = userId };
        try
        {
            UserData = _file.Load(files.LoadUserDataFromLocalStore) ?? UserData;
            UserData.Crews.RemoveAll(crew => crew.Faction == Faction.None);

            // The menu need not wait for the disk: a failure still opens the error window, and a later save comes after it.
            // The player has changed nothing yet, so the window says what did fail.
            _ = _file.TrySaveAsync(WriteSoon, $"Your data was read, but could not be written back to {FileIOWrapper.USERDATA_FILENAME}");
            log.LogLoadingMessageToScreen("User Data Loaded", LoadingLine);
            console.LogErrorMessageToScreen("User Data Loaded.");
        }
        catch (Exception failure)
        {
            log.LogLoadingMessageToScreen("User Data: ERROR Loading data.", LoadingLine);
            console.LogErrorMessageToScreen("Error Loading User Data: " + failure.Message);
        }
    }

    private Task WriteSoon() => files.SaveUserDataToLocalStoreSoon(UserData);

    private bool Put<T>(List<T> list, T item, Predicate<T> isSame)
    {
        var index = list.FindIndex(isSame);
        if (index < 0)
        {
            list.Add(item);
        }
        else
        {
            list[index] = item;
        }

        return SaveUserDataToLocalStorage();
    }

    private bool Remove<T>(List<T> list, Predicate<T> isSame)
    {
        var index = list.FindIndex(isSame);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }

        return SaveUserDataToLocalStorage();
    }
}
