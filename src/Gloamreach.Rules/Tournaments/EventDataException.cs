namespace Gloamreach.Rules;

/// <summary>A downloaded event contradicts itself, or names something that the catalogue does not hold.</summary>
public sealed class EventDataException(string message, Exception? cause = null) : Exception(message, cause);
