namespace Gloamreach.Services;

/// <summary>How a read from a server ended: with an error text, or with its value, which is null when there was none.</summary>
public readonly record struct Answer<T>(string Error, T? Value)
    where T : class
{
    public bool Failed => !string.IsNullOrEmpty(Error);
}

public static class Answer
{
    public const string Unreadable = "The server's answer could not be read.";

    public static Answer<T> Of<T>(T? value)
        where T : class => new("", value);

    public static Answer<T> Failure<T>(string error)
        where T : class => new(error, null);
}
