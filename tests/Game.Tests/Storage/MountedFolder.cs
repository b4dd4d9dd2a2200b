using System.Diagnostics;

namespace CounterDays.Game.Tests.Storage;

/// <summary>
/// A folder that is its own small file system (a tmpfs of a given size) or a read-only view of another folder, for the
/// faults a real disk gives. Mounting needs a Linux machine that allows it (root in a container that may mount); where
/// it cannot be done the test is skipped with the reason.
/// </summary>
sealed class MountedFolder : IDisposable
{
    bool m_KeepFolder;

    MountedFolder(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A tmpfs of <paramref name="kilobytes"/> KB.</summary>
    public static MountedFolder SmallDisk(int kilobytes)
    {
        var path = NewFolder();
        Mount(path, "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", path);
        return new MountedFolder(path);
    }

    /// <summary>The folder <paramref name="source"/>, mounted again over itself without write access.</summary>
    public static MountedFolder ReadOnlyView(string source)
    {
        Mount(source, "--bind", source, source);
        try
        {
            Mount(source, "-o", "remount,ro,bind", source);
        }
        catch (SkipException)
        {
            Run("umount", source);
            throw;
        }
        return new MountedFolder(source) { m_KeepFolder = true };
    }

    /// <summary>Fills what is left of the disk with one file, so that the next write finds no space.</summary>
    public void Fill()
    {
        using var stream = new FileStream(File("filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void Free() => System.IO.File.Delete(File("filler"));

    public void Dispose()
    {
        Run("umount", Path);
        if (!m_KeepFolder) Directory.Delete(Path, recursive: true);
    }

    static string NewFolder() => Directory.CreateTempSubdirectory("counterdays-mount-").FullName;

    static void Mount(string folder, params string[] args)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Mounting a test disk needs Linux.");
        var (code, error) = Run("mount", args);
        Skip.If(code != 0, $"Cannot mount a test disk at {folder} ({error.Trim()}); the fault is not tried on this machine.");
    }

    static (int Code, string Error) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
