using System.Runtime.InteropServices;

namespace Gloamreach.Storage;

/// <summary>
/// The few calls of the C library of Linux and macOS that the runtime does not wrap, bound once and typed. They are looked
/// up in the program itself, which has the C library loaded, so that no file name of it need be guessed.
/// </summary>
public static partial class CLibrary
{
    private const string Library = "c";

    private static readonly bool PassesVariadicOnStack =
        OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

    static CLibrary() => NativeLibrary.SetDllImportResolver(
        typeof(CLibrary).Assembly,
        (name, _, _) => name == Library ? NativeLibrary.GetMainProgramHandle() : 0);

    /// <summary>
    /// Opens a file or folder and gives its descriptor, or -1. <paramref name="mode"/> is read only when the flags create a
    /// file.
    /// </summary>
    public static int Open(string path, int flags, uint mode = 0) =>
        PassesVariadicOnStack ? OpenOnStack(path, flags, 0, 0, 0, 0, 0, 0, mode) : OpenInRegisters(path, flags, mode);

    /// <summary>Flushes what is written to the descriptor's file to the disk; 0 when that worked.</summary>
    public static int Sync(int descriptor) => FSync(descriptor);

    /// <summary>0 when the descriptor was closed.</summary>
    public static int Close(int descriptor) => CloseDescriptor(descriptor);

    /// <summary>Sets one of the allocator's parameters, on Linux only; 1 when it took.</summary>
    public static int SetAllocatorOption(int option, int value) => MallOpt(option, value);

    /// <summary>Gives the allocator's free memory back to the system, on Linux only; 1 when some went back.</summary>
    public static int TrimAllocator() => MallocTrim(0);

    // The mode follows the variadic marker of open's declaration. On x64 and on Linux's arm64, a variadic integer travels in
    // the register that a third fixed one would. Apple's arm64 puts every variadic argument on the stack, which is where a
    // ninth argument goes once the eight argument registers are filled.
    [LibraryImport(Library, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenInRegisters(string path, int flags, uint mode);

    [LibraryImport(Library, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenOnStack(
        string path, int flags, nint unused2, nint unused3, nint unused4, nint unused5, nint unused6, nint unused7, nuint mode);

    [LibraryImport(Library, EntryPoint = "fsync")]
    private static partial int FSync(int descriptor);

    [LibraryImport(Library, EntryPoint = "close")]
    private static partial int CloseDescriptor(int descriptor);

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint padding);
}
