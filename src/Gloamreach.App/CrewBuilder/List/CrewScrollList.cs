/*
 * Shows the saved crews as rows and carries out what the rows' buttons ask for. Opening subscribes
 * to the store and the faction filter and builds a row for each stored crew. After that,
 * CrewListChanged rebuilds the rows, while a filter change only picks from those already built.
 * Rename and copy share one route, which asks for a checked name and then saves. ShowRows is the
 * one way to the screen, and keeps both empty-list flags in step.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Accounts;
using Gloamreach.App.Controls;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The list of saved crews, with its faction filter and everything that can be done to a crew.</summary>
public sealed partial class CrewScrollList(
    Navigator navigator,
    UserDataStore store,
    CloudCrewWindows cloud,
    QRCodeWrapper qrCodes,
    Action openNewCrew,
    Action<Crew, bool> instantiateCrew) : Screen
{
    /// <summary>
    /// Holds the rows before filtering, so that narrowing and widening the filter needs no new
    /// ones.
    /// </summary>
    private List<NewCrewItem> _allRows = [];

    public FactionFilter Filter { get; } = new();

    public RowCollection<NewCrewItem> Rows { get; } = [];

    public ListScroll Scroll { get; } = new();

    [ObservableProperty]
    public partial bool HasNoCrews { get; private set; }

    [ObservableProperty]
    public partial bool IsFilteredEmpty { get; private set; }

    /// <summary>
    /// Hands over a clone, so that the receiver does not work on the stored crew itself.
    /// </summary>
    internal void Open(Crew crew) => instantiateCrew(crew.Clone(), false);

    internal async Task TryRemoveCrewAsync(Crew crew)
    {
        var named = string.IsNullOrEmpty(crew.Name) ? "this unnamed crew" : $"“{crew.Name}”";
        if (await navigator.ConfirmDeleteAsync("Delete Crew", $"Delete {named}? This cannot be undone."))
        {
            store.RemoveCrew(crew);
            RefreshDisplay();
        }
    }

    /// <summary>An older client could store a crew without a name: it is offered an empty one to type over.</summary>
    internal Task RenameAsync(Crew crew) => SaveUnderNewNameAsync("Rename Crew", crew.Name ?? "", crew.Clone());

    internal Task CopyAsync(Crew crew) => SaveUnderNewNameAsync("Name the Copy", "", SavedCrews.Duplicate(crew));

    internal void ShowQrCode(Crew crew) => qrCodes.DisplayQRCode(crew);

    internal Task UploadAsync(Crew crew) => cloud.UploadCrewToCloudAsync(crew.Clone());

    protected internal override void OnOpened()
    {
        Filter.Changed += FilterCrewListBySelectedFactions;
        store.CrewListChanged += RefreshDisplay;
        RefreshDisplay();
    }

    protected override void OnClosed()
    {
        store.CrewListChanged -= RefreshDisplay;
    }

    [RelayCommand]
    private void NewCrew() => openNewCrew();

    [RelayCommand]
    private async Task ScanCrewAsync()
    {
        if (await qrCodes.ScanCrewQRCode() is { } crew)
        {
            AddScannedCrew(crew);
        }
    }

    [RelayCommand]
    private Task OpenCloudCrewsAsync() => cloud.ShowDownloadCrewListAsync();

    /// <summary>A scanned crew is added whatever its name, and shown whatever the filter holds.</summary>
    private void AddScannedCrew(Crew crew)
    {
        store.UserData.Crews.Add(crew);
        store.SaveUserDataToLocalStorage();
        var row = new NewCrewItem(this, crew);
        _allRows.Add(row);
        // The visible rows are copied into a new list first, because ShowRows refills Rows itself.
        // Appending here keeps the current filter, where RefreshDisplay would reset it.
        ShowRows([.. Rows, row]);
        Scroll.Reveal(row);
    }

    private async Task SaveUnderNewNameAsync(string title, string offeredName, Crew crew)
    {
        // No accepted name means no save. Callers pass a clone or a duplicate, so setting the name
        // does not touch the stored crew.
        if (await navigator.AskNameAsync(title, offeredName, name => SavedNames.CheckCrewName(store.UserData, name)) is { } accepted)
        {
            crew.Name = accepted;
            store.SaveCrewToLocal(crew);
        }
    }

    private void RefreshDisplay()
    {
        // A rebuild drops the faction choice too, to agree with the full set of rows shown below.
        Filter.Select();
        _allRows = store.UserData.Crews.ConvertAll(crew => new NewCrewItem(this, crew));
        ShowRows(_allRows);
    }

    private void FilterCrewListBySelectedFactions() => ShowRows(_allRows.Where(row => Filter.Allows(row.Crew.Faction)));

    private void ShowRows(IEnumerable<NewCrewItem> rows)
    {
        Rows.Show(rows);
        HasNoCrews = _allRows.Count == 0;
        // The two flags are never both true: three crews with none in the chosen faction set only
        // this one, and no crews at all set only HasNoCrews.
        IsFilteredEmpty = Rows.Count == 0 && !HasNoCrews;
    }
}
