namespace Gloamreach.App.Cards;

/// <summary>The row that stands in a panel in place of its cards, and says what to do next.</summary>
public sealed record ListNote(string Text);
