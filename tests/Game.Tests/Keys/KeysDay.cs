using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Keys;

/// <summary>
/// A packaged day of the whole game, started from its home screen by Enter as a keyboard player starts it (or by a
/// tap), and run until its first guest waits at the counter with the basket laid and the camera at rest. Disposing
/// closes its world.
/// </summary>
sealed class KeysDay : IDisposable
{
    const int FrameLimit = SceneFlowPlay.FrameLimit;

    readonly MainSceneFixture m_Game;

    /// <param name="byKeys">Started by Enter; otherwise by a tap on the start button, as a mouse player starts it.</param>
    public KeysDay(int level, int seed = 3, bool byKeys = true)
    {
        m_Game = new MainSceneFixture(seed);
        m_Game.StoreRecord(r => r.Level = level);
        Scene = m_Game.Launch();
        m_Game.RunSeconds(1f);
        if (byKeys)
        {
            // The first Enter shows the focus on the start button, the second presses it.
            KeyPlay.Press(Host, Key.Enter);
            KeyPlay.Press(Host, Key.Enter);
        }
        else Host.TapUi(Scene.StartButtonButton.GameObject);
        Assert.True(Host.RunUntil(() => Scene.ItemList.Count > 0 && Scene.FastGuest?.GetState() == GuestCharacter.State.ScanWait, FrameLimit), "the day never reached its first basket");
        Assert.True(Host.RunUntil(() => !World.Cameras.IsBlending, FrameLimit));
    }

    public HeadlessHost Host => m_Game.Host;

    public World World => m_Game.World;

    public RegisterScene Scene { get; }

    public FocusNavigator Focus => KeyPlay.Focus(World);

    public GuestCharacter Front => Scene.FastGuest ?? throw new InvalidOperationException("nobody is at the counter");

    public static bool IsBad(CounterItem item) => MstItemSetting.Instance.GetItemSetting(item.ID) is { IsBad: true };

    /// <summary>The products still on the counter, in laying order.</summary>
    public List<CounterItem> OnCounter() => Scene.ItemList.Where(i => !i.IsOut && !i.IsDestroyed).ToList();

    public bool RunUntil(Func<bool> condition) => Host.RunUntil(condition, FrameLimit);

    /// <summary>Scans every good product, each by its number key (or the focus walked to it) and Enter, as a careful keyboard player does.</summary>
    public void ScanGoodProductsByKeys()
    {
        for (int scans = 0; scans < 40 && !Scene.IsBasketComplete; scans++)
        {
            var item = OnCounter().First(SceneFlowPlay.IsGood);
            int number = Enumerable.Range(0, GameActions.ProductKeyCount).FirstOrDefault(n => Scene.ProductNumbered(n) == item, -1);
            if (number >= 0) KeyPlay.Press(Host, Key.Digit0 + (number + 1) % 10);
            else KeyPlay.MoveFocusTo(Host, item);
            KeyPlay.Press(Host, Key.Enter, 3);
        }
        Assert.True(Scene.IsBasketComplete, $"the basket of phase {Scene.GamePhase} is not complete");
    }

    public void Dispose() => m_Game.Dispose();
}
