/*
 * Plays complete days with an autoplay bot and checks what the results leave in the save record,
 * the scene and the bot's log. A test stores its starting record before the launch, then runs
 * frames until the bot finishes. The bot writes to a text buffer that serves both as evidence for
 * the assertions and as the failure message. xUnit builds a new instance for each test, so fixture
 * and buffer start fresh, and disposal closes the world.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>A whole day played by the bot on the packaged tables, to the rewards that follow its result.</summary>
public sealed class LevelEndRewardsTests : IDisposable
{
    readonly MainSceneFixture m_Game = new(seed: 7);
    readonly StringWriter m_Lines = new();

    public void Dispose() => m_Game.Dispose();

    RegisterScene PlayDay(Action<SaveData> record)
    {
        m_Game.StoreRecord(record);
        var scene = m_Game.Launch();
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 1, m_Lines);
        // The limit is 28,800 frames; a day that hangs fails here with the bot's log instead of
        // running forever.
        Assert.True(m_Game.Host.RunUntil(() => bot.IsFinished, 60 * 60 * 8), "the day did not end:\n" + m_Lines);
        Assert.False(bot.IsStuck, m_Lines.ToString());
        Assert.Equal(0, bot.Tally.Failures);
        return scene;
    }

    [Fact]
    public void Three_keys_at_a_result_open_the_box_and_leave_no_key()
    {
        // Latched inside the run's condition, because a look at the dialog after the bot has
        // finished would miss a box that opened and closed on the way. PlayDay has no such hook,
        // so its steps are repeated here.
        var seen = false;
        m_Game.StoreRecord(r => { r.Level = 4; r.KeyCount = 3; });
        var scene = m_Game.Launch();
        var bot = AutoplayBot.Attach(m_Game.World, m_Game.Host.Pointer, 1, m_Lines);
        Assert.True(m_Game.Host.RunUntil(() =>
        {
            seen |= scene.TresureBoxDialog.GameObject.ActiveSelf;
            return bot.IsFinished;
        }, 60 * 60 * 8), "the day did not end:\n" + m_Lines);

        Assert.True(seen, "the treasure box never opened");
        var record = MainSceneFixture.Record;
        Assert.Equal(0, record.KeyCount);
        Assert.Equal(0, scene.KeyCounter.Count);
        Assert.Equal(5, record.Level);
        Assert.Contains("day 4 cleared", m_Lines.ToString());
        Assert.Contains(", chests ", m_Lines.ToString());
        Assert.Equal(0, bot.Tally.Failures);
    }

    [Fact]
    public void Two_keys_at_a_result_do_not_open_the_box()
    {
        // Day 3 lays no key.
        PlayDay(r => { r.Level = 3; r.KeyCount = 2; });
        Assert.DoesNotContain(", chests ", m_Lines.ToString());
        Assert.Equal(2, MainSceneFixture.Record.KeyCount);
    }

    [Fact]
    public void Clearing_day_5_grants_its_pack_and_puts_its_products_on_the_rack()
    {
        var scene = PlayDay(r => r.Level = 5);

        var record = MainSceneFixture.Record;
        Assert.Contains("PACK_MILE_005", record.BuyItemList);
        Assert.Contains("Food_Sandwich", record.HaveItemList);
        Assert.Contains("Food_Sandwich", scene.ItemRack.GetItemList());
        Assert.Contains("day 5 cleared", m_Lines.ToString());
        Assert.Contains(", reward PACK_MILE_005", m_Lines.ToString());
    }

    [Fact]
    public void Clearing_day_10_grants_the_heart_with_its_pack()
    {
        PlayDay(r => { r.Level = 10; r.Life = 3; });

        var record = MainSceneFixture.Record;
        Assert.Equal(4, record.Life);
        Assert.Contains("PACK_MILE_010", record.BuyItemList);
        // The life is saved with the day that follows.
        var stored = JsonPreferences<SaveData>.FromJson(m_Game.Preferences.GetString(SaveDataManager.SaveDataKey));
        // Read back from the preference store, not from memory, so a life granted but never saved
        // would fail.
        Assert.Equal((4, 11), (stored.Life, stored.Level));
    }
}
