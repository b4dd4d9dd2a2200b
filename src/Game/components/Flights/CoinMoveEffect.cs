using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The flights of the screen overlay. Coins burst from a point and home in on the coin counter one after another
/// (or leave it, for a loss); every landing coin sends <see cref="GameEventType.NotificationUpdateCoin"/> with the
/// amount to show, and the last event carries the exact end amount. Hearts, keys and badges fly alone to their
/// counters. The icons come from pools, so flights make no objects once the pools are warm.
/// </summary>
public sealed class CoinMoveEffect : BaseGameObject
{
    /// <summary>Seconds between two coins, and the extra wait per coin already landed.</summary>
    public const float CoinWait = 0.05f;

    /// <summary>The usual flight time.</summary>
    public const float MoveTime = 0.4f;

    public const int MaxCoinNum = 12;

    /// <summary>How far the burst spreads, in layout units.</summary>
    const float BurstRadius = 200f;

    const float CoinSize = 64f;
    const float SingleIconSize = 96f;
    // Frame steps of 1/60 s do not sum exactly.
    const double Slack = 1e-6;

    /// <summary>Where coins, hearts and badges start.</summary>
    public RectTransform? StartPoint;

    /// <summary>The coin counter.</summary>
    public RectTransform? EndPoint;

    /// <summary>The life gauge.</summary>
    public RectTransform? HertEndPoint;

    /// <summary>The special-guest counter.</summary>
    public RectTransform? GuestAbilityEndPoint;

    /// <summary>The key counter.</summary>
    public RectTransform? KeyEndPoint;

    readonly List<CoinFlight> m_Flights = new();
    readonly Stack<CoinFlight> m_FreeFlights = new();
    readonly List<IconFlight> m_IconFlights = new();
    readonly Stack<IconFlight> m_FreeIconFlights = new();
    readonly Stack<Image> m_FreeIcons = new();
    readonly List<(RectTransform Anchor, RectTransform Target)> m_Followed = new();
    RectTransform m_Root = null!;

    /// <summary>Coin flights in the air.</summary>
    public int FlightCount => m_Flights.Count;

    /// <summary>
    /// Cents the flights in the air have yet to show (negative for a loss still leaving the counter): a counter
    /// that shows the balance less this rises coin by coin however many flights overlap.
    /// </summary>
    public int PendingCoin
    {
        get
        {
            int pending = 0;
            for (int i = 0; i < m_Flights.Count; i++) pending += m_Flights[i].EndCoin - m_Flights[i].Shown;
            return pending;
        }
    }

    /// <summary>Hearts, keys and badges in the air.</summary>
    public int IconFlightCount => m_IconFlights.Count;

    protected override void Awake()
    {
        base.Awake();
        m_Root = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        RewardIcons.Register(World);
    }

    /// <summary>Draw order of the overlay: over the windows and dialogs, so earnings fly over the result window.</summary>
    public const int OverlaySortingOrder = 80;

    /// <summary>An overlay canvas with the effect and its anchors, all at the screen centre until placed, and warm pools.</summary>
    public static CoinMoveEffect Create(World world, int sortingOrder = OverlaySortingOrder)
    {
        var canvas = Ui.Canvas(world, "CoinMoveEffect", sortingOrder);
        var root = Ui.Rect(canvas.Rect, "Flights");
        root.Stretch();
        var effect = root.GameObject.AddComponent<CoinMoveEffect>();
        effect.StartPoint = Anchor(root, "StartPoint");
        effect.EndPoint = Anchor(root, "EndPoint");
        effect.HertEndPoint = Anchor(root, "HertEndPoint");
        effect.GuestAbilityEndPoint = Anchor(root, "GuestAbilityEndPoint");
        effect.KeyEndPoint = Anchor(root, "KeyEndPoint");
        effect.Prewarm();
        return effect;
    }

    /// <summary>
    /// Keeps an anchor of this overlay over an element of any canvas, such as the coin counter: it is placed there now
    /// and again before every flight, so a header that moves is still where the coins land.
    /// </summary>
    public static void PlaceOn(RectTransform anchor, RectTransform target)
    {
        if (anchor.ParentRect?.GameObject.GetComponent<CoinMoveEffect>() is { } effect) effect.Follow(anchor, target);
        var point = target.ScreenPivot;
        PlaceAt(anchor, point.X, point.Y);
    }

    void Follow(RectTransform anchor, RectTransform? target)
    {
        for (int i = 0; i < m_Followed.Count; i++)
        {
            if (m_Followed[i].Anchor != anchor) continue;
            if (target is null) m_Followed.RemoveAt(i);
            else m_Followed[i] = (anchor, target);
            return;
        }
        if (target is not null) m_Followed.Add((anchor, target));
    }

    void PlaceFollowedAnchors()
    {
        for (int i = 0; i < m_Followed.Count; i++)
        {
            var (anchor, target) = m_Followed[i];
            if (target.IsDestroyed) continue;
            var point = target.ScreenPivot;
            PlaceAt(anchor, point.X, point.Y);
        }
    }

    static RectTransform Anchor(RectTransform root, string name) =>
        Ui.Rect(root, name).Place(Anchors.Center, Vector2.Zero, Vector2.Zero);

    /// <summary>Places the start point over a screen point (pixels).</summary>
    public void SetStartScreenPos(float x, float y)
    {
        if (StartPoint is not null) Follow(StartPoint, null);
        PlaceAt(StartPoint, x, y);
    }

    /// <summary>Places the coin counter's end point over a screen point (pixels).</summary>
    public void SetEndScreenPos(float x, float y)
    {
        if (EndPoint is not null) Follow(EndPoint, null);
        PlaceAt(EndPoint, x, y);
    }

    public RectTransform? GetGuestAbilityMoveEndPoint() => GuestAbilityEndPoint;

    /// <summary>Coins from the start point to the counter, the shown amount rising from <paramref name="startCoin"/> to <paramref name="endCoin"/>.</summary>
    public void StartMoveEffect(int startCoin, int endCoin, Action? callback, float moveTime)
    {
        int d = endCoin - startCoin;
        int n = d < MaxCoinNum ? d : MaxCoinNum;
        if (n <= 0)
        {
            Finish(endCoin, callback);
            return;
        }
        PlaceFollowedAnchors();
        Begin(startCoin, endCoin, d / n, 1, n, LocalOf(StartPoint), LocalOf(EndPoint), callback, moveTime);
    }

    /// <summary>Coins from the counter to the start point, the shown amount moving by the difference.</summary>
    public void StartMoveEffectRev(int startCoin, int endCoin, Action? callback, float moveTime)
    {
        int d = endCoin - startCoin;
        int sign = d < 0 ? -1 : 1;
        int magnitude = Math.Abs(d);
        int n = Math.Min(magnitude, MaxCoinNum);
        if (n <= 0)
        {
            Finish(endCoin, callback);
            return;
        }
        PlaceFollowedAnchors();
        Begin(startCoin, endCoin, magnitude / n, sign, n, LocalOf(EndPoint), LocalOf(StartPoint), callback, moveTime);
    }

    /// <summary>One heart from the start point to the life gauge.</summary>
    public void StartHertMove(Action? callback, float moveTime) => StartIconMove(RewardIcons.Heart, HertEndPoint, callback, moveTime);

    /// <summary>One badge from the start point to the special-guest counter.</summary>
    public void StartGuestAbilityMove(Action? callback, float moveTime) => StartIconMove(RewardIcons.GuestBadge, GuestAbilityEndPoint, callback, moveTime);

    /// <summary>One key from the start point to the key counter.</summary>
    public void StartKeyMove(Action? callback, float moveTime) => StartIconMove(RewardIcons.Key, KeyEndPoint, callback, moveTime);

    /// <summary>
    /// Takes every coin out of the air without landing it: for amounts the record no longer holds, such as a day's
    /// sales given back, which must not be shown arriving afterwards. Their landing callbacks are dropped with them.
    /// </summary>
    public void DropCoinFlights()
    {
        for (int i = 0; i < m_Flights.Count; i++)
        {
            var flight = m_Flights[i];
            for (int k = 0; k < flight.Created; k++)
                if (flight.Coins[k].Icon is { } icon) ReturnIcon(icon);
            flight.Reset();
            m_FreeFlights.Push(flight);
        }
        m_Flights.Clear();
    }

    /// <summary>Makes the pools hold enough icons for <paramref name="flights"/> full coin flights at once.</summary>
    public void Prewarm(int flights = 1)
    {
        int wanted = flights * MaxCoinNum + 2;
        while (m_FreeIcons.Count < wanted) m_FreeIcons.Push(NewIcon());
        while (m_FreeFlights.Count < flights) m_FreeFlights.Push(new CoinFlight());
        while (m_FreeIconFlights.Count < 2) m_FreeIconFlights.Push(new IconFlight());
    }

    void Begin(int startCoin, int endCoin, int step, int sign, int count, Vector2 from, Vector2 to, Action? callback, float moveTime)
    {
        var flight = m_FreeFlights.Count > 0 ? m_FreeFlights.Pop() : new CoinFlight();
        flight.Reset();
        flight.Count = count;
        flight.Step = step;
        flight.Sign = sign;
        flight.Shown = startCoin;
        flight.EndCoin = endCoin;
        flight.MoveTime = moveTime;
        flight.StartTime = World.Time.Time;
        flight.From = from;
        flight.To = to;
        flight.Callback = callback;
        m_Flights.Add(flight);
        // The first coin leaves at once.
        Advance(flight, World.Time.Time);
    }

    void StartIconMove(string sprite, RectTransform? end, Action? callback, float moveTime)
    {
        PlaceFollowedAnchors();
        var flight = m_FreeIconFlights.Count > 0 ? m_FreeIconFlights.Pop() : new IconFlight();
        flight.Icon = TakeIcon(sprite, SingleIconSize);
        flight.From = LocalOf(StartPoint);
        flight.To = LocalOf(end);
        flight.StartTime = World.Time.Time;
        flight.MoveTime = moveTime;
        flight.Callback = callback;
        Move(flight.Icon, flight.From, 1f);
        m_IconFlights.Add(flight);
    }

    protected override void Update()
    {
        double now = World.Time.Time;
        for (int i = 0; i < m_Flights.Count; i++)
        {
            var flight = m_Flights[i];
            if (!Advance(flight, now)) continue;
            m_Flights.RemoveAt(i--);
            var callback = flight.Callback;
            int end = flight.EndCoin;
            flight.Reset();
            m_FreeFlights.Push(flight);
            Finish(end, callback);
        }
        for (int i = 0; i < m_IconFlights.Count; i++)
        {
            var flight = m_IconFlights[i];
            float u = flight.MoveTime > 0f ? (float)((now - flight.StartTime) / flight.MoveTime) : 1f;
            if (u < 1f - Slack)
            {
                float e = Easing.Evaluate(Ease.InQuad, u);
                Move(flight.Icon!, Vector2.Lerp(flight.From, flight.To, e), 1f - 0.3f * e);
                continue;
            }
            m_IconFlights.RemoveAt(i--);
            ReturnIcon(flight.Icon!);
            var callback = flight.Callback;
            flight.Icon = null;
            flight.Callback = null;
            m_FreeIconFlights.Push(flight);
            callback.Call();
        }
    }

    /// <summary>Moves every coin of the flight to time <paramref name="now"/>; true once the last one has landed.</summary>
    bool Advance(CoinFlight flight, double now)
    {
        var random = World.Random;
        while (flight.Created < flight.Count && now >= flight.StartTime + flight.Created * (double)CoinWait - Slack)
        {
            ref var coin = ref flight.Coins[flight.Created];
            coin.Icon = TakeIcon(RewardIcons.Coin, CoinSize);
            coin.Leg = CoinFlight.Leg.Burst;
            coin.LegStart = flight.StartTime + flight.Created * (double)CoinWait;
            float r = random.Value * 2f - 1f;
            float s = -random.Value;
            // The layout's y runs down, so a burst "downwards" adds to y.
            coin.Burst = flight.From + new Vector2(r * BurstRadius, -s * BurstRadius);
            var across = flight.To - coin.Burst;
            var side = new Vector2(-across.Y, across.X) * (0.22f * (r < 0f ? -1f : 1f));
            coin.Bend = coin.Burst + across * 0.5f + side;
            flight.Created++;
        }
        float moveTime = flight.MoveTime;
        for (int k = 0; k < flight.Created; k++)
        {
            ref var coin = ref flight.Coins[k];
            if (coin.Leg == CoinFlight.Leg.Burst)
            {
                float u = Progress(now, coin.LegStart, moveTime);
                if (u < 1f)
                {
                    float e = Easing.Evaluate(Ease.OutQuad, u);
                    Move(coin.Icon!, Vector2.Lerp(flight.From, coin.Burst, e), 0.55f + 0.45f * e);
                    continue;
                }
                coin.Leg = CoinFlight.Leg.Homing;
                coin.LegStart = coin.LegStart + moveTime + flight.Landed * (double)CoinWait;
            }
            if (coin.Leg != CoinFlight.Leg.Homing) continue;
            float h = Progress(now, coin.LegStart, moveTime);
            if (h < 1f)
            {
                float e = Easing.Evaluate(Ease.InQuad, h);
                Move(coin.Icon!, Bezier(coin.Burst, coin.Bend, flight.To, e), 1f - 0.25f * e);
                continue;
            }
            coin.Leg = CoinFlight.Leg.Landed;
            ReturnIcon(coin.Icon!);
            coin.Icon = null;
            flight.Shown += flight.Step * flight.Sign;
            flight.Landed++;
            SendEvent(GameEventType.NotificationUpdateCoin, flight.Shown);
            SoundManager.Instance?.PlaySound(SoundId.UI_COIN);
        }
        return flight.Landed >= flight.Count;
    }

    void Finish(int endCoin, Action? callback)
    {
        SendEvent(GameEventType.NotificationUpdateCoin, endCoin);
        callback.Call();
    }

    static float Progress(double now, double start, float duration)
    {
        if (duration <= 0f) return now >= start - Slack ? 1f : 0f;
        double u = (now - start) / duration;
        if (u >= 1.0 - Slack / duration) return 1f;
        return u <= 0.0 ? 0f : (float)u;
    }

    static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t)
    {
        float o = 1f - t;
        return o * o * a + 2f * o * t * c + t * t * b;
    }

    static void Move(Image icon, Vector2 local, float scale)
    {
        var t = icon.Transform;
        t.LocalPosition = new Vector3(local.X, local.Y, 0f);
        t.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>An anchor's place in this overlay's own units; the overlay's centre when there is no anchor.</summary>
    Vector2 LocalOf(RectTransform? anchor)
    {
        if (anchor is null || !m_Root.ScreenToLocal(anchor.ScreenPivot, out var local)) return Vector2.Zero;
        return local;
    }

    static void PlaceAt(RectTransform? anchor, float x, float y)
    {
        if (anchor?.ParentRect is not { } parent || !parent.ScreenToLocal(new Vector2(x, y), out var local)) return;
        anchor.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    Image TakeIcon(string sprite, float size)
    {
        var icon = m_FreeIcons.Count > 0 ? m_FreeIcons.Pop() : NewIcon();
        if (!string.Equals(icon.SpriteName, sprite, StringComparison.Ordinal)) icon.SpriteName = sprite;
        icon.RectTransform.SizeDelta = new Vector2(size, size);
        // Later icons draw over earlier ones.
        icon.Transform.SetAsLastSibling();
        icon.GameObject.SetActive(true);
        return icon;
    }

    void ReturnIcon(Image icon)
    {
        icon.GameObject.SetActive(false);
        m_FreeIcons.Push(icon);
    }

    Image NewIcon()
    {
        var icon = Ui.Image(m_Root, "FlyingIcon", RewardIcons.Coin);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(m_Root.Pivot, Vector2.Zero, new Vector2(CoinSize, CoinSize), Anchors.Center);
        icon.GameObject.SetActive(false);
        return icon;
    }
}
