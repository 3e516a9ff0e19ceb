/*
 * Presents one encounter as a row and passes its commands to the list that owns it, which does the
 * work and then rebuilds the rows. The row itself changes nothing.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>One encounter in the list, in the colours of player 1's crew.</summary>
public sealed partial class NewEncounterItem(EncounterList list, Encounter encounter, Format? format, bool isStored)
    : EditableRow(list.Scroll)
{
    public Encounter Encounter => encounter;

    public bool HasCrew => encounter.Player1Crew is not null;

    /// <summary>
    /// Built once with the row, so later changes to the encounter show only in a new row. Blank
    /// parts are left out of the second line: an unsaved encounter without a crew reads "Not saved
    /// · " and the format's name, and a stored one just the format's name.
    /// </summary>
    public CrewFace Face { get; } = new(
        SavedNames.TitleOf(encounter),
        string.Join(
            " · ",
            new[] { isStored ? null : "Not saved", encounter.Player1Crew?.Name, format?.FormatNameDisplay }
                .Where(text => text is { Length: > 0 })),
        encounter.Player1Crew?.Faction ?? Faction.None,
        encounter.SoulstonePool.ToString(CultureInfo.InvariantCulture));

    [RelayCommand]
    private void Resume() => list.Resume(encounter);

    [RelayCommand]
    private Task DeleteAsync() => list.RemoveEncounterAsync(this);

    [RelayCommand]
    private Task CopyAsync() => list.CopyAsync(encounter);

    [RelayCommand]
    private Task RenameAsync() => list.RenameAsync(encounter);

    [RelayCommand]
    private void ShowQrCode() => list.ShowQrCode(encounter);
}
