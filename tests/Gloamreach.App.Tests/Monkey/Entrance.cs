namespace Gloamreach.App.Tests;

/// <summary>Where an outing begins. Chance alone would seldom get far enough from the start screen.</summary>
internal enum Entrance
{
    FirstRun,
    CrewList,
    Editor,
    ModelPicker,
    UpgradePicker,
    Collection,
    EncounterList,
    NewEncounter,
    Formats,
    Score,
    TrackedCrew,
    CardInPlay,
    Tournament,
    Settings,
    Login,
}
