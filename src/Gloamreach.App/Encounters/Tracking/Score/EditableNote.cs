using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Encounters;

/// <summary>The row of one note. An edit leaves it where it is.</summary>
public sealed partial class EditableNote(VictoryPointsWindow owner, EncounterNote note) : ObservableObject
{
    public EncounterNote Note => note;

    public string Text => note.Note;

    [RelayCommand]
    private async Task EditAsync()
    {
        await owner.EditNoteAsync(note);
        OnPropertyChanged(nameof(Text));
    }

    [RelayCommand]
    private void Delete() => owner.DeleteNote(this);
}
