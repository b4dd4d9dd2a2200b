using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>A world whose tables come from a temporary folder of its own, deleted when disposed.</summary>
sealed class TableFixture : IDisposable
{
    public TableFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "counterdays-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        World = NewWorld();
    }

    public string Root { get; }

    public World World { get; }

    /// <summary>Another world over the same folder, which reads every table anew.</summary>
    public World NewWorld() => TestWorld.Create(new DirectoryTableAssetSource(Root));

    public TableFixture With(string resourceName, string json)
    {
        var path = Path.Combine(Root, resourceName.Replace('/', Path.DirectorySeparatorChar) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    /// <summary>Every packaged table, copied into the folder so that a test can break one of them.</summary>
    public TableFixture WithPackagedTables()
    {
        foreach (var file in Directory.EnumerateFiles(TableAssets.PackagedRoot, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(TableAssets.PackagedRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        return this;
    }

    /// <summary>Replaces one exact text in a table of the folder; the text must be there once.</summary>
    public TableFixture Replace(string resourceName, string text, string replacement)
    {
        var path = Path.Combine(Root, resourceName.Replace('/', Path.DirectorySeparatorChar) + ".json");
        var content = File.ReadAllText(path);
        int at = content.IndexOf(text, StringComparison.Ordinal);
        if (at < 0 || content.IndexOf(text, at + 1, StringComparison.Ordinal) >= 0)
            throw new ArgumentException($"'{text}' is not in {resourceName} exactly once.", nameof(text));
        File.WriteAllText(path, content[..at] + replacement + content[(at + text.Length)..]);
        return this;
    }

    public void Dispose()
    {
        Directory.Delete(Root, recursive: true);
    }
}
