/*
 * Checks that the mode given to the C library's open reaches the file it creates, and that the
 * descriptor can then be synced and closed.
 */
using System.Runtime.Versioning;

namespace Gloamreach.Storage.Tests;

public sealed class CLibraryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_file_that_open_creates_gets_the_mode_that_was_passed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The flags below are Linux's.");
        const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80;
        var path = Path.Combine(_folder.Path, "made");

        var descriptor = CLibrary.Open(path, WriteOnly | Create | Exclusive, mode: 0b110_000_000);
        Assert.True(descriptor >= 0);
        Assert.Equal((0, 0), (CLibrary.Sync(descriptor), CLibrary.Close(descriptor)));

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // The file now exists, so the same exclusive creation must fail, which open reports as -1.
        Assert.Equal(-1, CLibrary.Open(path, WriteOnly | Create | Exclusive, mode: 0b110_000_000));
    }
}
