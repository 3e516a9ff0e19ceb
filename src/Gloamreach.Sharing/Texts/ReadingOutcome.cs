namespace Gloamreach.Sharing;

/// <summary>How far a share text could be read.</summary>
public enum ReadingOutcome
{
    Complete,

    /// <summary>The text is not a share text of the kind that was asked for.</summary>
    WrongKind,

    /// <summary>The text is of the right kind, but a part of it is missing or cannot be read.</summary>
    StoppedEarly,

    /// <summary>The encounter was set up from a format, deployment or strategy that the catalogue does not hold.</summary>
    UnknownFormat,
}
