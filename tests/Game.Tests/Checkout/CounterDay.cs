using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>
/// One day at the counter, played headlessly on the real main scene: the product templates loaded as the boot loads
/// them, the record of the given day, and the day started as the start button starts it. Disposing closes its world.
/// </summary>
sealed class CounterDay : IDisposable
{
    const int FrameBudget = 60 * 30;

    readonly RecordingAudioDevice? m_Audio;

    public CounterDay(int level, int seed = 7, string[]? packs = null, bool audio = false)
    {
        m_Audio = audio ? new RecordingAudioDevice() : null;
        Host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, Log = new Log { EchoToStandardError = false }, Audio = m_Audio });
        _ = new CheckoutTables(seed, World);
        World.CreateObject("SoundManager").AddComponent<SoundManager>();
        // Today's daily bonus is taken already, so its dialog does not stand over the day.
        var record = new SaveData { Level = level, LastDairyBonusDay = Host.Clock.Now };
        if (packs is not null) record.BuyItemList.AddRange(packs);
        SaveDataManager.SaveData = record;
        SaveDataManager.Save();

        ProductModelRegistry.RegisterAll(World.Assets);
        var loader = World.CreateObject("ItemResourceManager").AddComponent<ItemResourceManager>();
        loader.LoadAsset();
        Host.RunUntil(loader.IsLoadComplete, FrameBudget);

        Scene = MainSceneBuilder.Build(World);
        Host.RunFrames(2);
        if (level > 1) Scene.ChangeState(RegisterScene.State.Game);
        WaitForBasket();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public RegisterScene Scene { get; }

    public static SaveData Record => SaveDataManager.SaveData;

    /// <summary>The sound recipes played so far, when the day records its sound.</summary>
    public IEnumerable<string> Played => m_Audio?.Plays.Select(p => p.ClipName) ?? [];

    public GuestCharacter Front => Scene.FastGuest ?? throw new InvalidOperationException("nobody is at the counter");

    /// <summary>Runs until the guest at the counter stands at the register with a basket in front of him.</summary>
    public void WaitForBasket()
    {
        Assert.True(Host.RunUntil(() => Scene.ItemList.Count > 0 && Scene.FastGuest is { } g && g.GetState() == GuestCharacter.State.ScanWait, FrameBudget),
            "no basket was laid for a waiting guest");
        // The counter camera may still be swinging in.
        Host.RunUntil(() => !World.Cameras.IsBlending, FrameBudget);
    }

    /// <summary>Serves the next guests who pay by card, each with the right total, up to the next guest's basket.</summary>
    public void PayByCard(int guests)
    {
        for (int guest = 0; guest < guests; guest++)
        {
            ScanGoodProducts();
            TapHandItem();
            TypeOnTerminal(ReceiptTotal);
            WaitForBasket();
        }
    }

    public bool IsBad(CounterItem item) => MstItemSetting.Instance.GetItemSetting(item.ID) is { IsBad: true };

    public void Tap(CounterItem item)
    {
        Host.TapObject(item.GameObject);
        Host.RunFrames(2);
    }

    /// <summary>Scans the basket as a careful player does: every good product, no hazard.</summary>
    public void ScanGoodProducts()
    {
        // A tap lands on whatever product is nearest under the finger, so a second look finds any left behind.
        for (int pass = 0; pass < 3 && !Scene.IsBasketComplete; pass++)
        {
            for (int i = 0; i < Scene.ItemList.Count; i++)
            {
                var item = Scene.ItemList[i];
                if (!item.IsOut && !IsBad(item) && item.ID != RegisterScene.KeyItemId) Tap(item);
            }
            Host.RunSeconds(0.6f);
        }
        Assert.True(Scene.IsBasketComplete, $"the basket of phase {Scene.GamePhase} is not complete");
    }

    /// <summary>Taps the card or cash the guest holds out, which opens the terminal or the drawer.</summary>
    public void TapHandItem()
    {
        var hand = Front.GetHandItem() ?? throw new InvalidOperationException("the guest holds nothing out");
        Host.TapObject(hand.GameObject);
        Host.RunSeconds(0.5f);
    }

    /// <summary>Types an amount on the terminal's keys as whole units and cents, then confirms.</summary>
    public void TypeOnTerminal(int cents)
    {
        var text = (cents / 100).ToString(CultureInfo.InvariantCulture) + "." + (cents % 100).ToString("00", CultureInfo.InvariantCulture);
        foreach (char c in text)
        {
            Host.PressKey(c == '.' ? Key.Period : Key.Digit0 + (c - '0'));
            Host.RunFrames(1);
        }
        Host.PressKey(Key.Enter);
        Host.RunFrames(2);
    }

    /// <summary>Hands back an amount from the drawer, largest pieces first, then taps done.</summary>
    public void HandBackChange(int cents)
    {
        var boxes = Scene.MoneyPay.GetMoneyBoxList().OrderByDescending(b => b.Price).ToList();
        int left = cents;
        foreach (var box in boxes)
        {
            while (left >= box.Price)
            {
                box.OnClick();
                Host.RunFrames(1);
                left -= box.Price;
            }
        }
        Host.TapUi(Scene.MoneyPay.DoneButton!.GameObject);
        Host.RunFrames(3);
    }

    /// <summary>The change the guest is owed: what he handed over less the basket total.</summary>
    public int ChangeDue => Scene.GetMoney - Scene.CardPayTotalDiaplay.Total;

    public int ReceiptTotal => Scene.CardPayTotalDiaplay.Total;

    public void Dispose() => World.Close();
}
