using System.Runtime;

namespace Gloamreach.App;

/// <summary>
/// Has the runtime note which code a start needs, and get that code ready on a spare core during the next one.
/// The file is only a hint: one that is missing, damaged or left by another version is ignored.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "Startup.profile";

    public static void Begin(string folder)
    {
        Seed(folder, AppContext.BaseDirectory);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the file.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);

    /// <summary>
    /// A very first start has no profile of its own, and so borrows the one that a release may carry beside the program,
    /// recorded when it was made. Each start then writes its own.
    /// </summary>
    internal static void Seed(string folder, string programFolder)
    {
        var own = Path.Combine(folder, FileName);
        var shipped = Path.Combine(programFolder, FileName);
        try
        {
            if (!File.Exists(own) && File.Exists(shipped))
            {
                File.Copy(shipped, own);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Without the hint the start is only slower.
        }
    }
}
