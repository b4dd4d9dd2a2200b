/*
 * Checks how the record turns its stored date texts into DateTime values and back. Each case works
 * on the live record of its own RecordFixture, whose clock moves only when a test advances it.
 * Tests that count writes call Load first and take the count afterwards, because loading from an
 * empty store writes a record itself.
 */
using System.Globalization;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Save;

public sealed class RecordDateTests : IDisposable
{
    readonly RecordFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData("2000/01/01")]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("2000/13/45")]
    public void ADateThatCannotBeReadIsNever(string stored)
    {
        // Sets the texts directly, past the DateTime setters. "2000/01/01" is readable and is also
        // the day that unreadable text falls back to, so one expected value serves all four rows.
        RecordFixture.Record.LastWorkerBonusDayString = stored;
        RecordFixture.Record.LastDairyBonusDayString = stored;

        Assert.Equal(new DateTime(2000, 1, 1), RecordFixture.Record.LastWorkerBonusDay);
        Assert.Equal(new DateTime(2000, 1, 1), RecordFixture.Record.LastDairyBonusDay);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("fr-FR")]
    public void ADateWrittenOnADeviceReadsBackThereToTheSecond(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var when = new DateTime(2026, 11, 3, 17, 45, 12);

        RecordFixture.Record.LastDairyBonusDay = when;

        Assert.Equal(when, RecordFixture.Record.LastDairyBonusDay);
        // The other bonus day keeps its default, so the two dates do not share a text.
        Assert.Equal(new DateTime(2000, 1, 1), RecordFixture.Record.LastWorkerBonusDay);
    }

    [Fact]
    public void TheFirstReadOfTheInstallDayFillsItWithNowAndSaves()
    {
        SaveDataManager.Load();
        int writes = m_Fixture.Store.WriteCount;

        var first = RecordFixture.Record.InstallDay;
        // A getter that asked the clock again would now give 17 March instead of 14 March.
        m_Fixture.Clock.Advance(TimeSpan.FromDays(3));
        var second = RecordFixture.Record.InstallDay;

        Assert.Equal(RecordFixture.Now, first);
        Assert.Equal(first, second);
        Assert.Equal(writes + 1, m_Fixture.Store.WriteCount);
        Assert.NotEqual("", new RecordReader().InstallDayString);
    }

    [Fact]
    public void DateSettersOnlyWriteTheText()
    {
        SaveDataManager.Load();
        int writes = m_Fixture.Store.WriteCount;

        RecordFixture.Record.LastWorkerBonusDay = RecordFixture.Now;
        RecordFixture.Record.InstallDay = RecordFixture.Now;

        Assert.Equal(writes, m_Fixture.Store.WriteCount);
    }

    /// <summary>The record as stored, read apart from the live one.</summary>
    sealed class RecordReader
    {
        /// <summary>
        /// Read when the reader is constructed, so create one only after the save it should show.
        /// </summary>
        readonly SaveData m_Stored = JsonPreferences<SaveData>.GetObject(SaveDataManager.SaveDataKey);

        public string InstallDayString => m_Stored.InstallDayString;
    }
}
