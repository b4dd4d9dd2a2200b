using System.Globalization;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>
/// The reward multiplier gauge: a needle swinging sinusoidally across ranges marked with multipliers. The range under
/// the needle is the one whose right edge is the first, in list order, beyond the needle.
/// </summary>
public sealed class RewardPowGauge : Behaviour
{
    public enum RewardPowTypeId
    {
        Add = 0,
        Mul = 1,
    }

    /// <summary>One range: its edges in the needle's coordinate, its value in tenths (or the added amount) and its label.</summary>
    public sealed class RewardPowRange
    {
        public float min;
        public float max;
        public int coin;
        public Text? coinText;

        /// <summary>The coloured block of the range, lit while the needle is over it.</summary>
        public Graphic? Segment;

        public Color SegmentColor;
    }

    /// <summary>Travel of the needle: it swings between -Width/2 and +Width/2.</summary>
    public float Width = 400f;

    /// <summary>Seconds from one end to the other.</summary>
    public float Second = 1f;

    public RectTransform? Arrow;

    public readonly List<RewardPowRange> RewardPowRangeList = new();

    public int RewardCoin;

    public float RewardPow = 1f;

    public RewardPowTypeId RewardPowType = RewardPowTypeId.Mul;

    float m_Count;
    float m_ArrowY;
    bool m_bPlay = true;
    int m_Lit = -1;

    /// <summary>Raised every frame the needle moves, with <see cref="RewardCoin"/>.</summary>
    public event Action<int>? OnUpdateEvent;

    public bool IsPlaying => m_bPlay;

    /// <summary>Where the needle is now, in the gauge's coordinate.</summary>
    public float NeedleX { get; private set; }

    protected override void Start()
    {
        if (Arrow is not null) m_ArrowY = Arrow.AnchoredPosition.Y;
        for (int i = 0; i < RewardPowRangeList.Count; i++)
        {
            var range = RewardPowRangeList[i];
            if (range.coinText is not null) range.coinText.Content = Label(RewardPowType, range.coin);
        }
    }

    /// <summary>The multiplier of a range whose <c>coin</c> is given in tenths.</summary>
    public static float PowOf(int coin) => coin / 10f;

    public void StartGauge() => m_bPlay = true;

    public void StopGauge() => m_bPlay = false;

    /// <summary>The label of a range: "+{0}" for an added amount, "×{0:F1}" for a multiplier in tenths.</summary>
    public static string Label(RewardPowTypeId type, int coin) =>
        type == RewardPowTypeId.Add
            ? string.Format(CultureInfo.CurrentCulture, "+{0}", coin)
            : string.Format(CultureInfo.CurrentCulture, "×{0:F1}", coin / 10f);

    protected override void Update()
    {
        if (!m_bPlay) return;
        m_Count += World.Time.DeltaTime;
        float x = Width * 0.5f * MathF.Sin(MathF.PI * m_Count / Second);
        SetNeedle(x);
        OnUpdateEvent?.Invoke(RewardCoin);
    }

    /// <summary>Puts the needle at <paramref name="x"/> and reads the range under it.</summary>
    public void SetNeedle(float x)
    {
        NeedleX = x;
        if (Arrow is not null) Arrow.AnchoredPosition = new Vector2(x, m_ArrowY);
        int found = -1;
        for (int i = 0; i < RewardPowRangeList.Count; i++)
        {
            if (RewardPowRangeList[i].max > x)
            {
                found = i;
                break;
            }
        }
        RewardCoin = found >= 0 ? RewardPowRangeList[found].coin : 0;
        RewardPow = found >= 0 ? PowOf(RewardPowRangeList[found].coin) : 1f;
        Light(found);
    }

    /// <summary>A bounce of the range under the needle, when the player takes it.</summary>
    public void PunchLitRange()
    {
        if (m_Lit >= 0 && RewardPowRangeList[m_Lit].Segment is { } lit)
            lit.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.4f, 8);
        Arrow?.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.4f, 8);
    }

    void Light(int index)
    {
        if (index == m_Lit) return;
        if (m_Lit >= 0 && RewardPowRangeList[m_Lit].Segment is { } old) old.Color = RewardPowRangeList[m_Lit].SegmentColor;
        m_Lit = index;
        if (index >= 0 && RewardPowRangeList[index].Segment is { } lit)
            lit.Color = Color.Lerp(RewardPowRangeList[index].SegmentColor, Color.White, 0.3f);
    }
}
