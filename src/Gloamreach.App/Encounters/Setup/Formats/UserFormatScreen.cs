/*
 * Adds saving and a guard on leaving to the shared format screen. The set-up tracks whether the
 * draft has unsaved changes, and the shelf writes it. Both ways out, the screen's own Leave and
 * the exit check, go through the same question, whose save option runs the same method as the save
 * button.
 */
using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The format screen on the draft of a user format: it saves, and asks before unsaved changes are dropped.</summary>
public sealed partial class UserFormatScreen : FormatScreen
{
    private readonly UserFormat _draft;
    private readonly FormatSetup _setup;
    private readonly Navigator _navigator;
    private readonly UserFormatShelf _shelf;

    public UserFormatScreen(UserFormat draft, FormatSetup setup, HelpPages help, Navigator navigator, UserFormatShelf shelf)
        : base(setup, help) => (_draft, _setup, _navigator, _shelf) = (draft, setup, navigator, shelf);

    public override string Title => _draft.UserSelectedName.Length > 0 ? _draft.UserSelectedName : "New Format";

    public override ICommand SaveCommand => SaveFormatCommand;

    public override Task<bool> OnExitingAsync() => CheckUnsavedDataAsync();

    /// <summary>
    /// The base method is synchronous but the question must be awaited, so leaving is handed to an
    /// async command that closes the screen later, or not at all.
    /// </summary>
    protected override void Leave() => LeaveIfSettledCommand.Execute(null);

    [RelayCommand]
    private async Task LeaveIfSettledAsync()
    {
        if (await CheckUnsavedDataAsync())
        {
            Close();
        }
    }

    [RelayCommand]
    private async Task<bool> SaveFormatAsync()
    {
        var isWritten = await _shelf.SaveAsync(_draft);
        if (isWritten)
        {
            // Marked only after a successful write; otherwise a failed or cancelled save would let
            // the screen be left without a question.
            _setup.MarkSaved();
        }

        // Saving a nameless draft asks for a name, which the title then shows in place of "New
        // Format".
        OnPropertyChanged(nameof(Title));
        return isWritten;
    }

    /// <summary>Whether the screen may be left.</summary>
    private async Task<bool> CheckUnsavedDataAsync() => !_setup.HasUnsavedChanges
        || await _navigator.SaveOrDiscardAsync("This format has changes that are not saved.", SaveFormatAsync);
}
