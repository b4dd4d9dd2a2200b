/*
 * Plays the treasure chest dialog on a test host and checks its rewards, keys, offers and closing.
 * The test class is itself the dialog's scene, so coin credits and reward dialogs come back into
 * its own lists instead of a real screen. The advertisement waits for a test to call Answer, which
 * decides how the offer ends. Nothing moves by itself: a test taps, runs the host for some
 * seconds, then reads the dialog's state. Anything that changes the player's record has to come
 * before Open.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Flights;
using CounterDays.Game.Tests.Result;

namespace CounterDays.Game.Tests.TreasureBox;

public class TresureBoxDialogTests : RewardFixture, ITreasureBoxScene
{
    readonly TresureBoxDialog m_Box;
    readonly ScriptedAds m_Ads = new();
    readonly List<int> m_Credits = new();
    readonly List<string> m_Dialogs = new();
    int m_Closed;

    public TresureBoxDialogTests()
    {
        m_Box = TresureBoxDialogBuilder.Build(World);
        // Both collaborators are set here, before a test can open the box; the scene being this
        // object is what routes the dialog's calls to the two interface methods below.
        m_Box.Ads = m_Ads;
        m_Box.Scene = this;
        Flights = CoinMoveEffect.Create(World);
        Frames(1);
    }

    public CoinMoveEffect? Flights { get; }

    void ITreasureBoxScene.CreditChestCoins(int cents, Action<SaveData> with, Action landed)
    {
        // Only the amount is kept. The record change and the landing then run in the same call, so
        // no coin flight has to finish before a test reads the result.
        m_Credits.Add(cents);
        with(Record);
        landed();
    }

    void ITreasureBoxScene.OpenRewardItemDialog(List<string> itemList, Action<bool>? closeCallback, string title, bool hert, bool ad)
    {
        m_Dialogs.Add($"{title} {string.Join(",", itemList)} heart={hert} ad={ad}");
        // The reward dialog counts as closed with true the moment it is asked for, so the box goes
        // on without a second dialog to dismiss.
        closeCallback?.Invoke(true);
    }

    void Open()
    {
        // A count rather than a flag, so that a box which closes twice shows up as 2.
        m_Box.Open(() => m_Closed++);
        m_Host.RunSeconds(0.6f);
    }

    void OpenChests(int count)
    {
        for (int n = 0; n < count; n++)
        {
            // Takes the first chest still closed on each turn, so there must be at least as many
            // closed chests as asked for; First throws otherwise. The 1.5 seconds let one chest
            // finish before the next is tapped.
            var chest = m_Box.IconList.First(c => !c.IsOpen);
            m_Host.TapUi(chest.IconCloseChest!);
            m_Host.RunSeconds(1.5f);
        }
    }

    /// <summary>
    /// Puts the items of each treasure pack into the player's record. Call it before Open, so the
    /// rewards are dealt with nothing left to win.
    /// </summary>
    static void OwnEveryTreasurePack()
    {
        foreach (var id in RewardSetting.Instance.TreasureItemList)
            Record.HaveItemList.AddRange(PackItemSetting.Instance.GetPackItemSetting(id)!.ItemIdList);
    }

    [Fact]
    public void Opens_with_every_chest_closed_and_a_reward_for_each()
    {
        Open();
        Assert.Equal(TresureBoxDialogBuilder.ChestCount, m_Box.IconList.Count);
        Assert.All(m_Box.IconList, c => Assert.True(c.IconCloseChest!.ActiveSelf && !c.IsOpen));
        // The first treasure pack is not owned yet, so one chest holds it.
        Assert.Equal(RewardSetting.Instance.TreasureItemList[0], Assert.Single(m_Box.IconList, c => c.Coin == 0).ItemId);
        // White is the colour of a key not yet used; a spent key is told apart by having any other
        // colour.
        Assert.True(m_Box.IsWaitingForTap);
        Assert.All(m_Box.KeyList, k => Assert.Equal(Color.White, k.Color));
    }

    [Fact]
    public void With_every_treasure_pack_owned_the_extra_chest_holds_100_and_opening_it_adds_10000_cents()
    {
        OwnEveryTreasurePack();
        Open();
        // A chest with Coin 0 holds a pack, so all amounts above 0 mean that no pack was dealt.
        Assert.All(m_Box.IconList, c => Assert.True(c.Coin > 0));
        // The fixed rewards hold one 100 already; the extra one makes a second.
        Assert.Equal(2, m_Box.IconList.Count(c => c.Coin == TreasureDeal.AllOwnedCoin));

        var hundred = m_Box.IconList.First(c => c.Coin == 100);
        m_Host.TapUi(hundred.IconCloseChest!);
        m_Host.RunSeconds(1.5f);

        // Credits are in cents: the chest's 100 becomes 100 × 100 = 10000, in a single credit.
        Assert.Equal([10000], m_Credits);
        Assert.True(hundred.IconCoin!.ActiveSelf);
        Assert.Equal("$100", hundred.CoinText!.Content);
    }

    [Fact]
    public void Each_chest_uses_a_key_and_the_pack_chest_adds_its_products_and_shows_them()
    {
        Open();
        var pack = m_Box.IconList.First(c => c.Coin == 0);
        m_Host.TapUi(pack.IconCloseChest!);
        m_Host.RunSeconds(1.5f);

        Assert.Equal(1, m_Box.UseKeyCount);
        Assert.NotEqual(Color.White, m_Box.KeyList[0].Color);
        var products = PackItemSetting.Instance.GetPackItemSetting(pack.ItemId)!.ItemIdList;
        Assert.All(products, p => Assert.Contains(p, Record.HaveItemList));
        // The expected text is built the way OpenRewardItemDialog above writes it: title, ids
        // joined by commas, then the two flags. Single also proves that the dialog came up once.
        Assert.Equal($"Chest Bonus! {string.Join(",", products)} heart=False ad=False", Assert.Single(m_Dialogs));
        // An open chest takes no second key.
        pack.OnClickIcon();
        // Running on gives a wrongly accepted click time to spend a key before the count is read
        // again.
        m_Host.RunSeconds(1.5f);
        Assert.Equal(1, m_Box.UseKeyCount);
    }

    [Fact]
    public void After_the_third_key_no_thanks_closes_once()
    {
        Open();
        OpenChests(3);
        Assert.True(m_Box.OneMoreButton!.GameObject.ActiveSelf);
        Assert.True(m_Box.NoThanksButton!.GameObject.ActiveSelf);
        Assert.False(m_Box.KeyRoot!.ActiveSelf);
        // A fourth chest is not opened.
        m_Box.OnClickIcon(m_Box.IconList.First(c => !c.IsOpen));

        m_Host.TapUi(m_Box.NoThanksButton.GameObject);
        // Called straight after the tap, with no time run between them, so the second request
        // meets a box that has already been told to close.
        m_Box.OnClickNoThanksButton();
        m_Host.RunSeconds(1.5f);

        Assert.Equal(1, m_Closed);
        Assert.False(m_Box.GameObject.ActiveSelf);
        // Still three, which shows that the direct click on a fourth chest above had no effect.
        Assert.Equal(3, m_Box.IconList.Count(c => c.IsOpen));
    }

    [Fact]
    public void A_cancelled_one_more_advertisement_closes_like_no_thanks()
    {
        Open();
        OpenChests(3);
        m_Host.TapUi(m_Box.OneMoreButton!.GameObject);
        m_Ads.Answer(false);
        m_Host.RunSeconds(1.5f);

        Assert.Equal(1, m_Closed);
        Assert.False(m_Box.GameObject.ActiveSelf);
        Assert.False(m_Box.IsOneMoreUsed);
    }

    [Fact]
    public void A_watched_one_more_advertisement_gives_three_keys_and_the_box_closes_after_the_sixth_chest()
    {
        Open();
        OpenChests(3);
        m_Host.TapUi(m_Box.OneMoreButton!.GameObject);
        m_Ads.Answer(true);
        // Just two frames pass, so the fresh keys have to be back almost at once.
        m_Host.RunFrames(2);
        Assert.True(m_Box.KeyRoot!.ActiveSelf);
        Assert.All(m_Box.KeyList, k => Assert.Equal(Color.White, k.Color));
        Assert.Equal(0, m_Box.UseKeyCount);

        // Uses two of the three new keys, making five open chests; the box must stay for the last
        // key.
        OpenChests(2);
        Assert.Equal(0, m_Closed);
        // The sixth chest's reward stays in sight a while before the box closes.
        m_Host.TapUi(m_Box.IconList.First(c => !c.IsOpen).IconCloseChest!);
        m_Host.RunSeconds(1.8f);
        Assert.Equal(0, m_Closed);
        Assert.True(m_Box.GameObject.ActiveSelf);
        // Together with the 1.8 seconds above this makes 3.0 seconds after the tap, so the close
        // has to fall between those two moments.
        m_Host.RunSeconds(1.2f);

        Assert.Equal(1, m_Closed);
        Assert.Equal(6, m_Box.IconList.Count(c => c.IsOpen));
        Assert.False(m_Box.OneMoreButton.GameObject.ActiveSelf);
    }
}
