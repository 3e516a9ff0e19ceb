namespace Gloamreach.Rules;

public enum TrackerPanel
{
    Event,
    VictoryPoints,
    Player1,
    Player2,
}

/// <summary>The panels of a tracked game, read left to right and wrapping at both ends. The first is shown on opening.</summary>
public sealed class PanelRing
{
    private readonly List<TrackerPanel> _panels = [TrackerPanel.VictoryPoints];

    public PanelRing(Encounter encounter, EncounterConnectionType connection)
    {
        if (connection == EncounterConnectionType.Tournament)
        {
            _panels.Insert(0, TrackerPanel.Event);
        }

        // An opponent's crew is tracked only beside one's own.
        if (encounter.Player1Crew is not null)
        {
            _panels.Add(TrackerPanel.Player1);
            if (encounter.Player2Crew is not null)
            {
                _panels.Add(TrackerPanel.Player2);
            }
        }
    }

    public IReadOnlyList<TrackerPanel> Panels => _panels;

    public TrackerPanel LeftOf(TrackerPanel panel) => _panels[(_panels.IndexOf(panel) + _panels.Count - 1) % _panels.Count];

    public TrackerPanel RightOf(TrackerPanel panel) => _panels[(_panels.IndexOf(panel) + 1) % _panels.Count];
}
