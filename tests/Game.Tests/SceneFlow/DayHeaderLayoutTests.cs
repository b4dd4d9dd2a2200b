/*
 * Starts real days in the headless game and compares the screen rectangles of the day screen's
 * parts, so that a part hidden by another or hanging out of its cover fails a test. DayStarted
 * stores a record at the wanted level, boots the game and starts the day; each test then brings up
 * the state it needs and reads ScreenRect from the live RectTransforms. Inside and Overlap do the
 * comparing, the first with half a unit of tolerance and the second with none.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Tutorial;

namespace CounterDays.Game.Tests.SceneFlow;

public class DayHeaderLayoutTests
{
    [Fact]
    public void TheGuestCountTheDayAndTheSettingsButtonDoNotCoverOneAnother()
    {
        // A day after the lessons, counted in two digits, which is the widest the header usually shows.
        using var game = DayStarted(24);
        game.RunSeconds(0.5f);
        var scene = game.Scene;

        // Both must be showing before their rectangles mean anything; a hidden part could pass the
        // overlap checks without ever sharing the screen with the others.
        Assert.True(scene.PhaseInfo.ActiveInHierarchy && scene.SettingButton.GameObject.ActiveInHierarchy);
        var phase = scene.PhaseInfo.GetComponent<RectTransform>()!.ScreenRect;
        var day = scene.LevelText.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var setting = scene.SettingButton.GetComponent<RectTransform>()!.ScreenRect;

        Assert.False(Overlap(phase, setting), $"the guest count {phase} runs under the settings button {setting}");
        Assert.False(Overlap(phase, day), $"the guest count {phase} runs under the day {day}");
    }

    [Fact]
    public void TheTimeGaugesPointerStandsWhollyOnScreenAtTheCounter()
    {
        // A timed day.
        using var game = DayStarted(19);
        SceneFlowPlay.WaitForBasket(game);
        var gauge = game.Scene.TimeGauge;
        Assert.True(gauge.ArrowRoot!.GameObject.ActiveInHierarchy, "the day shows no pointer");

        var screen = gauge.GetComponent<RectTransform>()!.ParentRect!.ScreenRect;
        var arrow = gauge.ArrowRoot.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Only the left and right edges are compared, and without tolerance: a pointer that starts
        // even slightly left of the gauge's parent rectangle fails.
        Assert.True(arrow.X >= screen.X && arrow.X + arrow.Width <= screen.X + screen.Width, $"the pointer {arrow} runs off the screen {screen}");
    }

    // The day, the guest count and the settings button stay under the receipt or the amounts card while paying: none
    // peeks out at either end, where a stray tap would reach it.
    [Fact]
    public void WhilePayingTheReceiptOrTheAmountsCardCoversTheWholeDayRow()
    {
        using var game = DayStarted(24);
        var scene = game.Scene;
        bool card = false, cash = false;
        // Each pass serves one guest. The loop ends once a card and a cash payment have both been
        // checked, or when the day runs out of guests and the result waits.
        while (!(card && cash) && !scene.ResultWindow.IsWaitingForChoice)
        {
            // Taken before the payment, so that the wait at the end of the pass can tell when the
            // next guest's turn has come.
            int phase = scene.GamePhase;
            SceneFlowPlay.ScanAndTakePayment(game);
            bool byCard = scene.IsCardPay();
            Assert.True(game.Host.RunUntil(() => byCard ? scene.CardPay.IsInputEnabled : scene.MoneyPay.IsDoneEnabled, MainSceneFixture.BootFrameLimit), "the payment never opened");
            game.RunSeconds(0.6f);
            var cover = byCard
                ? scene.CardPayTotalDiaplay.GetComponent<RectTransform>()!.ScreenRect
                : scene.MoneyPay.TotalText!.Transform.Parent!.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var (name, part) in new[]
            {
                ("day", scene.LevelText.Transform.Parent!.GameObject), ("guest count", scene.PhaseInfo), ("settings button", scene.SettingButton.GameObject),
            })
            {
                var rect = part.GetComponent<RectTransform>()!.ScreenRect;
                // A part that is switched off counts as covered, so only those still active have
                // to lie inside the cover.
                Assert.True(!part.ActiveInHierarchy || Inside(rect, cover), $"the {name} {rect} peeks out of the {(byCard ? "receipt" : "amounts card")} {cover}");
            }
            if (byCard) card = true;
            else cash = true;
            SceneFlowPlay.SettleExactly(game);
            game.Host.RunUntil(() => scene.GamePhase != phase || scene.ResultWindow.IsWaitingForChoice, MainSceneFixture.BootFrameLimit);
        }
        // The way customers pay is up to the day, so a day that offered only one kind fails here
        // instead of passing with half the layout untested.
        Assert.True(card && cash, $"the day paid by card {card} and in cash {cash}");
    }

    // While paying, the lesson's card stands over the header bar: the coins and the lives must not peek out at its ends.
    [Theory]
    [InlineData(LessonId.TypeTotal)]
    [InlineData(LessonId.HandBackChange)]
    public void APaymentLessonsCardCoversTheWholeHeaderBar(int lesson)
    {
        using var game = DayStarted(24);
        var lessons = TutorialManager.Instance!;
        lessons.ShowTutorial(lesson);
        game.Host.RunFrames(2);

        var card = lessons.TutorialObjectList[lesson]!.Transform.Find("Hint")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var parts = new List<RectTransform>();
        game.Scene.Header.GameObject.GetComponentsInChildren(parts);
        // Without this an empty list would let the loop below pass with nothing checked.
        Assert.NotEmpty(parts);
        foreach (var part in parts)
            Assert.True(Inside(part.ScreenRect, card), $"{part.GameObject.Name} {part.ScreenRect} peeks out of the lesson's card {card}");
    }

    /// <summary>
    /// The record has to be stored before Launch, because the boot reads it. The caller owns the
    /// returned game and disposes it.
    /// </summary>
    static MainSceneFixture DayStarted(int level)
    {
        var game = new MainSceneFixture();
        game.StoreRecord(r => r.Level = level);
        game.Launch();
        game.RunSeconds(1f);
        SceneFlowPlay.StartDay(game);
        return game;
    }

    /// <summary>
    /// Half a unit of overhang is accepted at each edge: with a cover starting at X 100, a part at
    /// 99.6 is inside and one at 99.4 is not.
    /// </summary>
    static bool Inside(RectF r, RectF cover) =>
        r.X >= cover.X - 0.5f && r.X + r.Width <= cover.X + cover.Width + 0.5f && r.Y >= cover.Y - 0.5f && r.Y + r.Height <= cover.Y + cover.Height + 0.5f;

    /// <summary>
    /// The comparisons are strict, so parts that merely touch do not overlap: one from 0 to 50 and
    /// one starting at 50 give 50 &lt; 50, which is false.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
