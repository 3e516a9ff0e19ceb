/*
 * Edits one objective in place, so there is no result to hand back: whoever opened the window
 * reads the objective again afterwards. The stepper works through delegates on it, while Notes is
 * a separate list of rows that each change must keep in step with the objective's own notes.
 */
using System.Collections.ObjectModel;
using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>One player's points, choice and notes on the strategy or on a scheme, with its rules.</summary>
public sealed partial class VictoryPointsWindow : Screen
{
    private readonly Navigator _navigator;
    private readonly Objective _objective;

    public VictoryPointsWindow(Navigator navigator, Objective objective, Faction faction)
    {
        (_navigator, _objective, Faction) = (navigator, objective, faction);
        // Range checks and changes both go to the objective; the stepper just calls them.
        Points = new(() => objective.Points, objective.CanModifyVictoryPoints, objective.ModifyVictoryPoints)
        {
            Caption = $"OF {objective.Cap} POINTS",
        };
        Notes = [.. objective.Notes.Select(note => new EditableNote(this, note))];
    }

    public string Title => PlayerScore.TitleOf(_objective.Player);

    public Faction Faction { get; }

    public string Name => _objective.Name;

    public Stepper Points { get; }

    public bool IsScheme => _objective is SchemeObjective;

    public bool IsChosen => _objective is SchemeObjective { IsChosen: true };

    public string SelectLabel => IsChosen ? "DE-SELECT SCHEME" : "SELECT SCHEME";

    public IReadOnlyList<RulesParagraph> Rules => _objective.RulesText;

    public ObservableCollection<EditableNote> Notes { get; }

    /// <summary>The window has no button but its way back, which is what it confirms.</summary>
    public override ICommand EnterCommand => BackCommand;

    internal async Task EditNoteAsync(EncounterNote note)
    {
        // Null means that the user gave no text, and the note stays as it was.
        if (await AskNoteAsync("Edit Note", note.Note) is { } text)
        {
            // No notification is needed here, as the row that called announces its own Text
            // afterwards.
            _objective.EditNote(note, text);
        }
    }

    internal void DeleteNote(EditableNote row)
    {
        _objective.DeleteNote(row.Note);
        // The row goes as well as the note, because Notes does not follow the objective.
        Notes.Remove(row);
    }

    private Task<string?> AskNoteAsync(string title, string text) => _navigator.AskAsync(new EntryDialog(title, "Note")
    {
        Text = text,
        Placeholder = "A marked model, a table quarter…",
        ConfirmLabel = "Save Note",
        IsTall = true,
        NeedsText = true,
    });

    [RelayCommand]
    private async Task AddNoteAsync()
    {
        // Both a cancelled dialog and an AddNote that returns null leave the list without a new
        // row.
        if (await AskNoteAsync("New Note", "") is { } text && _objective.AddNote(text) is { } note)
        {
            Notes.Add(new(this, note));
        }
    }

    /// <summary>
    /// Does nothing to a strategy, for which the cast gives null.
    /// </summary>
    [RelayCommand]
    private void SelectScheme()
    {
        (_objective as SchemeObjective)?.SelectScheme();
        // The objective changed without the stepper's doing, so the stepper is told to read it
        // again.
        Points.Refresh();
        OnPropertyChanged(nameof(IsChosen));
        OnPropertyChanged(nameof(SelectLabel));
    }
}
