/*
 * Tests the swinging gauge that turns a needle position into a reward multiplier. The constructor
 * builds a gauge 400 wide with five ranges and counts its update events. Some tests place the
 * needle by hand to check the lookup, while others run frames to check the swing, the stop and
 * resume, and the range labels.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Tests.Flights;

namespace CounterDays.Game.Tests.Result;

public class RewardPowGaugeTests : RewardFixture
{
    readonly RewardPowGauge m_Gauge;
    readonly List<int> m_Updates = new();

    public RewardPowGaugeTests()
    {
        var canvas = Ui.Canvas(World, "Gauge");
        var gauge = new RewardPowGauge { Width = 400f, Second = 1f, Arrow = Ui.Rect(canvas.Rect, "Arrow") };
        // The ranges are listed from left to right by their right edge, and the lookup depends on
        // that order. The needle swings between -200 and 200, so the last edge of 1000 covers
        // everything beyond 100.
        foreach (var (max, coin) in new[] { (-100f, 20), (-20f, 30), (20f, 50), (100f, 30), (1000f, 20) })
            gauge.RewardPowRangeList.Add(new RewardPowGauge.RewardPowRange { max = max, coin = coin, coinText = Ui.Text(canvas.Rect, "Label", "", 20f, Color.White) });
        m_Gauge = canvas.Rect.GameObject.AddComponent(gauge);
        m_Gauge.OnUpdateEvent += m_Updates.Add;
    }

    /// <summary>
    /// The edge itself belongs to the next range: at -20 the second range no longer matches and the
    /// third gives 50. The multiplier is the coin value divided by ten. A needle at 1000 is beyond
    /// every range and falls back to 0 coins and a multiplier of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 50, 5.0f)]
    [InlineData(-150f, 20, 2.0f)]
    [InlineData(150f, 20, 2.0f)]
    [InlineData(-50f, 30, 3.0f)]
    [InlineData(-20f, 50, 5.0f)]
    [InlineData(99.9f, 30, 3.0f)]
    [InlineData(1000f, 0, 1.0f)]
    public void The_range_under_the_needle_is_the_first_whose_right_edge_is_beyond_it(float x, int coin, float pow)
    {
        m_Gauge.SetNeedle(x);

        Assert.Equal(coin, m_Gauge.RewardCoin);
        Assert.Equal(pow, m_Gauge.RewardPow, 3);
    }

    /// <summary>
    /// The position is 200 × sin(π × frames / 60) with Second at 1. Frame 15 gives 200 × sin(π/4) =
    /// 141.42. Second is therefore the time from the centre out to one end and back, and a full
    /// cycle takes 120 frames.
    /// </summary>
    [Theory]
    [InlineData(30, 200f)]
    [InlineData(60, 0f)]
    [InlineData(90, -200f)]
    [InlineData(15, 141.42f)]
    public void The_needle_swings_from_end_to_end_in_one_period(int frames, float x)
    {
        Frames(frames);

        Assert.Equal(x, m_Gauge.NeedleX, 0.5f);
        Assert.Equal(x, m_Gauge.Arrow!.AnchoredPosition.X, 0.5f);
        Assert.Equal(frames, m_Updates.Count);
    }

    [Fact]
    public void A_stopped_needle_keeps_its_multiplier_and_resumes_where_it_was()
    {
        Frames(20);
        m_Gauge.StopGauge();
        float x = m_Gauge.NeedleX;
        float pow = m_Gauge.RewardPow;
        Frames(30);

        // The update count stays at 20, so a stopped gauge raises no events either.
        Assert.Equal((x, pow, 20), (m_Gauge.NeedleX, m_Gauge.RewardPow, m_Updates.Count));
        m_Gauge.StartGauge();
        Frames(1);
        // The swing goes on from frame 21, not 51: time spent stopped does not advance the phase.
        Assert.Equal(400f * 0.5f * MathF.Sin(MathF.PI * 21f / 60f), m_Gauge.NeedleX, 0.5f);
    }

    [Theory]
    [InlineData(RewardPowGauge.RewardPowTypeId.Mul, 20, "×2.0")]
    [InlineData(RewardPowGauge.RewardPowTypeId.Mul, 35, "×3.5")]
    [InlineData(RewardPowGauge.RewardPowTypeId.Add, 20, "+20")]
    public void Range_labels_read_as_multipliers_or_additions(RewardPowGauge.RewardPowTypeId type, int coin, string label)
    {
        m_Gauge.RewardPowType = type;
        m_Gauge.RewardPowRangeList[0].coin = coin;
        // Labels are rewritten during a frame update, so one frame has to pass after the type or
        // value changes. Mul shows a tenth of the value with one decimal, while Add shows it
        // whole.
        Frames(1);

        Assert.Equal(label, m_Gauge.RewardPowRangeList[0].coinText!.Content);
    }
}
