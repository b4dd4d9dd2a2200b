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

    public void Dispose()
    {
        Directory.Delete(Root, recursive: true);
    }
}
