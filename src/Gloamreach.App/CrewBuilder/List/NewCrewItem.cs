/*
 * Ties one crew to the buttons of its row. Each command passes the crew to the owning list, which
 * does the work, so the row itself changes nothing.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.CrewBuilder;

/// <summary>One saved crew in the list, with its edit panel.</summary>
public sealed partial class NewCrewItem(CrewScrollList list, Crew crew) : EditableRow(list.Scroll)
{
    public Crew Crew => crew;

    /// <summary>
    /// Made once with the row, so a changed crew needs a new row to look different.
    /// </summary>
    public CrewFace Face { get; } = CrewFace.Of(crew);

    [RelayCommand]
    private void Open() => list.Open(crew);

    [RelayCommand]
    private Task DeleteAsync() => list.TryRemoveCrewAsync(crew);

    [RelayCommand]
    private Task CopyAsync() => list.CopyAsync(crew);

    [RelayCommand]
    private Task RenameAsync() => list.RenameAsync(crew);

    [RelayCommand]
    private void ShowQrCode() => list.ShowQrCode(crew);

    [RelayCommand]
    private Task UploadAsync() => list.UploadAsync(crew);
}
