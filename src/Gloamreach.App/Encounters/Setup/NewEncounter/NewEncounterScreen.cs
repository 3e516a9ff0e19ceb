/*
 * Collects the pool, the draw and two crews, and gathers them into one encounter when it is
 * started or shared. The draw lives in the shared set-up, while the pool and crews stay in their
 * own entries until then. The entries' change events keep the start button and the second crew
 * slot up to date, and the routes lead to the other screens.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>An encounter before its start: the pool, what was drawn, and the two crews. Nothing is stored until it starts.</summary>
public sealed partial class NewEncounterScreen : Screen
{
    private readonly Encounter _encounter;
    private readonly FormatSetup _setup;
    private readonly QRCodeWrapper _qrCodes;
    private readonly NewEncounterRoutes _routes;

    public NewEncounterScreen(Encounter encounter, FormatSetup setup, QRCodeWrapper qrCodes, NewEncounterRoutes routes)
    {
        (_encounter, _setup, _qrCodes, _routes) = (encounter, setup, qrCodes, routes);
        Draw = new DrawSheet(setup);
        Player1 = new CrewSlot("MY CREW", "my", ChooseCrewAsync, qrCodes);
        // The opponent's crew cannot be chosen from the saved ones until the first slot is filled,
        // though it can be scanned.
        Player2 = new CrewSlot("OPPONENTS CREW", "the opponent’s", ChooseCrewAsync, qrCodes) { CanChoose = false };
        Player1.PropertyChanged += (_, _) => Player2.CanChoose = Player1.HasCrew;
        Pool.PropertyChanged += (_, _) => StartCommand.NotifyCanExecuteChanged();
        // Start depends on the draw as well as the pool, and the draw can be changed from outside
        // this screen through the same set-up.
        setup.Changed += StartCommand.NotifyCanExecuteChanged;
    }

    public PoolEntry Pool { get; } = new();

    public DrawSheet Draw { get; }

    public CrewSlot Player1 { get; }

    public CrewSlot Player2 { get; }

    private bool CanStart => !string.IsNullOrEmpty(Pool.Text) && Draw.HasFormat;

    [RelayCommand]
    private void ChangeFormat() => _routes.ChangeFormat();

    [RelayCommand]
    private void ImportFormat() => _routes.ImportFormat();

    [RelayCommand(CanExecute = nameof(CanStart))]
    private void Start() => _routes.Start(AsEntered());

    [RelayCommand]
    private void ShareEncounter() => _qrCodes.DisplayQRCode(AsEntered());

    /// <summary>A code carries no crews, so those already chosen stay.</summary>
    [RelayCommand]
    private async Task ScanEncounterAsync()
    {
        // A scan without a result leaves the name, draw and pool as they were.
        if (await _qrCodes.ScanEncounterQRCode() is not { } scanned)
        {
            return;
        }

        _encounter.EncounterName = scanned.EncounterName;
        _setup.Import(scanned);
        // A scanned pool outside the limits is passed over and the present one stays, although the
        // name and the draw have already been taken over.
        if (SoulstonePoolEntry.IsWithinLimits(scanned.SoulstonePool))
        {
            Pool.SetSoulstoneValue(scanned.SoulstonePool);
        }
    }

    /// <summary>
    /// The pool is read at the moment of choosing, so the saved crews are judged against what is
    /// entered then.
    /// </summary>
    private Task<Crew?> ChooseCrewAsync() => _routes.ChooseCrewAsync(Pool.Value);

    /// <summary>
    /// Fills in and returns the screen's one encounter, not a copy, so sharing writes the entries
    /// into the same object that a later start hands on. Calling it again simply overwrites them.
    /// </summary>
    private Encounter AsEntered()
    {
        _encounter.SoulstonePool = Pool.Value;
        _encounter.Player1Crew = Player1.Crew;
        _encounter.Player2Crew = Player2.Crew;
        return _encounter;
    }
}
