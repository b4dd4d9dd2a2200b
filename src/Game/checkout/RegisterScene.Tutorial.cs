using System.Collections;
using System.Numerics;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Checkout;

// The lessons of the early days and their waits for the player's touch (LessonDesk).
public partial class RegisterScene
{
    public const int TUTORIAL_STAGE_RICHMAN = LessonDays.RichMan;
    public const int TUTORIAL_STAGE_CAT = LessonDays.Cat;
    public const int TUTORIAL_STAGE_SANTA = LessonDays.Santa;
    public const int TUTORIAL_STAGE_FAKE_CARD = LessonDays.FakeCard;
    public const int TUTORIAL_STAGE_WANTED = LessonDays.Wanted;
    public const int TUTORIAL_STAGE_FAKE_MONEY = LessonDays.FakeMoney;

    /// <summary>Window pixels per unit of a lesson's tap radius: the interface shows ten units over its height.</summary>
    public const float LessonUnitPixels = LessonDesk.LessonUnitPixels;

    public IEnumerator TutorialWantedTapWait() => D.Lessons.TutorialWantedTapWait();
    public IEnumerator TutorialFakeCard() => D.Lessons.TutorialFakeCard();
    public IEnumerator TutorialFakeMoney() => D.Lessons.TutorialFakeMoney();
    public IEnumerator WaitForTouch() => D.Lessons.WaitForTouch();
    public IEnumerator WaitForTouch(Vector3 worldPos, float radius) => D.Lessons.WaitForTouch(worldPos, radius);
    public IEnumerator WaitForTouchorSecond(float second) => D.Lessons.WaitForTouchorSecond(second);

    /// <summary>How far from a point a lesson tap may land, in window pixels.</summary>
    public static float TouchReach(float radius) => LessonDesk.TouchReach(radius);
}
