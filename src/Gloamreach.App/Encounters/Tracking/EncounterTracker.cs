using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>Opens the tracking screen for a game, in place of whatever led to it.</summary>
public sealed class EncounterTracker(
    Navigator navigator,
    Banner banner,
    HelpPages help,
    ViewCardManager cards,
    CatalogueStore catalogue,
    UserDataStore store,
    TimeProvider time)
{
    // Its faction filter carries over from one game to the next.
    private readonly SummonList _summons = new(catalogue);

    /// <summary>Tracks the very record that it is given.</summary>
    /// <param name="eventPanel">For a tournament game, the view model of the panel that comes first in the ring.</param>
    public EncounterCrewScreen Open(Encounter encounter, object? eventPanel = null)
    {
        _summons.CollapseAllHeaders();
        var ring = new TrackerRing(eventPanel, new VictoryPointsPanel(navigator), NewCrewPanel(), NewCrewPanel());
        var screen = new EncounterCrewScreen(navigator, help, new EncounterSaver(navigator, banner, store, time), ring, encounter);
        navigator.SwitchTo(screen);
        return screen;
    }

    private PlayerCrew NewCrewPanel() => new(navigator, cards, _summons, catalogue, store);
}
