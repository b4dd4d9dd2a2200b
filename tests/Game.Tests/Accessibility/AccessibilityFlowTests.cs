/*
 * Runs the game headless and checks the accessibility settings from the dialog down to their
 * effect in a day. A test writes a save record, launches the register scene on it, and then plays
 * by taps, keys or direct calls while stepping the host. Saving is checked in the stored JSON, and
 * persistence by launching a second fixture on the same preferences. The record has to be stored
 * before the launch. LaunchTimed replaces the shared fixture, so tests read m_Game only after
 * launching.
 */
using System.Text.Json;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Accessibility;

/// <summary>The accessibility settings through the settings dialog, and what each does in a real day.</summary>
public sealed class AccessibilityFlowTests : IDisposable
{
    MainSceneFixture m_Game = new(seed: 3);

    public void Dispose() => m_Game.Dispose();

    /// <summary>Day 5 on a stage with a time limit and two guests.</summary>
    RegisterScene LaunchTimed(Action<SaveData> record)
    {
        // Dispose at the end of the test reaches only the current fixture, so the first one is
        // released before it is replaced.
        m_Game.Dispose();
        m_Game = new MainSceneFixture(seed: 3, RegisterSceneFlowTests.TimedDay(2));
        return Launch(5, record);
    }

    RegisterScene Launch(int level, Action<SaveData>? record = null)
    {
        // The level is set first, so the caller's changes are applied on top and could override
        // it.
        m_Game.StoreRecord(r =>
        {
            r.Level = level;
            record?.Invoke(r);
        });
        var scene = m_Game.Launch();
        m_Game.RunSeconds(1f);
        return scene;
    }

    /// <summary>
    /// Goes the player's way, through the settings button and the accessibility row. The waits let
    /// each dialog finish opening before the next tap or check.
    /// </summary>
    AccessibilityDialog OpenPage(RegisterScene scene)
    {
        m_Game.Host.TapUi(scene.SettingButton.GameObject);
        m_Game.RunSeconds(0.7f);
        m_Game.Host.TapUi(scene.SettingDialog.GameObject.Transform.Find("Contents")!.Find("AccessibilityButton")!.GameObject);
        m_Game.RunSeconds(0.7f);
        var page = scene.SettingDialog.AccessibilityPage!;
        Assert.True(page.IsOpen, "the accessibility row opened no page");
        return page;
    }

    /// <summary>
    /// Reads the stored text itself rather than the game's record in memory, so a change that was
    /// not written out shows as missing.
    /// </summary>
    static bool StoredFlag(MainSceneFixture game, string key)
    {
        using var stored = JsonDocument.Parse(game.Preferences.GetString(SaveDataManager.SaveDataKey));
        return stored.RootElement.GetProperty(key).GetBoolean();
    }

    [Fact]
    public void Each_switch_of_the_page_is_saved_at_once_and_a_relaunch_shows_it_and_applies_it()
    {
        var scene = Launch(5);
        var page = OpenPage(scene);
        // The order must match the page's toggle list, because one index picks both the key and
        // the toggle.
        var keys = new[] { "ColorBlindSetting", "ReducedMotionSetting", "SoundCueSetting" };
        foreach (var key in keys) Assert.False(StoredFlag(m_Game, key));

        for (int i = 0; i < keys.Length; i++)
        {
            m_Game.Host.TapUi(page.SettingToggleList[i].GameObject);
            m_Game.Host.Step();
            Assert.True(StoredFlag(m_Game, keys[i]), keys[i] + " was not saved at once");
        }
        Assert.True(m_Game.World.ReducedMotion);

        // Esc closes the page and leaves the settings dialog it came from.
        m_Game.Host.PressKey(Key.Escape);
        m_Game.RunSeconds(0.7f);
        Assert.False(page.IsOpen);
        Assert.True(scene.SettingDialog.IsOpen);

        // Sharing the preferences is what carries the settings over; the world and its scene are
        // new.
        using var again = new MainSceneFixture(seed: 3, preferences: m_Game.Preferences);
        var relaunched = again.Launch();
        again.RunSeconds(1f);
        Assert.True(again.World.ReducedMotion, "the stored reduced motion was not applied at start");
        again.Host.TapUi(relaunched.SettingButton.GameObject);
        again.RunSeconds(0.7f);
        relaunched.SettingDialog.OnClickAccessibility();
        again.RunSeconds(0.7f);
        Assert.All(relaunched.SettingDialog.AccessibilityPage!.SettingToggleList, t => Assert.True(t.Value));
    }

    [Fact]
    public void The_text_size_steps_by_keys_through_its_three_sizes_is_saved_at_once_draws_the_texts_larger_and_is_kept()
    {
        var scene = Launch(5);
        var page = OpenPage(scene);
        var focus = Keys.KeyPlay.Focus(m_Game.World);
        // The value text sits inside the button that changes it, so the button is found through
        // the text's parent.
        var button = page.TextSizeValue.Transform.Parent!.GameObject.GetComponent<Button>()!;
        Keys.KeyPlay.MoveFocusTo(m_Game.Host, button);
        Assert.Same(button, focus.Focus);
        Assert.Equal("100 %", page.TextSizeValue.Content);
        // Measured at 100 %, this is the base for the sizes expected below.
        float designed = LaidOutSize(page.TextSizeValue);

        // Each press takes the next size, saved and drawn at once; after the largest comes the designed size again.
        foreach (var (percent, scale) in new[] { (125, 1.25f), (150, 1.5f), (100, 1f), (150, 0f) })
        {
            // The last row presses twice, from 100 over 125 to 150, so the loop ends on the size
            // the relaunch must show.
            if (scale == 0f) Keys.KeyPlay.Press(m_Game.Host, Key.Enter);
            Keys.KeyPlay.Press(m_Game.Host, Key.Enter);
            using var stored = JsonDocument.Parse(m_Game.Preferences.GetString(SaveDataManager.SaveDataKey));
            Assert.Equal(percent, stored.RootElement.GetProperty("TextSizeSetting").GetInt32());
            Assert.Equal($"{percent} %", page.TextSizeValue.Content);
            Assert.Equal(percent / 100f, m_Game.World.TextScale);
            Assert.Equal(designed * percent / 100f, LaidOutSize(page.TextSizeValue), 2);
        }

        using var again = new MainSceneFixture(seed: 3, preferences: m_Game.Preferences);
        again.Launch();
        again.RunSeconds(0.2f);
        Assert.Equal(1.5f, again.World.TextScale);
    }

    /// <summary>The size a text is handed to the renderer at this frame.</summary>
    float LaidOutSize(Text text)
    {
        // Finds the text by its first run, so the content looked for has to be unique on screen. A
        // text that was not drawn throws instead of giving a misleading size.
        foreach (var draw in m_Game.Host.Frame.Ui)
            if (draw.Kind == UiDrawKind.Text && draw.Text!.Runs.Count > 0 && draw.Text.Runs[0].Text == text.Content) return draw.Text.FontSize;
        throw new InvalidOperationException($"\"{text.Content}\" was not drawn");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_product_under_the_finger_is_framed_only_with_colour_blind_cues(bool cues)
    {
        var scene = Launch(5, r => r.ColorBlindSetting = cues);
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);
        var item = scene.ItemList.First(i => i.Interactive);
        var marks = OutlineCues.Of(m_Game.World)!;

        // Calls the pointer handler directly, without aiming a tap; the mark is looked up after
        // the next step.
        item.OnPointerDown(default);
        m_Game.Host.Step();
        Assert.Equal(cues ? CueIcons.Chosen : null, marks.MarkOf(item.Transform));

        item.OnPointerUp(default);
        m_Game.Host.Step();
        Assert.Null(marks.MarkOf(item.Transform));
    }

    [Fact]
    public void The_cat_the_lesson_outlines_in_red_carries_the_never_scan_mark_until_the_lesson_ends()
    {
        var scene = Launch(RegisterScene.TUTORIAL_STAGE_CAT, r => r.ColorBlindSetting = true);
        SceneFlowPlay.StartDay(m_Game);
        var marks = OutlineCues.Of(m_Game.World)!;
        // The count is tested first because the list can still be empty while the lesson builds
        // up.
        Assert.True(m_Game.Host.RunUntil(() => scene.ItemList.Count > 0 && marks.MarkOf(scene.ItemList[0].Transform) == CueIcons.Stop, SceneFlowPlay.FrameLimit),
            "the cat of the lesson was never marked");
        var cat = scene.ItemList[0];
        // The cat becoming interactive serves as the sign that the lesson has ended, and the mark
        // must be gone by then.
        Assert.True(m_Game.Host.RunUntil(() => cat.Interactive, SceneFlowPlay.FrameLimit), "the lesson never ended");
        Assert.Null(marks.MarkOf(cat.Transform));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scan_is_cued_on_the_running_total_only_with_sound_cues_and_then_even_with_sound_off(bool cues)
    {
        var scene = LaunchTimed(r =>
        {
            r.SoundCueSetting = cues;
            // Sound is off in both cases, so a cue cannot depend on the beep being heard.
            r.SoundSetting = false;
        });
        SceneFlowPlay.StartDay(m_Game);
        var captions = m_Game.World.FindObjectOfType<SoundCues>()!;
        var total = m_Game.World.FindObjectOfType<RunningTotalTag>()!;
        SceneFlowPlay.WaitForBasket(m_Game);

        scene.OnClickItem(scene.ItemList.First(i => i.Interactive && SceneFlowPlay.IsGood(i)), true);
        m_Game.Host.Step();
        Assert.Equal(cues, total.IsShowingScanCue);
        // The beep is written where the total just changed, in place of its word, not in the captions' lane.
        Assert.Equal(!cues, total.Label!.ActiveSelf);
        Assert.False(captions.IsShowing(SoundCues.CaptionOf(SoundId.SCAN_ITEM)));
        // Waits slightly longer than a cue is shown. Without cues the same checks hold trivially,
        // as the label was never hidden.
        m_Game.RunSeconds(SoundCues.ShowSeconds + 0.1f);
        Assert.False(total.IsShowingScanCue, "the cue never faded");
        Assert.True(total.Label.ActiveSelf);
    }

    [Fact]
    public void The_last_seconds_of_a_guest_are_captioned_as_they_begin()
    {
        var scene = LaunchTimed(r => r.SoundCueSetting = true);
        SceneFlowPlay.StartDay(m_Game);
        var captions = m_Game.World.FindObjectOfType<SoundCues>()!;

        // Stops on the first frame that shows the caption, with 2400 frames as the limit.
        Assert.True(m_Game.Host.RunUntil(() => captions.IsShowing(SoundCues.TimeLowCaption), 60 * 40), "the time ran low without a caption");
        // The gauge may be at most 0.1 below the red mark, so a caption that came early or late
        // fails.
        Assert.InRange(scene.TimeGauge.Value, scene.TimeGauge.MaxRed - 0.1f, scene.TimeGauge.MaxRed);
    }

    [Fact]
    public void A_wrong_amount_shows_the_failure_caption()
    {
        var scene = Launch(5, r => r.SoundCueSetting = true);
        SceneFlowPlay.StartDay(m_Game);
        var captions = m_Game.World.FindObjectOfType<SoundCues>()!;
        // A wrong amount can be handed over only once the goods are scanned and the payment is
        // taken.
        SceneFlowPlay.ScanAndTakePayment(m_Game);
        m_Game.RunSeconds(1f);

        SceneFlowPlay.HandOverWrongAmount(m_Game);
        m_Game.Host.Step();

        // The amount may be wrong in the total or in the change, and either reason has to raise
        // the same caption.
        Assert.Contains(scene.Day.FailReason, new[] { FailReason.WrongTotal, FailReason.WrongChange });
        Assert.True(captions.IsShowing(SoundCues.CaptionOf(SoundId.FAIL)));
    }
}
