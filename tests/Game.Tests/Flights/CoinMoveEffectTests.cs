/*
 * Runs coin and icon flights frame by frame and checks the amounts reported at each landing, the
 * sounds, the callbacks, the positions on screen and the memory allocated. The constructor places
 * the effect's end point on a header counter and handles the coin notification itself, noting each
 * amount in m_Shown, showing it on the counter and saving it. A test starts a flight, runs a
 * counted number of frames and reads those results. Sixty frames make a second, so 180 leave three
 * seconds for the flights to finish.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Flights;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the tests that share this name do
/// not overlap.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class CoinMoveEffectTests : RewardFixture
{
    readonly CoinMoveEffect m_Effect;
    readonly CoinCounter m_Counter;
    readonly List<int> m_Shown = new();
    int m_Callbacks;

    public CoinMoveEffectTests()
    {
        var header = Ui.Canvas(World, "Header");
        m_Counter = CoinCounter.Create(header.Rect);
        m_Effect = CoinMoveEffect.Create(World);
        CoinMoveEffect.PlaceOn(m_Effect.EndPoint!, m_Counter.Icon!);
        m_Effect.SetStartScreenPos(360f, 640f);
        // What the scene does with every coin that lands.
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, e =>
        {
            // Notifications whose parameter is not an int are passed over and leave list, counter
            // and record as they were.
            if (e.Param is not int coin) return;
            m_Shown.Add(coin);
            m_Counter.Coin = coin;
            Record.Coin = coin;
            SaveDataManager.Save();
        });
    }

    /// <summary>
    /// Gives one amount for each coin and then the end, even when the last coin has already reached
    /// it: 0 to 5 in five steps of 1 gives 1, 2, 3, 4, 5, 5.
    /// </summary>
    static List<int> Steps(int start, int step, int count, int end)
    {
        var expected = new List<int>();
        for (int i = 1; i <= count; i++) expected.Add(start + step * i);
        expected.Add(end);
        return expected;
    }

    /// <summary>
    /// The step is the gain divided by the coins, its fraction dropped, and the closing amount
    /// makes up the rest: 1234 / 12 gives 102, twelve coins bring 1000 to 2224, and 2234 follows. A
    /// gain of 5 flies only five coins.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, 1)]
    [InlineData(1000, 2234, 12, 102)]
    [InlineData(300, 312, 12, 1)]
    [InlineData(0, 100000, 12, 8333)]
    public void A_gain_lands_its_coins_one_step_each_then_the_exact_end(int start, int end, int coins, int step)
    {
        m_Effect.StartMoveEffect(start, end, () => m_Callbacks++, CoinMoveEffect.MoveTime);
        Frames(180);

        Assert.Equal(Steps(start, step, coins, end), m_Shown);
        Assert.Equal(coins, Plays(SoundId.UI_COIN));
        Assert.Equal(1, m_Callbacks);
        Assert.Equal(end, StoredRecord.Coin);
        Assert.Equal(Money.GetMoneyString(end, true), m_Counter.CoinText!.Content);
        Assert.Equal(0, m_Effect.FlightCount);
    }

    /// <summary>
    /// The step takes the sign of the difference: 30000 to 0 goes down by 2500 a coin, while 0 to
    /// 24 still climbs by 2.
    /// </summary>
    [Theory]
    [InlineData(30000, 0, 12, -2500)]
    [InlineData(100, 95, 5, -1)]
    [InlineData(0, 24, 12, 2)]
    public void A_reverse_flight_steps_the_amount_by_the_difference(int start, int end, int coins, int step)
    {
        m_Effect.StartMoveEffectRev(start, end, () => m_Callbacks++, CoinMoveEffect.MoveTime);
        Frames(180);

        Assert.Equal(Steps(start, step, coins, end), m_Shown);
        Assert.Equal(coins, Plays(SoundId.UI_COIN));
        Assert.Equal(1, m_Callbacks);
    }

    /// <summary>
    /// The forward flight treats a loss like no change, whereas the reverse one flies nothing here
    /// because start and end are equal.
    /// </summary>
    [Theory]
    [InlineData(500, 500, false)]
    [InlineData(500, 400, false)]
    [InlineData(500, 500, true)]
    public void No_gain_flies_nothing_and_answers_in_the_same_call(int start, int end, bool reverse)
    {
        if (reverse) m_Effect.StartMoveEffectRev(start, end, () => m_Callbacks++, CoinMoveEffect.MoveTime);
        else m_Effect.StartMoveEffect(start, end, () => m_Callbacks++, CoinMoveEffect.MoveTime);

        Assert.Equal(1, m_Callbacks);
        Assert.Equal([end], m_Shown);
        Assert.Equal(0, m_Effect.FlightCount);
        // A further second shows that no coin was merely started late.
        Frames(60);
        Assert.Equal(0, Plays(SoundId.UI_COIN));
    }

    /// <summary>
    /// The landing falls on frame 48, or 0.8 seconds. With 1200 shared among twelve coins, the
    /// first amount is 100.
    /// </summary>
    [Fact]
    public void The_first_coin_lands_after_its_burst_and_its_homing_leg()
    {
        m_Effect.StartMoveEffect(0, 1200, null, CoinMoveEffect.MoveTime);

        Frames(47);
        Assert.Empty(m_Shown);
        Frames(1);
        Assert.Equal([100], m_Shown);
    }

    [Fact]
    public void Coins_leave_from_the_start_point_and_land_on_the_counter()
    {
        m_Effect.StartMoveEffect(0, 300, null, CoinMoveEffect.MoveTime);
        var coin = FlyingCoin();
        Assert.Equal(new Vector2(360f, 640f), Rounded(coin.ScreenPivot));

        // A frame before landing the coin has covered most of its way home.
        float across = Vector2.Distance(coin.ScreenPivot, m_Counter.Icon!.ScreenPivot);
        // Stops one frame before the landing at 48. A coin that set out 500 pixels away must by
        // then be within 60 of the counter.
        Frames(47);
        Assert.InRange(Vector2.Distance(coin.ScreenPivot, m_Counter.Icon!.ScreenPivot), 0f, across * 0.12f);
    }

    [Fact]
    public void Coins_find_the_counter_after_the_header_moved()
    {
        // The end point was placed in the constructor, so the flight has to aim at where the
        // counter is now.
        m_Counter.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(-200f, 150f);
        m_Effect.StartMoveEffect(0, 300, null, CoinMoveEffect.MoveTime);
        var coin = FlyingCoin();
        float across = Vector2.Distance(coin.ScreenPivot, m_Counter.Icon!.ScreenPivot);
        Frames(47);

        Assert.InRange(Vector2.Distance(coin.ScreenPivot, m_Counter.Icon!.ScreenPivot), 0f, across * 0.12f);
    }

    [Fact]
    public void Overlapping_flights_each_reach_their_own_end_and_callback()
    {
        int second = 0;
        m_Effect.StartMoveEffect(0, 1200, () => m_Callbacks++, CoinMoveEffect.MoveTime);
        Frames(10);
        m_Effect.StartMoveEffect(1200, 1500, () => second++, 0.2f);
        Frames(180);

        Assert.Equal((1, 1), (m_Callbacks, second));
        // Landings of the two flights may mix, so only the presence of each end is checked, not
        // the order of the whole list.
        Assert.Contains(1200, m_Shown);
        Assert.Contains(1500, m_Shown);
        Assert.Equal(12 + 12, Plays(SoundId.UI_COIN));
    }

    [Fact]
    public void A_warm_flight_allocates_nothing_while_its_coins_are_in_the_air()
    {
        m_Effect.StartMoveEffect(0, 1200, null, CoinMoveEffect.MoveTime);
        Frames(180);
        // Clear keeps the list's capacity, so the thirteen amounts of the second flight fit
        // without growing it.
        m_Shown.Clear();

        m_Effect.StartMoveEffect(1200, 2400, null, CoinMoveEffect.MoveTime);
        // Keeps the cost of starting out of the count. With the 40 frames measured next, 41 have
        // run, still before the first landing and its save.
        Frames(1);
        long before = ThreadAllocations.Start();
        Frames(40);
        long during = ThreadAllocations.Since(before);
        Frames(180);
        before = ThreadAllocations.Start();
        Frames(60);
        long idle = ThreadAllocations.Since(before);

        Assert.Equal((0L, 0L), (during, idle));
    }

    [Theory]
    [InlineData("heart")]
    [InlineData("key")]
    [InlineData("badge")]
    public void A_single_icon_flies_to_its_counter_and_answers_when_it_arrives(string kind)
    {
        var target = Ui.Rect(Ui.Canvas(World, "Gauge").Rect, "Target").Place(Anchors.TopLeft, new Vector2(80f, 60f), new Vector2(10f, 10f));
        // Whatever is neither heart nor key, here the badge, takes the guest ability's end point.
        var anchor = kind switch { "heart" => m_Effect.HertEndPoint!, "key" => m_Effect.KeyEndPoint!, _ => m_Effect.GuestAbilityEndPoint! };
        CoinMoveEffect.PlaceOn(anchor, target);
        Action done = () => m_Callbacks++;
        if (kind == "heart") m_Effect.StartHertMove(done, 0.5f);
        else if (kind == "key") m_Effect.StartKeyMove(done, 0.5f);
        else m_Effect.StartGuestAbilityMove(done, 0.5f);
        var icon = FlyingCoin();
        float across = Vector2.Distance(icon.ScreenPivot, target.ScreenPivot);

        // Half a second is 30 frames, so this stops one short of the arrival.
        Frames(29);
        Assert.Equal(0, m_Callbacks);
        Assert.InRange(Vector2.Distance(icon.ScreenPivot, target.ScreenPivot), 0f, across * 0.1f);
        Frames(1);
        Assert.Equal(1, m_Callbacks);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Equal(0, m_Effect.IconFlightCount);
        Assert.Empty(m_Shown);
    }

    /// <summary>
    /// Returns the first active icon found, so call it while the wanted one is in the air; landed
    /// icons are inactive and skipped. With none flying it throws, which fails the test.
    /// </summary>
    RectTransform FlyingCoin()
    {
        var rects = new List<RectTransform>();
        m_Effect.GameObject.GetComponentsInChildren(rects);
        foreach (var r in rects)
            if (r.GameObject.Name == "FlyingIcon" && r.GameObject.ActiveSelf) return r;
        throw new InvalidOperationException("Nothing is flying.");
    }

    /// <summary>
    /// Whole pixels keep small floating-point errors out of an exact comparison.
    /// </summary>
    static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
