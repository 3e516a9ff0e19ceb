namespace Gloamreach.TestSupport;

/// <summary>
/// Makes every save of a file fail until it is disposed, even for an administrator: a folder stands where the file is first
/// written.
/// </summary>
public sealed class BlockedFile(string path) : IDisposable
{
    private readonly DirectoryInfo _obstacle = Directory.CreateDirectory(path + ".tmp");

    public void Dispose() => _obstacle.Delete();
}
