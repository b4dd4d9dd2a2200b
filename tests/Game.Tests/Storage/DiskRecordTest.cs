using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Storage;

/// <summary>A player record kept in a temporary folder of its own, both gone when the test ends.</summary>
public abstract class DiskRecordTest : IDisposable
{
    private protected readonly RecordFixture m_Record = new();
    private protected readonly TemporaryFolder m_Folder = new();

    public void Dispose()
    {
        m_Record.Dispose();
        m_Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
