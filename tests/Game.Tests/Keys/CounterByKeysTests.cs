using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Keys;

/// <summary>The products, SOS and the report view of a day through the real counter, by the keyboard or the gamepad alone.</summary>
public class CounterByKeysTests
{
    /// <summary>Day 3's first basket lays a cat first, among ordinary products.</summary>
    const int CatDay = LessonDays.Cat;

    /// <summary>The wanted criminal's lesson: he is the second guest in line.</summary>
    const int WantedLessonDay = LessonDays.Wanted;

    /// <summary>A wanted criminal among hazards, with the SOS button up from the start.</summary>
    const int WantedDay = 14;

    /// <summary>A day without a lesson or a report.</summary>
    const int OrdinaryDay = 5;

    static void Key(KeysDay day, Key key, int frames = 2) => KeyPlay.Press(day.Host, key, frames);

    static void Button(KeysDay day, GamepadButton button, int frames = 2) => KeyPlay.Press(day.Host, button, frames);

    /// <summary>The cat lesson has let the cat go, so it takes a tap like any product.</summary>
    static KeysDay CatDayAfterItsLesson()
    {
        var day = new KeysDay(CatDay);
        Assert.True(day.RunUntil(() => TutorialShowing(LessonId.NeverScanAnimals)), "the cat lesson never came");
        Assert.True(day.RunUntil(() => day.Scene.ItemList[0].Interactive), "the cat lesson never let go");
        Assert.True(KeysDay.IsBad(day.Scene.ItemList[0]));
        return day;
    }

    static int ReceiptLines(KeysDay day) => day.Scene.CardPayTotalDiaplay.ItemInfoList.Count;

    [Fact]
    public void The_focus_rests_on_every_product_the_hazard_too_and_each_number_brings_it_to_its_product()
    {
        using var day = CatDayAfterItsLesson();
        var scene = day.Scene;
        var focus = day.Focus;
        var products = day.OnCounter();
        Assert.True(products.Count >= 3, "the basket is too small to walk");

        // A first Enter only shows the focus, on the product nearest the scanner: the cat, which a finger would meet too.
        Key(day, Engine.Key.Enter);
        Assert.Same(scene.ItemList[0], focus.Focus);
        Assert.True(focus.IsShown);
        Assert.Equal(0, ReceiptLines(day));

        // The number row: 3 is the third product laid, the keypad's 2 the second.
        Key(day, Engine.Key.Digit3);
        Assert.Same(scene.ItemList[2], focus.Focus);
        Key(day, Engine.Key.Keypad2);
        Assert.Same(scene.ItemList[1], focus.Focus);

        // Tab goes round every control of the counter: each product, the hazard among them, is met on the way.
        var met = new HashSet<IFocusTarget>();
        for (int i = 0; i < 40; i++)
        {
            Key(day, Engine.Key.Tab, 1);
            met.Add(focus.Focus!);
        }
        Assert.All(products, p => Assert.Contains(p, met));
        Assert.Equal(0, ReceiptLines(day));
        Assert.False(scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void Enter_or_Space_scans_the_product_in_focus_and_a_hazard_in_focus_fails_the_day_as_its_tap_would()
    {
        using var day = CatDayAfterItsLesson();
        var scene = day.Scene;
        var second = scene.ItemList[1];
        var third = scene.ItemList[2];

        Key(day, Engine.Key.Digit2);
        Key(day, Engine.Key.Enter, 3);
        Assert.True(second.IsOut);
        Assert.Equal(1, ReceiptLines(day));
        // A scanned product gives up its number; the others keep theirs.
        Assert.Null(scene.ProductNumbered(1));
        Assert.Same(third, scene.ProductNumbered(2));

        Key(day, Engine.Key.Digit3);
        Key(day, Engine.Key.Space, 3);
        Assert.True(third.IsOut);
        Assert.Equal(2, ReceiptLines(day));

        Key(day, Engine.Key.Digit1);
        Key(day, Engine.Key.Enter, 3);
        Assert.True(scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.HazardTapped, scene.Day.FailReason);
    }

    [Fact]
    public void Once_the_basket_is_scanned_by_keys_the_focus_comes_in_on_the_payment_held_out_and_Space_takes_it_from_anywhere()
    {
        using var day = new KeysDay(OrdinaryDay);
        var scene = day.Scene;
        var focus = day.Focus;
        day.ScanGoodProductsByKeys();
        Assert.True(day.RunUntil(() => day.Front.GetHandItem() is { Interactable: true } h && h.GameObject.ActiveInHierarchy), "no payment was held out");
        day.Host.RunSeconds(0.3f);

        Key(day, Engine.Key.Enter);
        Assert.Same(day.Front.GetHandItem(), focus.Focus);
        // The focus elsewhere (the gear), Space still takes the card.
        KeyPlay.MoveFocusTo(day.Host, scene.SettingButton);
        Key(day, Engine.Key.Space);
        Assert.True(day.RunUntil(() => FocusNavigator.FindTop(day.World) is CardPay or MoneyPay), "the payment window never opened");
    }

    [Fact]
    public void The_numbers_show_over_their_products_once_a_key_is_used_never_for_the_mouse_and_give_way_to_the_buttons_of_a_gamepad()
    {
        // A mouse player's day, started by a tap.
        using var day = new KeysDay(WantedDay, byKeys: false);
        var keys = day.World.FindObjectOfType<CounterKeys>()!;
        var sos = day.Scene.SOS_Button!.GetComponentInChildren<KeyCap>()!;
        var products = day.OnCounter();
        // A tap, as a mouse player's, shows nothing.
        day.Host.Tap(new System.Numerics.Vector2(360f, 300f));
        day.Host.RunFrames(2);
        Assert.All(keys.NumberCaps, cap => Assert.False(cap.ActiveSelf));
        Assert.False(sos.IsShown);

        Key(day, Engine.Key.Tab);
        for (int n = 0; n < keys.NumberCaps.Count; n++)
        {
            var cap = keys.NumberCaps[n].GetComponentInChildren<KeyCap>()!;
            if (n >= products.Count)
            {
                Assert.False(keys.NumberCaps[n].ActiveSelf);
                continue;
            }
            Assert.Equal(((n + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), cap.Text);
            // On its own product's lower left corner, as the camera shows it.
            var at = keys.NumberCaps[n].GetComponent<RectTransform>()!.ScreenRect.Center;
            var rect = products[n].FocusRect;
            Assert.InRange(at.X, rect.X - 10f, rect.X + 40f);
            Assert.InRange(at.Y, rect.Bottom - 40f, rect.Bottom + 10f);
        }
        Assert.Equal("S", sos.Text);

        // The gamepad has no numbers: its player walks the focus; SOS shows its button.
        Button(day, GamepadButton.DpadUp);
        Assert.All(keys.NumberCaps, cap => Assert.False(cap.GetComponentInChildren<KeyCap>(includeInactive: true)!.IsShown));
        Assert.Equal("X", sos.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SOS_by_its_key_opens_the_report_view_and_Esc_or_B_goes_back_to_the_counter_as_BACK_does_without_pausing(bool gamepad)
    {
        using var day = new KeysDay(WantedDay);
        var scene = day.Scene;
        var back = scene.SOS_Back_Button!.GetComponentInChildren<KeyCap>(includeInactive: true)!;
        Assert.True(scene.IsSosButtonShowing);

        if (gamepad) Button(day, GamepadButton.X, 40);
        else Key(day, Engine.Key.S, 40);
        Assert.True(scene.IsWantedViewShowing);
        Assert.Equal(gamepad ? "B" : "Esc", back.Text);

        if (gamepad) Button(day, GamepadButton.B, 10);
        else Key(day, Engine.Key.Escape, 10);
        Assert.False(scene.IsWantedViewShowing);
        Assert.True(scene.IsSosButtonShowing);
        Assert.False(day.World.FindObjectOfType<PauseDialog>(includeInactive: true)!.IsOpen);
        Assert.Equal(1f, day.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_report_view_the_focus_walks_the_line_and_picking_the_criminal_calls_the_police_for_him(bool gamepad)
    {
        using var day = new KeysDay(WantedLessonDay);
        var scene = day.Scene;
        var focus = day.Focus;
        // The lesson points at SOS; its key is as good as a tap there.
        Assert.True(day.RunUntil(() => scene.IsSosButtonShowing && TutorialShowing(LessonId.ReportWanted)), "the SOS lesson never came");
        if (gamepad) Button(day, GamepadButton.X, 40);
        else Key(day, Engine.Key.S, 40);
        Assert.True(scene.IsWantedViewShowing);
        Assert.True(day.RunUntil(() => !day.World.Cameras.IsBlending));
        var criminal = scene.WantedGuest!;
        Assert.True(criminal.EnableClick);

        // The focus comes in on the guest at the counter, who is not the criminal.
        if (gamepad) Button(day, GamepadButton.DpadUp);
        else Key(day, Engine.Key.Up);
        Assert.IsType<GuestCharacter>(focus.Focus);
        KeyPlay.MoveFocusTo(day.Host, criminal, gamepad);
        Assert.Equal(0, scene.ReportBonus);
        if (gamepad) Button(day, GamepadButton.A, 3);
        else Key(day, Engine.Key.Enter, 3);

        Assert.True(scene.IsPoliceArriving);
        Assert.Equal(ReportRules.RightReportBonus, scene.ReportBonus);
        Assert.False(scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void Picking_an_innocent_guest_by_keys_is_a_wrong_report()
    {
        using var day = new KeysDay(WantedDay);
        var scene = day.Scene;
        Key(day, Engine.Key.S, 40);
        Assert.True(day.RunUntil(() => !day.World.Cameras.IsBlending));
        var innocent = scene.GuestQueue.First(g => g.EnableClick && g.ID != scene.WantedGuestID);

        Key(day, Engine.Key.Tab);
        KeyPlay.MoveFocusTo(day.Host, innocent);
        Key(day, Engine.Key.Enter, 3);

        Assert.True(scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.WrongReport, scene.Day.FailReason);
    }

    static bool TutorialShowing(int lesson) => TutorialManager.Instance?.IsShowing(lesson) == true;

    [Fact]
    public void The_keys_page_lists_SOS_and_the_product_numbers_with_the_counter_and_SOS_remapped_there_answers_to_its_new_key()
    {
        using var game = MainSceneFixture.AtHome(r => r.Level = WantedDay);
        var page = game.World.FindObjectOfType<KeysDialog>(includeInactive: true)!;
        page.Open(null);
        game.RunSeconds(0.6f);
        string[] numbers = [.. Enumerable.Range(1, GameActions.ProductKeyCount).Select(n => "Product" + n)];
        Assert.Equal(["TakePayment", "Sos", .. numbers], page.Rows.Where(r => r.Action.Group == GameActions.CounterGroup).Select(r => r.Action.Name));
        var sos = page.Rows.Single(r => r.Action == GameActions.Sos);
        Assert.Equal(("S", "Pad X"), (sos.KeysShown, sos.PadShown));
        Assert.Equal("0, Num 0", page.Rows.Single(r => r.Action.Name == "Product10").KeysShown);

        KeyPlay.Press(game.Host, Engine.Key.Tab);
        KeyPlay.MoveFocusTo(game.Host, sos.GameObject.GetComponent<Button>()!);
        KeyPlay.Press(game.Host, Engine.Key.Enter);
        KeyPlay.Press(game.Host, Engine.Key.R);
        Assert.Equal("R", sos.KeysShown);
        Assert.Contains("Sos=R,PadX", MainSceneFixture.Record.KeyMap);
        KeyPlay.Press(game.Host, Engine.Key.Escape, 40);
        Assert.False(page.IsOpen);

        // Into the day by keys: the old key reports nothing, the new one opens the report view.
        var scene = game.Scene;
        KeyPlay.Press(game.Host, Engine.Key.Enter);
        KeyPlay.Press(game.Host, Engine.Key.Enter);
        Assert.True(game.Host.RunUntil(() => scene.IsSosButtonShowing && !game.World.Cameras.IsBlending, 60 * 20), "the day's SOS never showed");
        KeyPlay.Press(game.Host, Engine.Key.S, 40);
        Assert.False(scene.IsWantedViewShowing);
        KeyPlay.Press(game.Host, Engine.Key.R, 40);
        Assert.True(scene.IsWantedViewShowing);
    }
}
