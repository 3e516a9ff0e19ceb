/*
 * Walks up from the folder of the running binaries to the nearest one that holds Gloamreach.slnx,
 * keeps it for the whole run, and resolves relative paths against it.
 */
namespace Gloamreach.TestSupport;

/// <summary>Finds the checkout that the running tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Gloamreach.slnx")))
        {
            // Parent is null at the root of the drive, which ends the search.
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside a checkout.");
        }

        return folder.FullName;
    }
}
