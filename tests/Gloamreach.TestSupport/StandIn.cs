namespace Gloamreach.TestSupport;

/// <summary>Programs that take the place of real ones for a script under test, from a folder put first on its PATH.</summary>
public static class StandIn
{
    /// <summary>Writes an executable script.</summary>
    public static void Write(string folder, string name, string script)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, script + "\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
