using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

/// <summary>Serves tables from a temporary folder and puts the packaged source back when disposed.</summary>
sealed class TableFixture : IDisposable
{
    readonly ITableAssetSource m_PreviousSource;

    public TableFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "counterdays-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        m_PreviousSource = TableAssets.Source;
        TableAssets.Source = new DirectoryTableAssetSource(Root);
        GameTables.DestroyAll();
    }

    public string Root { get; }

    public TableFixture With(string resourceName, string json)
    {
        var path = Path.Combine(Root, resourceName.Replace('/', Path.DirectorySeparatorChar) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return this;
    }

    public void Dispose()
    {
        TableAssets.Source = m_PreviousSource;
        GameTables.DestroyAll();
        Directory.Delete(Root, recursive: true);
    }
}
