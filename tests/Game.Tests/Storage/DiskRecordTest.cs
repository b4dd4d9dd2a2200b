using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Storage;

/// <summary>A player record kept in a temporary folder of its own, both gone when the test ends.</summary>
public abstract class DiskRecordTest : IDisposable
{
    private protected readonly RecordFixture m_Record = new();
    private protected readonly TemporaryFolder m_Folder = new();

    private protected string MainFile => m_Folder.File("preferences.json");

    /// <summary>A new process: the store is opened from disk and the boot sequence loads the record.</summary>
    private protected void Launch()
    {
        SaveDataManager.Preferences = new FilePreferenceStore(m_Folder.Path, m_Record.Log, now: () => RecordFixture.Now);
        SaveDataManager.SaveData = new SaveData();
        SaveDataManager.Load();
    }

    public void Dispose()
    {
        m_Record.Dispose();
        m_Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
