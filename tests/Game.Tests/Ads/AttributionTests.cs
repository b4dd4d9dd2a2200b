/*
 * Follows attribution events from the ad manager to the in-memory event log that AdFixture
 * installs. Start brings up the host and manager, an ad is loaded and shown, and one more step
 * lets the revenue event arrive. The tests then check the order and number of the events, and that
 * keys and unit ids stay out of both the event log and the game log.
 */
using System.Text.Json;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Ads;

public class AttributionTests : AdFixture
{
    /// <summary>
    /// Parses each logged line as its own JSON document, in order. The documents are not disposed,
    /// because their elements could not be read afterwards.
    /// </summary>
    List<JsonElement> Lines()
    {
        var lines = new List<JsonElement>();
        foreach (var line in m_Events.Lines) lines.Add(JsonDocument.Parse(line).RootElement);
        return lines;
    }

    static string Event(JsonElement line) => line.GetProperty("event").GetString()!;

    [Fact]
    public void Once_the_network_is_ready_attribution_connects_then_records_each_shown_advertisements_revenue()
    {
        Start();
        LoadAndWait(AdKind.Rewarded);
        m_Ads.ShowReward(null, null);
        m_Host.Step();

        var lines = Lines();
        Assert.Equal(["attribution_connect", "attribution_ad_revenue_subscribed", "ad_revenue"], lines.ConvertAll(Event));
        Assert.Equal("rewarded", lines[2].GetProperty("format").GetString());
        Assert.Equal(LocalAdNetwork.NetworkName, lines[2].GetProperty("network").GetString());
        var all = string.Join("\n", m_Events.Lines);
        Assert.DoesNotContain(PackagedServiceKeys.Values.ApiKey, all);
        Assert.DoesNotContain(PackagedServiceKeys.Values.RewardedUnitId, all);
    }

    [Fact]
    public void Neither_the_key_nor_a_unit_appears_in_the_game_log()
    {
        Start();
        LoadAndWait(AdKind.Interstitial);
        m_Ads.ShowInterstitial(null, false);
        RunSeconds(1f);

        foreach (var entry in Log.Entries)
        {
            Assert.DoesNotContain(PackagedServiceKeys.Values.SdkKey, entry.Message);
            Assert.DoesNotContain(PackagedServiceKeys.Values.InterstitialUnitId, entry.Message);
        }
    }

    [Fact]
    public void A_second_start_replaces_the_first_subscription()
    {
        Start();
        AttributionService.Start(m_Network);
        LoadAndWait(AdKind.Rewarded);
        // Drops the connect and subscribe lines, so that what remains is revenue only. If both
        // subscriptions were alive, one shown ad would be recorded twice.
        m_Events.Lines.Clear();

        m_Ads.ShowReward(null, null);
        m_Host.Step();

        Assert.Single(m_Events.Lines);
    }
}
