/*
 * Runs the crew editor's screen and joins the draft, its plates, saving and export. An edit goes
 * to the draft, whose Changed event refreshes the plates and the header; a reloaded catalogue is
 * handed to the draft as well. OnOpened subscribes to these events, and OnClosed must release
 * those of the catalogue.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The crew editor. It shows the draft, and redraws whenever that changes, whoever changed it.</summary>
public sealed partial class CrewItemManager(
    CrewDraft draft,
    CrewPlates plates,
    CrewSaver saver,
    CrewExporter exporter,
    Navigator navigator,
    CatalogueStore catalogue,
    HelpPages help) : Screen
{
    public CrewPlates Plates => plates;

    public string Title => SavedNames.TitleOfCrew(draft.Name);

    public CrewTotals Totals => CrewTotals.Of(draft);

    public bool UnsavedChanges => draft.HasUnsavedChanges;

    /// <summary>
    /// Shares the command's path, so the back key also asks about unsaved changes.
    /// </summary>
    public override void Back() => ReturnToHomeCommand.Execute(null);

    public override Task<bool> OnExitingAsync() => saver.ConfirmLeavingAsync();

    protected internal override void OnOpened()
    {
        draft.Changed += OnDraftChanged;
        catalogue.OnModelsAvailable += OnCatalogueReloaded;
        catalogue.OnUpgradesAvailable += OnCatalogueReloaded;
        // CrewPlates fills its sections only in Refresh, so the opened crew needs this first call.
        plates.Refresh();
    }

    // The help is about the plates, so it waits until one is in sight.
    protected internal override void OnShown()
    {
        if (draft.Leader is not null || draft.Members.Count > 0)
        {
            help.ShowOnce(HelpPages.CrewList);
        }
    }

    protected override void OnClosed()
    {
        // The catalogue store is shared by all openings of the editor, so a handler left on it
        // would keep this closed screen alive and still be called.
        catalogue.OnModelsAvailable -= OnCatalogueReloaded;
        catalogue.OnUpgradesAvailable -= OnCatalogueReloaded;
    }

    [RelayCommand]
    private async Task ReturnToHomeAsync()
    {
        if (await saver.ConfirmLeavingAsync())
        {
            navigator.GoHome();
        }
    }

    [RelayCommand(CanExecute = nameof(UnsavedChanges))]
    private Task SaveCrewAsync() => saver.SaveCrewAsync();

    [RelayCommand]
    private Task EditCrewNameAsync() => saver.EditCrewNameAsync();

    [RelayCommand]
    private Task ExportAsync() => exporter.ChooseExportAsync();

    [RelayCommand]
    private Task ShowViolationsAsync() => navigator.ShowAsync(new ViolationsPanel(draft.Violations));

    private void OnCatalogueReloaded() => draft.UseCatalogue(catalogue.Current);

    private void OnDraftChanged(object? sender, EventArgs e)
    {
        plates.Refresh();
        // Title and Totals are computed from the draft and have no setter to announce a change,
        // and the save command must check UnsavedChanges again.
        OnPropertyChanged(nameof(Title));
        OnPropertyChanged(nameof(Totals));
        SaveCrewCommand.NotifyCanExecuteChanged();
    }
}
