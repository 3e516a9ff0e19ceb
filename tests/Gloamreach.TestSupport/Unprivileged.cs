using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Gloamreach.TestSupport;

/// <summary>
/// A user whom the rights of a folder bind: the one who runs the tests, or, when that is the administrator, who ignores
/// them, the user nobody, through setpriv.
/// </summary>
public static class Unprivileged
{
    private const string SetPriv = "/usr/bin/setpriv";
    private const string Nobody = "65534";

    public static bool IsPossible => OperatingSystem.IsLinux() && (!Environment.IsPrivilegedProcess || File.Exists(SetPriv));

    /// <summary>The same start, made by that user.</summary>
    public static ProcessStartInfo Start(ProcessStartInfo start)
    {
        if (Environment.IsPrivilegedProcess)
        {
            string[] asNobody = [$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", start.FileName];
            for (var index = 0; index < asNobody.Length; index++)
            {
                start.ArgumentList.Insert(index, asNobody[index]);
            }

            start.FileName = SetPriv;
        }

        return start;
    }

    /// <summary>
    /// Lets that user read the folder, reached through its parent, and list it, but make nothing in it, until disposed.
    /// </summary>
    public static IDisposable MayReadButNotWrite(string parent, string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException();
        }

        var reach = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        var (parentMode, folderMode) = (File.GetUnixFileMode(parent), File.GetUnixFileMode(folder));
        File.SetUnixFileMode(parent, parentMode | reach);
        File.SetUnixFileMode(folder, reach);
        return new Restore(() =>
        {
            if (OperatingSystem.IsLinux())
            {
                File.SetUnixFileMode(folder, folderMode);
                File.SetUnixFileMode(parent, parentMode);
            }
        });
    }

    /// <summary>Each file and folder below, with its size, its time and a hash of its bytes: equal when nothing was touched.</summary>
    public static string Describe(string folder) => string.Join('\n', Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(path => File.Exists(path)
            ? string.Create(CultureInfo.InvariantCulture, $"{Path.GetRelativePath(folder, path)} {new FileInfo(path).Length} "
                + $"{File.GetLastWriteTimeUtc(path).Ticks} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}")
            : $"{Path.GetRelativePath(folder, path)}/"));

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
