using System.Reflection;
using System.Runtime.InteropServices;

namespace CounterDays.Engine;

/// <summary>
/// Syncs a folder's own entries to the disk, so that a file renamed into it stays renamed after a power cut: the
/// runtime has no call for it, so it opens the folder and syncs it through the C library on Linux and macOS (where a
/// full sync asks the drive to write its cache through, too). Windows needs none: its replace call carries the rename
/// through itself. A file system that cannot sync a folder, or a system without the C library where it is looked
/// for, leaves the rename as the system keeps it.
/// </summary>
static partial class FolderSync
{
    const string Library = "libc";
    const int ReadOnly = 0;
    /// <summary>macOS's fcntl command for a sync through the drive's own cache.</summary>
    const int MacFullSync = 51;
    const int InvalidArgument = 22;

    // Whether the C library is there to call, found once for the process.
    static readonly bool s_Available = FindLibrary();

    /// <summary>Syncs <paramref name="folder"/>; an <see cref="IOException"/> names the folder and the system's reason when it fails.</summary>
    public static void Sync(string folder)
    {
        if (!s_Available) return;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) throw Fault("open", folder);
        try
        {
            if (OperatingSystem.IsMacOS() && Control(fd, MacFullSync) == 0) return;
            if (Fsync(fd) == 0 || IsUnsupported(Marshal.GetLastPInvokeError())) return;
            throw Fault("sync", folder);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // The errors of a file system that has no sync for folders (some network and user-space ones).
    static bool IsUnsupported(int errno) =>
        errno == InvalidArgument || (OperatingSystem.IsMacOS() ? errno is 45 or 78 : errno is 38 or 95);

    static IOException Fault(string step, string folder)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"cannot {step} the folder {folder}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    static bool FindLibrary()
    {
        if (OperatingSystem.IsWindows()) return false;
        var assembly = typeof(FolderSync).Assembly;
        NativeLibrary.SetDllImportResolver(assembly, Resolve);
        var handle = Resolve(Library, assembly, null);
        return (handle != IntPtr.Zero || NativeLibrary.TryLoad(Library, assembly, null, out handle))
            && NativeLibrary.TryGetExport(handle, "fsync", out _);
    }

    // The C library by the name the system gives it: Linux's "libc.so" may be a linker script, not the library.
    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        var file = OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : "libc.so.6";
        return NativeLibrary.TryLoad(file, out var handle) ? handle : IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport(Library, EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int fd, int command);

    [LibraryImport(Library, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
