namespace Gloamreach.Services;

/// <summary>A listing of the object store: the line that announces it, known at once, and the lines that the cloud answers.</summary>
public sealed class CloudListing(string startLine, Task<Answer<List<string>>> lines)
{
    public string StartLine => startLine;

    public async Task<string> WholeTextAsync() => (await lines).Value is { } found
        ? $"{startLine}\nGot Response \nPrinting now \n{string.Concat(found.Select(line => line + "\n"))}"
        : $"{startLine}\nGot Exception \n";
}
