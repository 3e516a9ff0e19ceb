/*
 * Presents the updater's state and starts an update. It keeps no copy: each property reads the
 * updater when asked, and between Open and Close the updater's event makes Refresh announce them
 * again.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Services;

namespace Gloamreach.App.Accounts;

/// <summary>The settings' state of the catalogue, its update button, and a line for each table that the update reloads.</summary>
public sealed partial class CataloguePanel(CatalogueUpdater updater) : ObservableObject
{
    public bool IsBehind => !updater.AllDataUpdated;

    public string DatabaseVersion => IsBehind ? "Out of Date" : "Up to Date";

    public IReadOnlyList<Status> Lines =>
        [.. updater.WarningLines.Select(line => new Status(line.Text, line.IsRunning, line.HasFailed))];

    private bool IsIdle => !updater.IsUpdating;

    internal void Open() => updater.Changed += Refresh;

    internal void Close() => updater.Changed -= Refresh;

    [RelayCommand(CanExecute = nameof(IsIdle))]
    private Task UpdateDatabaseAsync() => updater.SyncCloudDataToLocal();

    private void Refresh()
    {
        // An empty name tells bindings that all properties may have changed.
        OnPropertyChanged(string.Empty);
        // The command's state is not covered by that notification, so it needs its own.
        UpdateDatabaseCommand.NotifyCanExecuteChanged();
    }
}
