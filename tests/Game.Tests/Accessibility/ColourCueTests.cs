/*
 * Checks that the shape cues follow the state their colours stand for. The constructor builds a
 * payment window and a time gauge on the fixture's canvas, turns the colour-blind setting on in
 * the shared save record and steps one frame. Tests then open the window for a sale, hand over
 * coins or set the gauge, and compare the sprite names on screen with the CueIcons names. The
 * outline marks are tested on a held item of their own, apart from the window and the gauge.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Payment;

namespace CounterDays.Game.Tests.Accessibility;

/// <summary>The shapes beside the drawer's and the time gauge's colours, shown only while the player asks for them.</summary>
public sealed class ColourCueTests : PaymentFixture
{
    readonly MoneyPay m_Window;
    readonly Components.TimeGauge.TimeGauge m_Gauge;

    public ColourCueTests()
    {
        m_Window = MoneyPayView.Build(m_Canvas.Rect, World.CreateObject("Register").Transform);
        m_Gauge = TimeGaugeView.Create(m_Canvas.Rect);
        SaveDataManager.SaveData.ColorBlindSetting = true;
        m_Host.Step();
    }

    /// <summary>
    /// Opens the window for one sale and runs half a second before anything is checked. The change
    /// due is received minus total: 1620 from 2000 leaves 380 cents.
    /// </summary>
    void OpenFor(int total, int received)
    {
        m_Window.Show();
        m_Window.SetTotalPay(total, received);
        m_Window.Open(true);
        Run(0.5f);
    }

    /// <summary>
    /// Adds one piece per value in cents, taken from the drawer box of that value, then steps a
    /// single frame so the cues can catch up.
    /// </summary>
    void Give(params int[] cents)
    {
        foreach (int c in cents) m_Window.AddMoney(m_Window.GetMoneyBox(c)!);
        m_Host.Step();
    }

    /// <summary>
    /// Gives null for a missing cue, an inactive icon or an icon without a sprite, so a null result
    /// means no shape is visible.
    /// </summary>
    static string? Shown(ColourCue? cue) => cue is { Icon.GameObject.ActiveSelf: true } ? cue.Icon.Sprite?.Name : null;

    [Fact]
    public void The_amount_given_carries_a_cross_until_it_is_the_change_due_and_then_a_tick()
    {
        OpenFor(1620, 2000);
        Assert.Equal(CueIcons.Wrong, Shown(m_Window.NumberCue));
        // These make 375 of the 380 cents due; the 5 completes it and the extra 1 overshoots to
        // 381, which brings the cross back.
        Give(100, 100, 100, 50, 25);
        Assert.Equal(CueIcons.Wrong, Shown(m_Window.NumberCue));
        Give(5);
        Assert.Equal(CueIcons.Right, Shown(m_Window.NumberCue));
        Give(1);
        Assert.Equal(CueIcons.Wrong, Shown(m_Window.NumberCue));
    }

    [Fact]
    public void The_pieces_left_carry_a_star_at_the_fewest_and_an_arrow_past_them_and_nothing_before()
    {
        OpenFor(1620, 2000);
        Assert.Null(Shown(m_Window.BestMoneyCountCue));
        // Six pieces are the fewest that make 380 cents, so the star shows; a seventh turns it
        // into the arrow.
        Give(100, 100, 100, 50, 25, 5);
        Assert.Equal(CueIcons.Best, Shown(m_Window.BestMoneyCountCue));
        Give(1);
        Assert.Equal(CueIcons.Over, Shown(m_Window.BestMoneyCountCue));
    }

    [Fact]
    public void Switching_the_cues_off_takes_every_shape_away_at_the_next_frame_and_on_brings_it_back()
    {
        OpenFor(1620, 2000);
        Give(100, 100, 100, 50, 25, 5);

        SaveDataManager.SaveData.ColorBlindSetting = false;
        m_Host.Step();
        Assert.Null(Shown(m_Window.NumberCue));
        Assert.Null(Shown(m_Window.BestMoneyCountCue));
        Assert.False(m_Gauge.GaugePatternYellow!.GameObject.ActiveInHierarchy);
        Assert.False(m_Gauge.GaugePatternRed!.GameObject.ActiveInHierarchy);

        SaveDataManager.SaveData.ColorBlindSetting = true;
        m_Host.Step();
        Assert.Equal(CueIcons.Right, Shown(m_Window.NumberCue));
        Assert.Equal(CueIcons.Best, Shown(m_Window.BestMoneyCountCue));
        Assert.True(m_Gauge.GaugePatternRed.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_card_or_note_lit_red_to_be_reported_carries_the_report_mark_and_one_lit_green_none()
    {
        var marks = OutlineCues.Create(Ui.Canvas(World, "Cues").Rect);
        var held = World.CreateObject("HeldCard");
        held.Transform.Position = CashDrawer.ViewTarget;
        var item = held.AddComponent(new HandItem { Outline = held.AddComponent<Outline>() });

        item.SetOutlineColor(1);
        item.ShowOutline();
        m_Host.Step();
        Assert.Equal(CueIcons.Report, marks.MarkOf(item.Transform));

        item.HideOutline();
        // Checked without stepping a frame, so hiding the outline has to take the mark away at
        // once.
        Assert.Null(marks.MarkOf(item.Transform));
        item.SetOutlineColor(0);
        item.ShowOutline();
        Assert.Null(marks.MarkOf(item.Transform));
    }

    // Seconds left of 30 (yellow below 15, red below 5) and the share of the bar each pattern covers.
    [Theory]
    [InlineData(30f, 0.5f, 1f / 6f)]
    [InlineData(10f, 1f / 3f, 1f / 6f)]
    [InlineData(3f, 0.1f, 0.1f)]
    public void The_yellow_stripes_and_the_red_hatching_cover_exactly_their_bands(float seconds, float stripes, float hatch)
    {
        // Each pattern covers the smaller of the seconds left and its threshold, over 30: at 10
        // seconds the stripes cover 10/30 and the hatching 5/30, at 3 seconds both cover 3/30.
        m_Gauge.Value = seconds;
        m_Host.Step();
        Assert.Equal(CueIcons.BandStripes, m_Gauge.GaugePatternYellow!.Sprite!.Name);
        Assert.Equal(CueIcons.BandHatch, m_Gauge.GaugePatternRed!.Sprite!.Name);
        Assert.Equal(m_Gauge.GaugeFillImageYellow!.FillAmount, m_Gauge.GaugePatternYellow.FillAmount);
        Assert.Equal(stripes, m_Gauge.GaugePatternYellow.FillAmount, 4);
        Assert.Equal(hatch, m_Gauge.GaugePatternRed.FillAmount, 4);
    }
}
