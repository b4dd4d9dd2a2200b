/*
 * Plays a CounterDay through key presses and taps and checks what the pause does to the clock, to
 * the input behind it and to the day when the player leaves. The pause holds the day by setting
 * the world's TimeScale to 0, so the tests that close it also check that the scale is back at 1.
 * The host keeps running frames meanwhile, which is how the dialogs can still open and close.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Esc during a day with no window up pauses it; from the pause the player resumes or leaves the day.</summary>
public class PauseTests
{
    /// <summary>
    /// A closed pause is an inactive object, so the search has to include those.
    /// </summary>
    static PauseDialog Pause(CounterDay day) => day.World.FindObjectOfType<PauseDialog>(includeInactive: true)!;

    /// <summary>
    /// One press opens the pause or closes it, and the 0.7 s let that movement end before the
    /// caller checks anything.
    /// </summary>
    static void Escape(CounterDay day)
    {
        day.Host.PressKey(Key.Escape);
        day.Host.RunSeconds(0.7f);
    }

    [Fact]
    public void Esc_stops_the_days_clock_behind_the_pause_and_Esc_again_resumes_it()
    {
        using var day = new CounterDay(4);
        var guest = day.Front.Transform.Position;
        Escape(day);
        var pause = Pause(day);
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, day.World.Time.TimeScale);
        // Read once the pause is up. At a scale of 0 the two seconds add nothing, so the times can
        // be compared exactly.
        double before = day.World.Time.Time;
        day.Host.RunSeconds(2f);
        Assert.Equal(before, day.World.Time.Time);
        Assert.Equal(guest, day.Front.Transform.Position);

        // A tap on a product behind the pause lands on its shade, not on the product.
        var product = day.Scene.ItemList.First(i => !day.IsBad(i));
        day.Host.TapObject(product.GameObject);
        day.Host.RunFrames(2);
        Assert.False(product.IsOut);

        Escape(day);
        Assert.False(pause.IsOpen);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, day.World.Time.TimeScale);
        // Finishing the basket shows that the day can still be played after the pause.
        day.ScanGoodProducts();
        Assert.True(day.Scene.IsBasketComplete);
    }

    [Fact]
    public void The_days_settings_button_pauses_the_day_for_a_mouse_player_and_opens_the_settings_only_at_home()
    {
        using var day = new CounterDay(4);
        var pause = Pause(day);
        day.Host.TapUi(day.Scene.SettingButton.GameObject);
        day.Host.RunSeconds(0.7f);
        Assert.True(pause.IsOpen);
        Assert.False(day.Scene.SettingDialog.GameObject.ActiveSelf);
        Assert.Equal(0f, day.World.Time.TimeScale);

        day.Host.TapUi(pause.ResumeButton!.GameObject);
        day.Host.RunSeconds(0.7f);
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, day.World.Time.TimeScale);

        // Goes home directly, without the pause and its question, because the same button opens
        // the settings only there.
        day.Scene.LeaveDay();
        day.Host.RunSeconds(1.5f);
        day.Host.TapUi(day.Scene.SettingButton.GameObject);
        day.Host.RunSeconds(0.7f);
        Assert.False(pause.IsOpen);
        Assert.True(day.Scene.SettingDialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Sound_can_be_switched_off_and_on_from_the_pause_and_the_record_keeps_it()
    {
        using var day = new CounterDay(4);
        Escape(day);
        var pause = Pause(day);
        Assert.Equal("Sound: On", pause.SoundText!.Content);
        day.Host.TapUi(pause.SoundButton!.GameObject);
        Assert.False(CounterDay.Record.SoundSetting);
        Assert.Equal("Sound: Off", pause.SoundText.Content);
        day.Host.TapUi(pause.SoundButton.GameObject);
        Assert.True(CounterDay.Record.SoundSetting);
    }

    [Fact]
    public void Leaving_from_the_pause_asks_then_gives_the_days_coins_back_and_waits_on_the_same_day_at_home()
    {
        using var day = new CounterDay(4);
        // Taken before the first payment, as this is the balance that leaving must bring back.
        int startCoins = CounterDay.Record.Coin;
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.Host.RunSeconds(2f);
        // Without this gain the check on the returned coins would pass even if nothing were given
        // back.
        Assert.True(CounterDay.Record.Coin > startCoins);
        // Waits for the next basket, so that the day is left with products on the counter for it
        // to clear.
        day.WaitForBasket();

        Escape(day);
        var pause = Pause(day);
        day.Host.TapUi(pause.HomeButton!.GameObject);
        day.Host.RunSeconds(0.7f);
        var question = pause.LeaveConfirm!;
        Assert.True(question.IsOpen);
        // Until the yes is tapped the day is still on.
        Assert.Equal(RegisterScene.State.Game, day.Scene.CurrentState);
        day.Host.TapUi(question.YesButton!.GameObject);
        day.Host.RunSeconds(1.5f);

        Assert.Equal(RegisterScene.State.Menu, day.Scene.CurrentState);
        Assert.False(pause.GameObject.ActiveSelf);
        Assert.Equal(1f, day.World.Time.TimeScale);
        Assert.Equal(startCoins, CounterDay.Record.Coin);
        // A day that was left does not count as done, so the level stays.
        Assert.Equal(4, CounterDay.Record.Level);
        Assert.Empty(day.Scene.ItemList);
        Assert.Null(day.Scene.FastGuest);
        Assert.False(day.Scene.CanPause);

        // Esc at home opens no pause.
        Escape(day);
        Assert.False(pause.IsOpen);

        // The same day starts again from the start button, whole.
        day.Scene.OnClickStartButton(true);
        day.WaitForBasket();
        // A guest was already served before leaving, so 0 shows that the phases start over.
        Assert.Equal(0, day.Scene.GamePhase);
        Assert.True(day.Scene.CanPause);
    }
}
