using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>The encounters that the list shows: the stored ones, then the games of events retrieved in this run and not saved.</summary>
public sealed class EncounterShelf(UserDataStore store)
{
    private readonly List<Encounter> _eventGames = [];

    /// <summary>An event has one place here, which its stored game takes if it has one.</summary>
    public IEnumerable<Encounter> Encounters =>
        store.UserData.Encounters.Concat(_eventGames.ExceptBy(store.UserData.Encounters.Select(stored => stored.Id), game => game.Id));

    public bool IsStored(Encounter encounter) => store.UserData.Encounters.Contains(encounter);

    /// <summary>Lists an event's game, without storing it, in place of the one retrieved before.</summary>
    public void AddEventGame(Encounter game)
    {
        _eventGames.RemoveAll(other => other.Id == game.Id);
        _eventGames.Add(game);
    }

    public void Remove(Encounter encounter)
    {
        _eventGames.RemoveAll(game => game.Id == encounter.Id);
        store.RemoveEncounter(encounter);
    }
}
