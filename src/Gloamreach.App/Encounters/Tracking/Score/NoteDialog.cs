/*
 * Edits a text that starts as the one given, and closes with it as the result once it is not
 * empty.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Encounters;

/// <summary>Asks for the text of a note. It cannot be confirmed empty.</summary>
public sealed partial class NoteDialog(string title, string text) : Dialog<string>
{
    public string Title => title;

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial string Text { get; set; } = text;

    private bool CanConfirm => !string.IsNullOrEmpty(Text);

    /// <summary>
    /// Enter calls the method, not the command, so Confirm has to test CanConfirm itself.
    /// </summary>
    public override void OnEnter() => Confirm();

    [RelayCommand(CanExecute = nameof(CanConfirm))]
    private void Confirm()
    {
        if (CanConfirm)
        {
            Close(Text);
        }
    }
}
