/*
 * Keeps track of which panel of an encounter is in sight and publishes what a view needs to draw
 * it. Populate must come first: it fills the panels, builds the ring and makes the tabs. Tabs and
 * swipes then all end in Show, which updates the bound properties and raises PanelShown last.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The tracker's panels, of which one is in sight, with their tabs and the labels that name its neighbours.</summary>
public sealed partial class TrackerRing(object? eventPanel, VictoryPointsPanel score, PlayerCrew player1, PlayerCrew player2)
    : ObservableObject
{
    private PanelRing? _ring;
    private TrackerPanel? _shown;

    public event Action<TrackerPanel>? PanelShown;

    [ObservableProperty]
    public partial IReadOnlyList<TrackerTab> Tabs { get; private set; } = [];

    [ObservableProperty]
    public partial SlideFrom From { get; private set; }

    /// <summary>The view model of the panel in sight.</summary>
    [ObservableProperty]
    public partial object? Current { get; private set; }

    [ObservableProperty]
    public partial bool HasNeighbours { get; private set; }

    [ObservableProperty]
    public partial string LeftLabel { get; private set; } = "";

    [ObservableProperty]
    public partial string RightLabel { get; private set; } = "";

    /// <summary>
    /// Swiping before Populate ends in this exception, since both commands ask the ring for a
    /// neighbour.
    /// </summary>
    private PanelRing Ring => _ring ?? throw new InvalidOperationException("The ring has not been given an encounter.");

    /// <summary>
    /// The panel last shown survives a new Populate if the new ring still has it; otherwise, and at
    /// first, the ring's first panel is taken.
    /// </summary>
    private TrackerPanel Shown => _shown is { } panel && Ring.Panels.Contains(panel) ? panel : Ring.Panels[0];

    public void Populate(Encounter encounter)
    {
        score.PopulateActiveEncounter(encounter);
        player1.SetupCrew(encounter.Player1Crew);
        player2.SetupCrew(encounter.Player2Crew);
        // The presence of an event panel alone decides the connection type.
        _ring = new(encounter, eventPanel is null ? EncounterConnectionType.Local : EncounterConnectionType.Tournament);
        Tabs = [.. Ring.Panels.Select(panel => new TrackerTab(panel, Describe(panel).Tab, () => Show(panel, SlideFrom.None)))];
        HasNeighbours = Tabs.Count > 1;
        // Comes after Tabs is replaced, because Show marks the selected one among the new tabs.
        Show(Shown, SlideFrom.None);
    }

    /// <summary>
    /// The content follows the finger: a swipe to the left brings in the right neighbour, which
    /// enters from the right.
    /// </summary>
    [RelayCommand]
    private void SwipeLeft() => Show(Ring.RightOf(Shown), SlideFrom.Right);

    [RelayCommand]
    private void SwipeRight() => Show(Ring.LeftOf(Shown), SlideFrom.Left);

    /// <summary>
    /// From is set before Current, so whoever reacts to the new content already finds its
    /// direction. PanelShown is raised even when the panel is the one already in sight.
    /// </summary>
    private void Show(TrackerPanel panel, SlideFrom from)
    {
        _shown = panel;
        From = from;
        Current = Describe(panel).Content;
        LeftLabel = Describe(Ring.LeftOf(panel)).SideLabel;
        RightLabel = Describe(Ring.RightOf(panel)).SideLabel;
        foreach (var tab in Tabs)
        {
            tab.IsSelected = tab.Panel == panel;
        }

        PanelShown?.Invoke(panel);
    }

    private (object? Content, string Tab, string SideLabel) Describe(TrackerPanel panel) => panel switch
    {
        TrackerPanel.Event => (eventPanel, "Event", "Event"),
        TrackerPanel.Player1 => (player1, "Player 1", "Player 1 Crew"),
        TrackerPanel.Player2 => (player2, "Player 2", "Player 2 Crew"),
        _ => (score, "Victory Points", "Victory Points"),
    };
}
