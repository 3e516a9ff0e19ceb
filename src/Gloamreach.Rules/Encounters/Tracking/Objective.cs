namespace Gloamreach.Rules;

/// <summary>A heading of a rules text, which may be empty, and the text under it.</summary>
public sealed record RulesParagraph(string Header, string Text);

/// <summary>One player's stake in the strategy or in one scheme: their points and notes. It edits the encounter.</summary>
public abstract class Objective(Encounter encounter, IScored option, Player player)
{
    public Player Player => player;

    public abstract string Name { get; }

    public abstract int Cap { get; }

    public int Points
    {
        get => option.PointsOf(player);
        protected set => option.SetPoints(player, value);
    }

    /// <summary>In stored order. A note belongs to an option by its kind and its name.</summary>
    public IEnumerable<EncounterNote> Notes =>
        Encounter.NotesOf(Player).Where(note => note.EncounterType == EncounterType && note.Name == Name);

    /// <summary>The title and then every header.</summary>
    public IReadOnlyList<RulesParagraph> RulesText =>
    [
        .. DisplayText.Title is { } title ? [Paragraph(title.MainText, title.Subtext)] : Array.Empty<RulesParagraph>(),
        .. DisplayText.Headers.Select(header => Paragraph(header.Header, header.Subtext)),
    ];

    protected Encounter Encounter => encounter;

    private DisplayText DisplayText => option.DisplayText;

    private EncounterType EncounterType => option.EncounterType;

    public bool CanModifyVictoryPoints(int step) => Stepped(step) != Points;

    public void ModifyVictoryPoints(int step) => Points = Stepped(step);

    /// <returns>The new note, or none when the text is empty.</returns>
    public EncounterNote? AddNote(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        var note = new EncounterNote { Id = Guid.NewGuid(), Note = text, EncounterType = EncounterType, Name = Name };
        Encounter.NotesOf(Player).Add(note);
        return note;
    }

    /// <summary>The note keeps its id and moves to the end of the stored list. An empty text changes nothing.</summary>
    public void EditNote(EncounterNote note, string text)
    {
        var notes = Encounter.NotesOf(Player);
        if (text.Length > 0 && notes.Remove(note))
        {
            note.Note = text;
            notes.Add(note);
        }
    }

    public void DeleteNote(EncounterNote note) => Encounter.NotesOf(Player).Remove(note);

    private static RulesParagraph Paragraph(string header, string text) => new(header, text.WithLineBreaks());

    private int Stepped(int step) => (int)Math.Clamp((long)Points + step, 0, Cap);
}
