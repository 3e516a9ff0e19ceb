/*
 * Shows the shelf's encounters as rows and carries out what the rows ask for. Opening the list
 * hooks it to the faction filter and fills it. Each row passes its command back here, and after a
 * rename, copy or deletion the rows are built anew from the shelf, so a change reaches the display
 * through RefreshDisplay. Resuming, new encounters and event imports are handed to the actions
 * given at construction.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>The list of encounters, with its faction filter and everything that can be done to an encounter.</summary>
public sealed partial class EncounterList(
    Navigator navigator,
    CatalogueStore catalogue,
    UserDataStore store,
    EncounterShelf shelf,
    QRCodeWrapper qrCodes,
    Action openNewEncounter,
    Action openEventImport,
    Action<Encounter> track) : Screen
{
    public FactionFilter Filter { get; } = new();

    public RowCollection<NewEncounterItem> Rows { get; } = [];

    public ListScroll Scroll { get; } = new();

    public bool HasNoEncounters => !shelf.Encounters.Any();

    /// <summary>
    /// Tells an empty result of the filter from an empty shelf: with three encounters and none let
    /// through this is true, with no encounters at all it is false.
    /// </summary>
    public bool IsFilteredEmpty => Rows.Count == 0 && !HasNoEncounters;

    internal void Resume(Encounter encounter) => track(encounter);

    internal void ShowQrCode(Encounter encounter) => qrCodes.DisplayQRCode(encounter);

    /// <summary>
    /// Works on the encounter itself and offers its present name, whereas a copy works on a
    /// duplicate and offers a blank one.
    /// </summary>
    internal Task RenameAsync(Encounter encounter) => NameAndSaveAsync("Rename Encounter", encounter.EncounterName, encounter);

    internal Task CopyAsync(Encounter encounter) => NameAndSaveAsync("Name the Copy", "", encounter.Duplicate());

    internal async Task RemoveEncounterAsync(NewEncounterItem row)
    {
        var question = $"Delete “{row.Face.Name}” with its score and notes? This cannot be undone.";
        if (await navigator.ConfirmDeleteAsync("Delete Encounter", question))
        {
            // The shelf is changed before the redraw, which reads the shelf again and so drops the
            // row.
            shelf.Remove(row.Encounter);
            RefreshDisplay();
        }
    }

    protected internal override void OnOpened()
    {
        Filter.Changed += RefreshDisplay;
        RefreshDisplay();
    }

    [RelayCommand]
    private void NewLocalEncounter() => openNewEncounter();

    [RelayCommand]
    private void NewEventEncounter() => openEventImport();

    /// <summary>
    /// Serves both renaming and copying. The name is checked against the user's data while the
    /// dialog is open, and a null answer leaves the encounter unnamed and unsaved. The name is set
    /// before the save so that it is stored too.
    /// </summary>
    private async Task NameAndSaveAsync(string title, string offeredName, Encounter encounter)
    {
        var accepted = await navigator.AskNameAsync(title, offeredName, name => SavedNames.CheckEncounterName(store.UserData, name));
        if (accepted is not null)
        {
            encounter.EncounterName = accepted;
            store.SaveEncounter(encounter);
            RefreshDisplay();
            // The refresh has just replaced the rows, so the one to reveal is looked up by its
            // encounter rather than kept from before.
            Scroll.Reveal(Rows.First(row => row.Encounter == encounter));
        }
    }

    /// <summary>The filter goes by player 1's crew, and lets an encounter without one pass.</summary>
    private void RefreshDisplay()
    {
        Rows.Show(shelf.Encounters
            .Where(encounter => encounter.Player1Crew is not { } crew || Filter.Allows(crew.Faction))
            .Select(encounter => new NewEncounterItem(
                this, encounter, catalogue.Current.FindFormat(encounter.FormatId), shelf.IsStored(encounter))));
        // Both flags are computed from the shelf and the rows, so they are announced after the
        // rows have been replaced.
        OnPropertyChanged(nameof(HasNoEncounters));
        OnPropertyChanged(nameof(IsFilteredEmpty));
    }
}
