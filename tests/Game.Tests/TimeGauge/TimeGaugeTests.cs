/*
 * Checks the checkout time gauge built on a bare canvas: its number, its three fill layers and its
 * arrow. Setting Value updates the text and the fills at once, so those tests run no frames; only
 * the animated arrow needs the host to advance.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.TimeGauge;

namespace CounterDays.Game.Tests.TimeGauge;

public class TimeGaugeTests
{
    readonly HeadlessHost m_Host = new();
    readonly Components.TimeGauge.TimeGauge m_Gauge;

    public TimeGaugeTests()
    {
        var canvas = Ui.Canvas(m_Host.World, "Canvas");
        m_Gauge = TimeGaugeView.Create(canvas.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// The number is the whole seconds plus one, and 0 from zero downwards. So 14.3 gives 15, and
    /// exactly 15.0 gives 16, where rounding up would give 15.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1")]
    [InlineData(-1f, "0")]
    [InlineData(0f, "0")]
    [InlineData(14.3f, "15")]
    [InlineData(15.0f, "16")]
    [InlineData(29.99f, "30")]
    public void TextCountsTheSecondUnderWay(float value, string expected)
    {
        m_Gauge.Value = value;
        Assert.Equal(expected, m_Gauge.TimeText!.Content);
    }

    /// <summary>
    /// Each fill is the smaller of the value and the layer's limit, divided by Max. With 10 of 30
    /// and limits of 15 and 5, that is 10/30, 10/30 and 5/30.
    /// </summary>
    [Theory]
    [InlineData(30f, 15f, 5f, 10f, 1f / 3f, 1f / 3f, 1f / 6f)]
    [InlineData(30f, 15f, 5f, 0.4f, 0.4f / 30f, 0.4f / 30f, 0.4f / 30f)]
    [InlineData(30f, 15f, 5f, 30f, 1f, 0.5f, 1f / 6f)]
    [InlineData(15f, 5f, 2f, 3f, 0.2f, 0.2f, 2f / 15f)]
    public void LayersFillUpToTheirShareOfTheTime(float max, float yellow, float red, float value, float main, float yellowFill, float redFill)
    {
        m_Gauge.Max = max;
        m_Gauge.MaxYellow = yellow;
        m_Gauge.MaxRed = red;
        m_Gauge.Value = value;
        Assert.Equal(main, m_Gauge.GaugeFillImage!.FillAmount, 4);
        Assert.Equal(yellowFill, m_Gauge.GaugeFillImageYellow!.FillAmount, 4);
        Assert.Equal(redFill, m_Gauge.GaugeFillImageRed!.FillAmount, 4);
    }

    [Fact]
    public void ArrowTurnsAtOnceOrOverAFifthOfASecond()
    {
        m_Gauge.SetArrowAngle(40f, false);
        Assert.Equal(40f, SignedDegrees(m_Gauge.ArrowRoot!.LocalEulerAngles.Z), 2);

        m_Gauge.SetArrowAngle(-20f, true);
        m_Host.RunFrames(6);
        // Halfway the angle must lie strictly between both ends, which rules out a jump as well as
        // a turn that has not begun.
        float midway = SignedDegrees(m_Gauge.ArrowRoot.LocalEulerAngles.Z);
        Assert.True(midway is > -20f and < 40f, $"midway angle {midway}");
        m_Host.RunFrames(7);
        Assert.Equal(-20f, SignedDegrees(m_Gauge.ArrowRoot.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void SetTimeTextWritesTheTextUnchanged()
    {
        m_Gauge.SetTimeText("Hurry!");
        Assert.Equal("Hurry!", m_Gauge.TimeText!.Content);
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to 180, so that a turn to -20 read back as 340
    /// compares as -20. Adding 360 before the second remainder handles negative input.
    /// </summary>
    static float SignedDegrees(float degrees)
    {
        float d = ((degrees % 360f) + 360f) % 360f;
        return d > 180f ? d - 360f : d;
    }
}
