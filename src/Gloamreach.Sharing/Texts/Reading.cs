namespace Gloamreach.Sharing;

/// <summary>A record as far as its share text could be read, and whether that was all the way.</summary>
public sealed record Reading<T>(T Record, ReadingOutcome Outcome);
