using CounterDays.Game.Components.Tutorial;
using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The lessons of the cat, the fake card, the wanted criminal and the fake money, and their waits for the player's
// touch. Positions are in the interface's world space, which is the window's own pixels.
public partial class RegisterScene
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

    /// <summary>Day 3: the cat on the counter is ringed in red and cannot be tapped until the lesson lets go.</summary>
    IEnumerator CatLesson()
    {
        ShowTutorial(LessonId.NeverScanAnimals);
        if (m_ItemList.Count == 0) yield break;
        var first = m_ItemList[0];
        first.Interactive = false;
        SetOutlineColour(first, s_DangerOutline);
        first.AutoOutline = false;
        first.ShowOutline();
        first.MarkCue(CueIcons.Stop);
        yield return WaitForTouchorSecond(CatLessonSeconds);
        // A tap that ended the lesson must not land on the cat as it lifts, so the cat waits for the finger to go.
        while (World.Input.Held) yield return Wait.Frame;
        HideTutorial();
        if (first.IsDestroyed) yield break;
        first.HideOutline();
        SetOutlineColour(first, s_ScanOutline);
        first.AutoOutline = true;
        first.Interactive = true;
    }

    /// <summary>The first day against the clock: the gauge is explained while the first guest's time already runs.</summary>
    IEnumerator ClockLesson()
    {
        ShowTutorial(LessonId.WatchTheClock);
        yield return WaitForTouchorSecond(ClockLessonSeconds);
        if (TutorialManager.Instance?.IsShowing(LessonId.WatchTheClock) == true) HideTutorial();
    }

    static void SetOutlineColour(CounterItem item, Color colour)
    {
        if (item.Outline is not null) item.Outline.Color = colour;
    }

    /// <summary>Day 13: look at the poster, then the SOS button; the scene presses it once the player taps near it.</summary>
    IEnumerator WantedLesson()
    {
        int phase = m_GamePhase;
        ShowTutorial(LessonId.CompareWithSample);
        yield return WaitForTouchorSecond(FraudLessonSeconds);
        yield return SosLessonStep(LessonId.ReportWanted, phase);
    }

    /// <summary>Day 13 in the report view: the criminal is reported once the player taps near him.</summary>
    public IEnumerator TutorialWantedTapWait()
    {
        int phase = m_GamePhase;
        yield return Wait.Seconds(WantedTapDelay);
        while (GameObject.World.Cameras.IsBlending) yield return Wait.Frame;
        if (m_WantedGuest is not { IsDestroyed: false } criminal) yield break;
        var centre = WantedCentreOnScreen(criminal);
        if (TutorialTapWantedCenter is not null) TutorialTapWantedCenter.AnchoredPosition = new Vector2(centre.X, centre.Y);
        var target = new Vector2(centre.X, centre.Y);
        // The player may pick the guest by himself or go back; the lesson then has nothing left to do.
        while (IsWantedViewShowing && m_GamePhase == phase && !IsTouchNear(target, WantedTapRadius)) yield return Wait.Frame;
        if (m_WantedGuest is { IsDestroyed: false, EnableClick: true } tapped && IsWantedViewShowing)
        {
            tapped.EnableClick = false;
            OnClickGuest(tapped);
        }
    }

    /// <summary>Day 11: the card matches the sample; the scene reports it once the player taps near the SOS button.</summary>
    public IEnumerator TutorialFakeCard() => FraudLesson(LessonId.ReportFakeCard);

    /// <summary>Day 15: the same lesson for the fake money.</summary>
    public IEnumerator TutorialFakeMoney() => FraudLesson(LessonId.ReportFakeMoney);

    IEnumerator FraudLesson(int sosLesson)
    {
        int phase = m_GamePhase;
        ShowTutorial(LessonId.CompareWithSample);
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
        ShowTutorial(lesson);
        yield return Wait.Frame;
        var centre = SosButtonCentre();
        var target = new Vector2(centre.X, centre.Y);
        while (IsSosLessonOpen(phase) && !IsTouchNear(target, SosTapRadius)) yield return Wait.Frame;
        if (!IsSosLessonOpen(phase))
        {
            HideLessonCard();
            yield break;
        }
        if (lesson != LessonId.ReportWanted) HideTutorial();
        OnClickSOS_Button();
    }

    bool IsSosLessonOpen(int phase) =>
        m_GamePhase == phase && IsSosButtonShowing && !IsWantedViewShowing && !IsClearDemoPlaying && !IsFailedDemoPlaying;

    /// <summary>The lesson's card goes when the lesson ends early; the report view brings its own.</summary>
    void HideLessonCard()
    {
        if (!IsWantedViewShowing) HideTutorial();
    }

    Vector3 SosButtonCentre() =>
        SOS_Button_Center is null ? Vector3.Zero : GetWorldPositionFromRectPosition(Camera_UI, SOS_Button_Center);

    /// <summary>The criminal's chest as the report view shows it, in window pixels.</summary>
    Vector3 WantedCentreOnScreen(GuestCharacter criminal)
    {
        if (GameObject.World.Cameras.Main is not { } camera) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(criminal.Transform.Position + new Vector3(0f, 1.1f, 0f));
        return new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>Ends in the first frame the pointer goes down, counting the frame it starts in.</summary>
    public IEnumerator WaitForTouch()
    {
        while (!World.Input.PressedThisFrame) yield return Wait.Frame;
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
            elapsed += World.Time.DeltaTime;
            if (elapsed > second || World.Input.PressedThisFrame) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>A press within the radius, and never less than a fingertip's reach, of the point.</summary>
    bool IsTouchNear(Vector2 target, float radius)
    {
        var input = World.Input;
        if (!input.PressedThisFrame) return false;
        return Vector2.Distance(input.Position, target) <= TouchReach(radius);
    }

    /// <summary>How far from a point a lesson tap may land, in window pixels.</summary>
    public static float TouchReach(float radius) => MathF.Max(radius * LessonUnitPixels, Theme.MinTapSize * 0.5f);
}
