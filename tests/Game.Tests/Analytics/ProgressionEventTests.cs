/*
 * Sends mission events through AnalyticsEventManager and inspects the JSON lines that come out.
 * The constructor installs an in-memory log as ServiceEventLog.Current for the first tests, while
 * the later ones use real files in a temporary folder. The stage in each event is taken from
 * SaveDataManager.SaveData.Level, so a test sets the level before it sends.
 */
using System.Text.Json;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Storage;

namespace CounterDays.Game.Tests.Analytics;

public sealed class ProgressionEventTests
{
    readonly MemoryEventLog m_Events = new();
    readonly HeadlessHost m_Host = new(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });

    /// <summary>
    /// Runs after the field initializers, so the host's world already exists when the log is
    /// installed.
    /// </summary>
    public ProgressionEventTests() => ServiceEventLog.Current = m_Events;

    [Theory]
    [InlineData(7, "start", "Stage7")]
    [InlineData(7, "fail", "Stage7")]
    [InlineData(12, "complete", "Stage12")]
    [InlineData(1, "fail", "Stage1")]
    public void Each_send_writes_one_line_with_the_status_and_the_current_day(int level, string status, string progression)
    {
        SaveDataManager.SaveData.Level = level;

        switch (status)
        {
            case "start": AnalyticsEventManager.SendMissionStarted(retry: false); break;
            case "fail": AnalyticsEventManager.SendMissionFailed(); break;
            default: AnalyticsEventManager.SendMissionComplete(); break;
        }

        // Assert.Single returns the only line and fails on none or several, so it also checks that
        // one send writes one line.
        var line = JsonDocument.Parse(Assert.Single(m_Events.Lines)).RootElement;
        Assert.Equal("progression", line.GetProperty("event").GetString());
        Assert.Equal(status, line.GetProperty("status").GetString());
        Assert.Equal(progression, line.GetProperty("progression").GetString());
        // The exact time can be expected because it comes from the host's simulated clock and not
        // from the machine's.
        Assert.Equal("2026-01-05T09:00:00.000", line.GetProperty("time").GetString());
        Assert.True(AnalyticsEventManager.IsInitialized);
    }

    [Fact]
    public void A_retry_start_is_the_same_event_and_the_advertisement_hooks_send_nothing()
    {
        SaveDataManager.SaveData.Level = 3;
        AnalyticsEventManager.SendMissionStarted(retry: true);
        AnalyticsEventManager.SendShowInterstitialAd();
        AnalyticsEventManager.SendShowRewardedAd();

        // Three calls were made but one line is expected, so the two advertisement hooks wrote
        // nothing.
        var line = JsonDocument.Parse(Assert.Single(m_Events.Lines)).RootElement;
        Assert.Equal("Stage3", line.GetProperty("progression").GetString());
    }

    [Fact]
    public void With_the_record_in_a_folder_the_events_go_to_a_file_beside_it()
    {
        using var folder = new TemporaryFolder();
        var log = new Log { EchoToStandardError = false };
        // This host is created after the constructor's and becomes the current one, so the events
        // go to its folder and not to m_Events.
        var host = new HeadlessHost(new HeadlessHostOptions { Log = log, Preferences = new FilePreferenceStore(folder.Path, log) });
        SaveDataManager.SaveData.Level = 4;

        AnalyticsEventManager.SendMissionStarted(false);
        AnalyticsEventManager.SendMissionComplete();

        var lines = File.ReadAllLines(folder.File(ServiceEventLog.FileName));
        Assert.Equal(2, lines.Length);
        // The second line is the completion, which shows that the file is appended to in the order
        // of sending.
        Assert.Equal("complete", JsonDocument.Parse(lines[1]).RootElement.GetProperty("status").GetString());
        GC.KeepAlive(host);
    }

    [Fact]
    public void A_file_that_cannot_be_written_keeps_the_lines_and_warns_once()
    {
        using var folder = new TemporaryFolder();
        // A folder where the file should be makes every write fail.
        var path = folder.File("blocked");
        Directory.CreateDirectory(path);
        var log = new Log { EchoToStandardError = false };
        var file = new JsonLinesFileLog(path, log);

        file.WriteLine("{\"a\":1}");
        file.WriteLine("{\"a\":2}");

        // Both lines stay in memory in their order, while the second failure adds no further
        // warning.
        Assert.Equal(["{\"a\":1}", "{\"a\":2}"], file.UnwrittenLines);
        Assert.Equal(1, log.WarningCount);
    }
}
