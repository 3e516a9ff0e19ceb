using System.Runtime;

namespace Gloamreach.App;

/// <summary>
/// Has the runtime note which code a start needs, and get that code ready on a spare core during the next one.
/// The file is only a hint: one that is missing, damaged or left by another version is ignored.
/// </summary>
internal static class StartupProfile
{
    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("Startup.profile");
    }

    /// <summary>Writes the file.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
