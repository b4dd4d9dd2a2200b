using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Layout;

/// <summary>
/// The screens at the largest text size, laid out with the window's own typeface: every text's laid-out block fits the
/// rectangle it was given, no two labels of the same window or dialog cover one another, and every label's letters
/// stay on the panel they are drawn on, clear of the badges, chips and icons drawn over it.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    const int LargestText = 150;

    readonly MainSceneFixture m_Game = new(seed: 3);
    readonly TextBlock m_Block = new();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// A text as it stands on screen: its words, its rectangle, the block its lines fill (<see cref="Full"/>) and the
    /// part of it a scroll view shows (<see cref="Block"/>); a tilted one (a poster, a ribbon) is judged against other
    /// texts only by its own rectangle.
    /// </summary>
    readonly record struct Laid(string Words, RectF Rect, RectF Block, RectF Full, bool Fits, float Size, bool Tilted, int Index);

    List<Laid> LayOut()
    {
        var metrics = m_Game.Host.Platform.TextMetrics;
        var frame = m_Game.Host.Frame;
        var laid = new List<Laid>();
        int start = Math.Max(0, frame.ShadeStart);
        // The scroll views' clips: what a list shows of a text is the part inside its viewport.
        var clips = new Stack<RectF>();
        for (int i = 0; i < frame.Ui.Count; i++)
        {
            var draw = frame.Ui[i];
            if (draw.Kind == UiDrawKind.PushClip) clips.Push(draw.Rect);
            if (draw.Kind == UiDrawKind.PopClip && clips.Count > 0) clips.Pop();
            if (i < start) continue;
            if (draw.Kind != UiDrawKind.Text || draw.Text is not { } text) continue;
            var words = string.Concat(text.Runs.Select(r => r.Text));
            if (string.IsNullOrWhiteSpace(words) && text.Runs.All(r => r.Sprite is null)) continue;
            if (text.Runs.All(r => r.Color.A < 0.05f)) continue;
            m_Block.Layout(text, metrics.For(text.Bold), draw.Rect.Width, draw.Rect.Height);
            var r = draw.Rect;
            float x = text.Align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Width - m_Block.Width,
                _ => r.X + (r.Width - m_Block.Width) / 2f,
            };
            float y = text.VerticalAlign switch
            {
                TextVerticalAlign.Top => r.Y,
                TextVerticalAlign.Bottom => r.Y + r.Height - m_Block.Height,
                _ => r.Y + (r.Height - m_Block.Height) / 2f,
            };
            var full = new RectF(x, y, m_Block.Width, m_Block.Height);
            var block = full;
            if (clips.Count > 0)
            {
                block = block.Intersect(clips.Peek());
                if (block.Width <= 0f || block.Height <= 0f) continue;
            }
            if (!CoveredLater(frame, i, block)) laid.Add(new Laid(words, r, block, full, m_Block.Fits(r.Width, r.Height), m_Block.FontSize, draw.Rotation != 0f, i));
        }
        return laid;
    }

    /// <summary>Whether an opaque panel drawn after command <paramref name="index"/> hides all of <paramref name="block"/>, as a payment window hides the day's row.</summary>
    static bool CoveredLater(RenderFrame frame, int index, RectF block)
    {
        for (int i = index + 1; i < frame.Ui.Count; i++)
        {
            var d = frame.Ui[i];
            if (d.Kind is not (UiDrawKind.Rect or UiDrawKind.RoundedRect) || d.Color.A < 0.95f || d.LineWidth > 0f || d.Rotation != 0f) continue;
            var r = d.Rect;
            if (r.X <= block.X && r.Y <= block.Y && r.X + r.Width >= block.X + block.Width && r.Y + r.Height >= block.Y + block.Height) return true;
        }
        return false;
    }

    /// <summary>Every text of the top window or dialog (or of the whole screen without one) fits, and none covers another.</summary>
    void AssertFits(string screen)
    {
        var laid = LayOut();
        Assert.True(laid.Count > 0, $"{screen}: no text was drawn");
        var faults = new List<string>();
        foreach (var t in laid)
            if (!t.Fits) faults.Add($"\"{t.Words}\" at {t.Size:0.#} px needs {t.Block.Width:0}×{t.Block.Height:0} in {t.Rect.Width:0}×{t.Rect.Height:0}");
        for (int a = 0; a < laid.Count; a++)
            for (int b = a + 1; b < laid.Count; b++)
                if (!laid[a].Tilted && !laid[b].Tilted && Overlap(Ink(laid[a], laid[a].Block), Ink(laid[b], laid[b].Block)))
                    faults.Add($"\"{laid[a].Words}\" {laid[a].Block} covers \"{laid[b].Words}\" {laid[b].Block}");
        foreach (var t in laid) StaysOnItsPanel(t, faults);
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// A text's letters lie on the panel they are drawn on (the nearest object above the text that draws a shape, or,
    /// without one, the last shape drawn under the text's middle), and no shape drawn after them that is not one of
    /// the text's own panels (a badge, a chip, an icon) lies over them.
    /// </summary>
    void StaysOnItsPanel(in Laid t, List<string> faults)
    {
        var frame = m_Game.Host.Frame;
        var draw = frame.Ui[t.Index];
        var source = draw.Source;
        Assert.True(source is not null, $"\"{t.Words}\" was drawn by no text");
        var ink = Ink(t, t.Full);
        int under = PanelOf(frame, t.Index, source, ink);
        if (under >= 0)
        {
            var panel = frame.Ui[under];
            float overshoot = DrawGeometry.Overshoot(DrawGeometry.Into(ink, draw, panel), panel.Rect, DrawGeometry.Radius(panel));
            if (overshoot > 1f) faults.Add($"\"{t.Words}\" {Box(t.Full)} runs {overshoot:0} px out of {NameOf(panel)} {Box(panel.Rect)}");
        }
        var shown = Ink(t, t.Block);
        var clips = new Stack<RectF>();
        for (int i = 0; i < frame.Ui.Count; i++)
        {
            var d = frame.Ui[i];
            if (d.Kind == UiDrawKind.PushClip) clips.Push(d.Rect);
            if (d.Kind == UiDrawKind.PopClip && clips.Count > 0) clips.Pop();
            if (i <= t.Index || !IsShape(d) || d.Source is not { } over || IsAbove(over.Transform, source.Transform) || IsAbove(source.Transform, over.Transform)) continue;
            var shape = clips.Count > 0 && d.Rotation == 0f ? d.Rect.Intersect(clips.Peek()) : d.Rect;
            if (shape.Width <= 0f || shape.Height <= 0f) continue;
            var into = DrawGeometry.Into(shown, draw, d);
            if (DrawGeometry.Depth(into, shape, DrawGeometry.Radius(d)) > 1f && DrawGeometry.PictureShows(d, shown, draw, LeastShowing))
                faults.Add($"\"{t.Words}\" {Box(t.Block)} runs under {NameOf(d)} {Box(d.Rect)}, drawn over it");
        }
    }

    /// <summary>
    /// The command of the panel a text is drawn on, or -1 when it stands on nothing of the interface: the nearest
    /// object above it whose shape lies under the text's middle, or else the last shape drawn there. A caption set
    /// beside its button, off the button's face, is judged by what lies under it.
    /// </summary>
    static int PanelOf(RenderFrame frame, int index, Graphic text, RectF ink)
    {
        var middle = DrawGeometry.ToScreen(frame.Ui[index], ink.Center);
        bool Under(in UiDraw d) => IsShape(d) && d.Rect.Contains(DrawGeometry.ToLocal(d, middle));
        for (var above = text.Transform.Parent; above is not null; above = above.Parent)
            for (int i = index - 1; i >= 0; i--)
                if (frame.Ui[i].Source is { } g && g.Transform == above && Under(frame.Ui[i])) return i;
        for (int i = index - 1; i >= Math.Max(0, frame.ShadeStart); i--)
            if (frame.Ui[i].Source is { IsDialogShade: false } && Under(frame.Ui[i])) return i;
        return -1;
    }

    /// <summary>How opaque a shape must be to count: a chip shaded at a sixth still reads as a chip over a label.</summary>
    const float LeastShowing = 0.1f;

    /// <summary>A filled shape that shows; edges and rings are left to the eye.</summary>
    static bool IsShape(in UiDraw d) =>
        d.Kind is UiDrawKind.Rect or UiDrawKind.RoundedRect or UiDrawKind.Image && d.LineWidth <= 0f && d.Color.A >= LeastShowing;

    static bool IsAbove(Transform above, Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == above) return true;
        return false;
    }


    static string Box(RectF r) => FormattableString.Invariant($"{r.Width:0}×{r.Height:0} at ({r.X:0},{r.Y:0})");

    static string NameOf(in UiDraw d) =>
        d.Source is not { } g ? d.Kind.ToString() : g.Transform.Parent is { } p ? $"\"{p.GameObject.Name}/{g.GameObject.Name}\"" : $"\"{g.GameObject.Name}\"";

    /// <summary>
    /// The band of a block its glyphs ink: a line's box is a whole em tall, with the room above the capitals and below
    /// the baseline that two stacked labels may share.
    /// </summary>
    static RectF Ink(in Laid t, RectF block) => new(block.X, block.Y + t.Size * 0.2f, block.Width, MathF.Max(0f, block.Height - t.Size * 0.32f));

    // Glyph boxes touching by a pixel are not covering one another.
    static bool Overlap(RectF a, RectF b) =>
        a.X + 1f < b.X + b.Width && b.X + 1f < a.X + a.Width && a.Y + 1f < b.Y + b.Height && b.Y + 1f < a.Y + a.Height;

    void Launch(int day)
    {
        m_Game.StoreRecord(r =>
        {
            r.Level = day;
            r.Coin = 48250;
            r.TextSizeSetting = LargestText;
        });
        m_Game.Launch();
        m_Game.RunSeconds(2f);
        Assert.Equal(1.5f, m_Game.World.TextScale);
        Assert.NotSame(TextMetrics.Approximate, m_Game.Host.Platform.TextMetrics);
    }

    [Fact]
    public void The_home_screen_its_windows_and_its_dialogs_fit_their_texts()
    {
        Launch(16);
        var scene = m_Game.Scene;
        AssertFits("home");
        foreach (var (name, open) in new (string, Action)[]
        {
            ("shop window", scene.OnClickShopButton), ("interior window", scene.OnClickInteriorButton),
            ("job window", scene.OnClickJobButton), ("milestone window", scene.OnClickMileButton),
            ("combo window", scene.OnClickComboButton), ("records", scene.OnClickRecordsButton),
            ("daily bonus", scene.OnClickDailyButton), ("settings", scene.OnClickSettingButton),
        })
        {
            open();
            m_Game.RunSeconds(1f);
            AssertFits(name);
            if (name == "settings")
            {
                scene.SettingDialog.OnClickAccessibility();
                m_Game.RunSeconds(1f);
                AssertFits("accessibility");
                m_Game.Host.PressKey(Key.Escape);
                m_Game.RunSeconds(0.7f);
            }
            m_Game.Host.PressKey(Key.Escape);
            m_Game.RunSeconds(0.7f);
        }
    }

    [Fact]
    public void The_counter_and_both_payments_fit_their_texts()
    {
        Launch(12);
        var scene = m_Game.Scene;
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        m_Game.RunSeconds(1f);
        AssertFits("counter");
        // Guests pay by card or in cash as they come: serve them until both windows have been seen.
        var seen = new HashSet<string>();
        while (seen.Count < 2 && !scene.ResultWindow.IsWaitingForChoice)
        {
            SceneFlowPlay.ScanAndTakePayment(m_Game);
            m_Game.RunSeconds(1.5f);
            var window = scene.CardPay.Contents!.ActiveSelf ? "card terminal" : "cash window";
            AssertFits(window);
            seen.Add(window);
            SceneFlowPlay.SettleExactly(m_Game);
            m_Game.Host.RunUntil(() => scene.FastGuest?.GetState() == Game.Components.GuestCharacter.State.ScanWait || scene.ResultWindow.IsWaitingForChoice, SceneFlowPlay.FrameLimit);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_result_of_a_day_fits_its_texts()
    {
        Launch(12);
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.ServeEveryGuestToTheResult(m_Game);
        m_Game.RunSeconds(2f);
        AssertFits("result");
    }

    [Fact]
    public void The_item_dialogs_the_home_windows_open_fit_their_texts()
    {
        Launch(16);
        var scene = m_Game.Scene;
        var pet = PackItemSetting.Instance.GetPackItemSetting("PACK_PET")!.ItemIdList;
        foreach (var (name, window, open) in new (string, Action?, Action)[]
        {
            ("shop dialog", scene.OnClickShopButton, () => scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.GameObject.ActiveSelf && c.IsOpen)!.OnClick()),
            ("shelf dialog", scene.OnClickInteriorButton, () => scene.InteriorWindow.OnClickShopItem("INTERIRO_SHELF1")),
            ("colour dialog", scene.OnClickInteriorButton, () => scene.InteriorWindow.OnClickShopItem("INTERIRO_COLOR3")),
            ("milestone dialog", scene.OnClickMileButton, () => scene.MileWindow.OnClickShopItem("PACK_MILE_005")),
            ("combo dialog", scene.OnClickComboButton, () => scene.ComboWindow.OnClickShopItem("ShoppingCart")),
            ("treasure box", null, () => scene.OpenTresureBoxDialog(null)),
            // Last: a reward is taken or refused, never closed with Esc.
            ("reward dialog", null, () => scene.OpenRewardItemDialog(pet, null, "Day 16 Bonus!", true, true)),
        })
        {
            window?.Invoke();
            m_Game.RunSeconds(0.8f);
            open();
            m_Game.RunSeconds(1f);
            AssertFits(name);
            m_Game.Host.PressKey(Key.Escape);
            m_Game.RunSeconds(0.7f);
            if (window is null) continue;
            m_Game.Host.PressKey(Key.Escape);
            m_Game.RunSeconds(0.7f);
        }
    }

    /// <summary>What the lesson waits for before it shows: nothing, the basket scanned, or the payment taken.</summary>
    public enum LessonMoment { AtStart, BasketScanned, PaymentTaken }

    [Theory]
    [InlineData(1, LessonId.ScanProduct, LessonMoment.AtStart)]
    [InlineData(1, LessonId.TypeTotal, LessonMoment.PaymentTaken)]
    [InlineData(3, LessonId.NeverScanAnimals, LessonMoment.AtStart)]
    [InlineData(7, LessonId.WatchTheClock, LessonMoment.AtStart)]
    [InlineData(11, LessonId.ReportFakeCard, LessonMoment.BasketScanned)]
    [InlineData(13, LessonId.ReportWanted, LessonMoment.AtStart)]
    [InlineData(15, LessonId.ReportFakeMoney, LessonMoment.BasketScanned)]
    public void Each_lesson_overlay_fits_its_texts(int day, int lesson, LessonMoment moment)
    {
        Launch(day);
        var scene = m_Game.Scene;
        // A first day opens the counter by itself.
        if (scene.CurrentState != Game.Checkout.RegisterScene.State.Game) SceneFlowPlay.StartDay(m_Game);
        if (moment == LessonMoment.PaymentTaken) SceneFlowPlay.ScanAndTakePayment(m_Game);
        if (moment == LessonMoment.BasketScanned)
        {
            SceneFlowPlay.WaitForBasket(m_Game);
            foreach (var item in scene.ItemList.ToList())
                if (SceneFlowPlay.IsGood(item))
                {
                    scene.OnClickItem(item, true);
                    m_Game.Host.RunFrames(2);
                }
        }
        Assert.True(m_Game.Host.RunUntil(() => TutorialManager.Instance?.IsShowing(lesson) == true, SceneFlowPlay.FrameLimit), "the lesson never showed");
        m_Game.RunSeconds(1f);
        AssertFits("lesson " + lesson);
    }

    [Theory]
    [InlineData(19, true)] // SOS with the wanted poster up: the report view over the line
    [InlineData(17, false)] // the fake card's sample beside the counter
    [InlineData(16, false)] // the fake money's sample
    public void The_report_view_and_the_samples_fit_their_texts(int day, bool report)
    {
        Launch(day);
        var scene = m_Game.Scene;
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        m_Game.RunSeconds(1f);
        if (report)
        {
            scene.OnClickSOS_Button();
            m_Game.RunSeconds(1.5f);
        }
        AssertFits(report ? "report view" : "sample");
        if (!report) return;
        // Reporting the wanted guest puts the word up on its tilted ribbon.
        scene.OnClickGuest(scene.WantedGuest!);
        m_Game.RunSeconds(1f);
        AssertFits("reported");
    }

    [Fact]
    public void The_continue_offer_fits_its_texts()
    {
        Launch(5);
        var scene = m_Game.Scene;
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        scene.FailedGame(true, true, FailReason.OutOfTime);
        m_Game.RunSeconds(1f);
        AssertFits("failed");
        Assert.True(m_Game.Host.RunUntil(() => scene.ContinueDialog.IsWaitingForChoice, SceneFlowPlay.FrameLimit), "no continue was offered");
        m_Game.RunSeconds(0.5f);
        AssertFits("continue offer");
    }
}
