/*
 * Gives a test its own uniquely named folder under the system's temporary path, with helpers to
 * name files in it and list what it holds.
 */
namespace CounterDays.Game.Tests.Storage;

/// <summary>A real folder on disk for one test, removed afterwards.</summary>
sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    /// <summary>
    /// Property initializers run before the constructor body, so the path is set when the
    /// constructor creates the folder.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "counterdays-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names()
    {
        var names = Directory.GetFileSystemEntries(Path);
        for (int i = 0; i < names.Length; i++) names[i] = System.IO.Path.GetFileName(names[i]);
        // The file system promises no order, so an ordinal sort makes the list comparable.
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
