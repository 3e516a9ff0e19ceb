using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The screen on which a game is played: a ring of panels, and the ways of saving and leaving.</summary>
public sealed partial class EncounterCrewScreen : Screen
{
    private readonly Navigator _navigator;
    private readonly HelpPages _help;
    private readonly EncounterSaver _saver;

    public EncounterCrewScreen(Navigator navigator, HelpPages help, EncounterSaver saver, TrackerRing ring, Encounter encounter)
    {
        (_navigator, _help, _saver, Ring, Encounter) = (navigator, help, saver, ring, encounter);
        Ring.Populate(encounter);
        Ring.PanelShown += ShowCrewHelp;
    }

    public TrackerRing Ring { get; }

    public Encounter Encounter { get; private set; }

    public string Title => SavedNames.TitleOf(Encounter);

    /// <summary>Goes on with another record, such as a fresh download of the event. The panel in sight stays if it can.</summary>
    public void Reload(Encounter encounter)
    {
        // A card or a window left open would go on editing the record that is being dropped.
        _navigator.Layers.SkipWhile(layer => layer != this).ElementAtOrDefault(1)?.Close();
        _saver.WriteIfStored(Encounter);
        Encounter = encounter;
        Ring.Populate(encounter);
        OnPropertyChanged(nameof(Title));
    }

    public override void Back() => LeaveCommand.Execute(null);

    public override Task<bool> OnExitingAsync() => _saver.KeepOnLeavingAsync(Encounter);

    protected internal override void OnOpened() => _help.ShowOnce(HelpPages.VictoryPoints);

    [RelayCommand(AllowConcurrentExecutions = true)]
    private async Task SaveAsync()
    {
        await _saver.SaveAsync(Encounter);
        OnPropertyChanged(nameof(Title));
    }

    [RelayCommand(AllowConcurrentExecutions = true)]
    private async Task HomeAsync()
    {
        var outcome = await _saver.SaveForHomeAsync(Encounter);
        OnPropertyChanged(nameof(Title));
        if (outcome == UnsavedChoice.Save)
        {
            await _saver.LingerAsync();
        }

        if (outcome != UnsavedChoice.Cancel)
        {
            Close();
        }
    }

    [RelayCommand]
    private async Task LeaveAsync()
    {
        if (await _saver.KeepOnLeavingAsync(Encounter))
        {
            Close();
        }
    }

    private void ShowCrewHelp(TrackerPanel panel)
    {
        if (panel is TrackerPanel.Player1 or TrackerPanel.Player2)
        {
            _help.ShowOnce(HelpPages.CrewTracking);
        }
    }
}
