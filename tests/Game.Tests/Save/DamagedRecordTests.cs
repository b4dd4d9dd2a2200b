/*
 * Checks that loading an unreadable player record neither stops the game nor loses the text. Each
 * test writes a bad value under the record's key, calls SaveDataManager.Load, and then looks in
 * the store for the copy set aside under a key built from a prefix and a time stamp.
 */
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

public sealed class DamagedRecordTests : IDisposable
{
    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The cases include wrong value types, text that is cut short, and valid JSON that is not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{ "Level": "five" }""")]
    [InlineData("""{ "Level": 4, "HaveItemList": "Apple" }""")]
    [InlineData("""{ "Level": 4, """)]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("")]
    public void AStoredTextThatIsNotARecordIsKeptAsideAndTheGameGoesOn(string damaged)
    {
        m_Fixture.Store.SetString("SaveData", damaged);

        SaveDataManager.Load();

        Assert.Equal(1, RecordFixture.Record.Level);
        var asideKey = SaveDataManager.DamagedKeyPrefix + "20260314-092653";
        Assert.Equal(damaged, m_Fixture.Store.GetString(asideKey, "missing"));
        Assert.True(m_Fixture.Log.Contains("The stored player record is damaged"));
        Assert.True(m_Fixture.Log.Contains(asideKey));
        Assert.Equal(1, m_Fixture.Log.ErrorCount);
        // The normal key must hold a readable new record again, or the next start would meet the
        // same damage.
        Assert.Equal(1, JsonPreferences<SaveData>.GetObject(SaveDataManager.SaveDataKey).Level);
    }

    [Fact]
    public void EachDamagedTextFoundKeepsItsOwnCopy()
    {
        m_Fixture.Store.SetString("SaveData", "first");
        SaveDataManager.Load();
        m_Fixture.Store.SetString("SaveData", "second");
        SaveDataManager.Load();

        Assert.Equal("first", m_Fixture.Store.GetString(SaveDataManager.DamagedKeyPrefix + "20260314-092653"));
        // Both loads get the same time stamp, so the second copy needs the "-2" suffix. Without it
        // the first copy would be overwritten.
        Assert.Equal("second", m_Fixture.Store.GetString(SaveDataManager.DamagedKeyPrefix + "20260314-092653-2"));
    }
}
