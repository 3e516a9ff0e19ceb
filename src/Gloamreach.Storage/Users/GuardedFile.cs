namespace Gloamreach.Storage;

/// <summary>
/// A file that holds something irreplaceable. It is never written before it has been read, and when it cannot be read it
/// is first kept under another name; if even that fails, it is left alone for the rest of the run.
/// </summary>
internal sealed class GuardedFile(string fileName, FileIOWrapper files, ErrorConsole console)
{
    private const string ChangesNotSaved = "Your changes were not saved";

    private bool _mayWrite;

    /// <summary>Reads the file. A failure is passed on once the file has been dealt with.</summary>
    public T? Load<T>(Func<T?> read)
    {
        try
        {
            var content = read();
            _mayWrite = true;
            return content;
        }
        catch (Exception)
        {
            KeepAside();
            throw;
        }
    }

    /// <summary>Writes the file and says whether that worked; a failure opens the error window.</summary>
    public bool TrySave(Action write)
    {
        if (!MayWrite())
        {
            return false;
        }

        try
        {
            write();
            return true;
        }
        catch (Exception failure)
        {
            return NotSaved(failure);
        }
    }

    /// <summary>
    /// The same for a write that ends on another thread. The failure opens the error window from the thread that awaits,
    /// once the file is known not to hold the change; <paramref name="notSaved"/> says what was not saved.
    /// </summary>
    public async Task<bool> TrySaveAsync(Func<Task> write, string notSaved = ChangesNotSaved)
    {
        if (!MayWrite())
        {
            return false;
        }

        try
        {
            await write();
            return true;
        }
        catch (Exception failure)
        {
            return NotSaved(failure, notSaved);
        }
    }

    private bool MayWrite()
    {
        if (!_mayWrite)
        {
            console.Alert($"{ChangesNotSaved}: {fileName} has not been read, and saving would replace it.");
        }

        return _mayWrite;
    }

    private bool NotSaved(Exception failure, string notSaved = ChangesNotSaved)
    {
        console.Alert($"{notSaved}: {failure.Message}");
        return false;
    }

    private void KeepAside()
    {
        try
        {
            console.Alert($"{fileName} could not be read. It has been kept as {files.KeepAside(fileName)}");
            _mayWrite = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            console.Alert(
                $"{fileName} could be neither read nor kept under another name, so it will not be overwritten: {failure.Message}");
        }
    }
}
