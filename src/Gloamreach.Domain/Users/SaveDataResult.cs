namespace Gloamreach.Domain;

/// <summary>The result of a write to the web API.</summary>
public enum SaveDataResult
{
    SUCCESS = 0,
    FAILURE = 1,
}
