using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The lessons of the first day, the cat, the fake card, the wanted criminal and the fake money, and their waits for
/// the player's touch. Positions are in the interface's world space, which is the window's own pixels.
/// </summary>
public sealed class LessonDesk
{
    /// <summary>Window pixels per unit of a lesson's tap radius: the interface shows ten units over its height.</summary>
    public const float LessonUnitPixels = Screen.DesignHeight / 10f;

    const float CatLessonSeconds = 2f;
    const float ClockLessonSeconds = 3f;
    const float FraudLessonSeconds = 2f;
    const float SosTapRadius = 0.6f;
    const float WantedTapRadius = 0.8f;
    const float WantedTapDelay = 0.5f;

    static readonly Color s_DangerOutline = new(1f, 0f, 0f, 1f);
    static readonly Color s_ScanOutline = new(0f, 1f, 0f, 1f);

    // The scene's points of the lessons.
    public RectTransform? SOS_Button_Center;
    public RectTransform? TutorialTapWantedCenter;

    readonly CounterContext m_Context;
    readonly ScanningDesk m_Scanning;
    readonly QueueDesk m_Queue;
    readonly ReportDesk m_Reports;
    readonly PaymentDesk m_Payment;

    public LessonDesk(CounterContext context, ScanningDesk scanning, QueueDesk queue, ReportDesk reports, PaymentDesk payment)
    {
        m_Context = context;
        m_Scanning = scanning;
        m_Queue = queue;
        m_Reports = reports;
        m_Payment = payment;
    }

    PointerInput Input => m_Context.World.Input;

    int Phase => m_Context.Phase;

    /// <summary>
    /// The lesson of the day's first basket, once its products can be tapped: the cat's on day 3, the criminal's on day
    /// 13, the clock's on the first day against it; none on other days.
    /// </summary>
    public IEnumerator? FirstBasketLesson()
    {
        if (Phase != 0) return null;
        int level = CounterContext.Record.Level;
        if (level == LessonDays.Cat) return CatLesson();
        if (level == LessonDays.Wanted) return WantedLesson();
        if (!CounterContext.IsSaleMode && CounterContext.HasTimeLimit && level == StageSetting.Instance.FirstTimedLevel()) return ClockLesson();
        return null;
    }

    /// <summary>
    /// The basket is scanned: on the first day the card or cash is pointed out; on the fraud days the fake of the first
    /// guest is taught once its sample shows.
    /// </summary>
    public void OnBasketCompleted()
    {
        bool card = m_Payment.IsCardPay;
        if (CounterContext.IsGuidedDay)
        {
            CounterContext.ShowLesson(card ? LessonId.TapCard : LessonId.TapCash);
            if (m_Queue.FastGuest?.GetHandItem() is { } hand)
            {
                hand.AutoOutline = false;
                hand.ShowOutline();
            }
        }
        if (Phase != 0) return;
        int level = CounterContext.Record.Level;
        if (card && level == LessonDays.FakeCard && m_Context.InPlay(ReportKind.FakeCard)) m_Context.Run(TutorialFakeCard());
        else if (!card && level == LessonDays.FakeMoney && m_Context.InPlay(ReportKind.FakeMoney)) m_Context.Run(TutorialFakeMoney());
    }

    /// <summary>The report view opened: on the criminal's day the first guest's report is shown how.</summary>
    public void OnReportViewOpened()
    {
        if (CounterContext.Record.Level != LessonDays.Wanted || Phase != 0) return;
        CounterContext.ShowLesson(LessonId.TapWantedGuest);
        m_Context.Run(TutorialWantedTapWait());
    }

    /// <summary>Day 3: the cat on the counter is ringed in red and cannot be tapped until the lesson lets go.</summary>
    IEnumerator CatLesson()
    {
        CounterContext.ShowLesson(LessonId.NeverScanAnimals);
        var items = m_Scanning.Items;
        if (items.Count == 0) yield break;
        var first = items[0];
        first.Interactive = false;
        SetOutlineColour(first, s_DangerOutline);
        first.AutoOutline = false;
        first.ShowOutline();
        first.MarkCue(CueIcons.Stop);
        yield return WaitForTouchorSecond(CatLessonSeconds);
        // A tap that ended the lesson must not land on the cat as it lifts, so the cat waits for the finger to go.
        while (Input.Held) yield return Wait.Frame;
        CounterContext.HideLesson();
        if (first.IsDestroyed) yield break;
        first.HideOutline();
        SetOutlineColour(first, s_ScanOutline);
        first.AutoOutline = true;
        first.Interactive = true;
    }

    /// <summary>The first day against the clock: the gauge is explained while the first guest's time already runs.</summary>
    IEnumerator ClockLesson()
    {
        CounterContext.ShowLesson(LessonId.WatchTheClock);
        yield return WaitForTouchorSecond(ClockLessonSeconds);
        if (TutorialManager.Instance?.IsShowing(LessonId.WatchTheClock) == true) CounterContext.HideLesson();
    }

    static void SetOutlineColour(CounterItem item, Color colour)
    {
        if (item.Outline is not null) item.Outline.Color = colour;
    }

    /// <summary>Day 13: look at the poster, then the SOS button; the scene presses it once the player taps near it.</summary>
    IEnumerator WantedLesson()
    {
        int phase = Phase;
        CounterContext.ShowLesson(LessonId.CompareWithSample);
        yield return WaitForTouchorSecond(FraudLessonSeconds);
        yield return SosLessonStep(LessonId.ReportWanted, phase);
    }

    /// <summary>Day 13 in the report view: the criminal is reported once the player taps near him.</summary>
    public IEnumerator TutorialWantedTapWait()
    {
        int phase = Phase;
        yield return Wait.Seconds(WantedTapDelay);
        while (m_Context.World.Cameras.IsBlending) yield return Wait.Frame;
        if (m_Reports.Samples.WantedGuest is not { IsDestroyed: false } criminal) yield break;
        var centre = WantedCentreOnScreen(criminal);
        if (TutorialTapWantedCenter is not null) TutorialTapWantedCenter.AnchoredPosition = new Vector2(centre.X, centre.Y);
        var target = new Vector2(centre.X, centre.Y);
        // The player may pick the guest by himself or go back; the lesson then has nothing left to do.
        while (m_Reports.IsWantedViewShowing && Phase == phase && !IsTouchNear(target, WantedTapRadius)) yield return Wait.Frame;
        if (m_Reports.Samples.WantedGuest is { IsDestroyed: false, EnableClick: true } tapped && m_Reports.IsWantedViewShowing)
        {
            tapped.EnableClick = false;
            m_Reports.OnClickGuest(tapped);
        }
    }

    /// <summary>Day 11: the card matches the sample; the scene reports it once the player taps near the SOS button.</summary>
    public IEnumerator TutorialFakeCard() => FraudLesson(LessonId.ReportFakeCard);

    /// <summary>Day 15: the same lesson for the fake money.</summary>
    public IEnumerator TutorialFakeMoney() => FraudLesson(LessonId.ReportFakeMoney);

    IEnumerator FraudLesson(int sosLesson)
    {
        int phase = Phase;
        CounterContext.ShowLesson(LessonId.CompareWithSample);
        yield return WaitForTouchorSecond(FraudLessonSeconds);
        yield return SosLessonStep(sosLesson, phase);
    }

    /// <summary>
    /// Points at the SOS button until a tap lands near it, then presses it for the player. A player who already
    /// pressed it, or a phase that moved on, ends the lesson without a second press.
    /// </summary>
    IEnumerator SosLessonStep(int lesson, int phase)
    {
        if (!IsSosLessonOpen(phase))
        {
            HideLessonCard();
            yield break;
        }
        CounterContext.ShowLesson(lesson);
        yield return Wait.Frame;
        var centre = SosButtonCentre();
        var target = new Vector2(centre.X, centre.Y);
        while (IsSosLessonOpen(phase) && !IsTouchNear(target, SosTapRadius)) yield return Wait.Frame;
        if (!IsSosLessonOpen(phase))
        {
            HideLessonCard();
            yield break;
        }
        if (lesson != LessonId.ReportWanted) CounterContext.HideLesson();
        m_Reports.OnClickSOS_Button();
    }

    bool IsSosLessonOpen(int phase) =>
        Phase == phase && m_Reports.Board.IsSosButtonShowing && !m_Reports.IsWantedViewShowing && m_Context.Day.IsPlaying;

    /// <summary>The lesson's card goes when the lesson ends early; the report view brings its own.</summary>
    void HideLessonCard()
    {
        if (!m_Reports.IsWantedViewShowing) CounterContext.HideLesson();
    }

    Vector3 SosButtonCentre() => SOS_Button_Center is null ? Vector3.Zero : new Vector3(SOS_Button_Center.ScreenPivot, 0f);

    /// <summary>The criminal's chest as the report view shows it, in window pixels.</summary>
    Vector3 WantedCentreOnScreen(GuestCharacter criminal)
    {
        if (m_Context.World.Cameras.Main is not { } camera) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(criminal.Transform.Position + new Vector3(0f, 1.1f, 0f));
        return new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>Ends in the first frame the pointer goes down, counting the frame it starts in.</summary>
    public IEnumerator WaitForTouch()
    {
        while (!Input.PressedThisFrame) yield return Wait.Frame;
    }

    /// <summary>Ends when the pointer goes down within <paramref name="radius"/> lesson units of the point; presses elsewhere are ignored.</summary>
    public IEnumerator WaitForTouch(Vector3 worldPos, float radius)
    {
        var target = new Vector2(worldPos.X, worldPos.Y);
        while (!IsTouchNear(target, radius)) yield return Wait.Frame;
    }

    /// <summary>Ends when the pointer goes down or once more than <paramref name="second"/> seconds have passed.</summary>
    public IEnumerator WaitForTouchorSecond(float second)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += m_Context.World.Time.DeltaTime;
            if (elapsed > second || Input.PressedThisFrame) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>A press within the radius, and never less than a fingertip's reach, of the point.</summary>
    bool IsTouchNear(Vector2 target, float radius)
    {
        var input = Input;
        if (!input.PressedThisFrame) return false;
        return Vector2.Distance(input.Position, target) <= TouchReach(radius);
    }

    /// <summary>How far from a point a lesson tap may land, in window pixels.</summary>
    public static float TouchReach(float radius) => MathF.Max(radius * LessonUnitPixels, Theme.MinTapSize * 0.5f);

    /// <summary>Any way out of a moment: the lesson's card and pointer go; its waits end with the day's sequences.</summary>
    public static void Leave() => CounterContext.HideLesson();
}
