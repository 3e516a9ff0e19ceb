namespace Gloamreach.App.Encounters;

/// <summary>Where the buttons of the new-encounter panel lead.</summary>
/// <param name="ChooseCrewAsync">Given the pool, a copy of a saved crew that fits it, or null when none was chosen.</param>
public sealed record NewEncounterRoutes(
    Action ChangeFormat,
    Action ImportFormat,
    Func<int, Task<Crew?>> ChooseCrewAsync,
    Action<Encounter> Start);
