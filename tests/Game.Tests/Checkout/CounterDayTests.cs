/*
 * Plays checkout days through the CounterDay harness and checks the scene, the guest at the front
 * and the player's record. A basket follows one path: the good products are scanned, the item in
 * the guest's hand is tapped, then the receipt total is typed on the terminal or the change is
 * handed back. Steps that take time, such as slides, coin flights or the next basket, need the
 * host's frames to run before they can be checked. The record is reached through a static member,
 * so tests of coins read the balance first and compare the difference.
 */
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>Days played at the real counter: queues, baskets, hazards, keys, presents and both payments.</summary>
public class CounterDayTests
{
    [Fact]
    public void Day_one_places_its_scripted_guests_at_their_points_without_walking_in()
    {
        using var day = new CounterDay(1);
        var queue = day.Scene.GuestQueue;
        Assert.Equal(2, queue.Count);
        // On day one a guest's place in the queue, its ID and its rank are the same number, so r
        // stands for all three. The test steps no frame before measuring, so a guest still walking
        // in would be found away from its point.
        for (int r = 0; r < queue.Count; r++)
        {
            Assert.Equal(r, queue[r].ID);
            Assert.Equal(r, queue[r].Rank);
            Assert.True(System.Numerics.Vector3.Distance(day.Scene.GuestInitPoint(r), queue[r].Transform.Position) < 0.05f);
        }
        Assert.True(day.Scene.IsCardPay());
        Assert.Equal(2, day.Scene.ItemList.Count);
        Assert.False(day.Scene.ItemList[1].Interactive); // the lesson shows one product at a time
    }

    [Fact]
    public void On_day_one_the_second_product_waits_until_the_first_is_scanned()
    {
        using var day = new CounterDay(1);
        var (first, second) = (day.Scene.ItemList[0], day.Scene.ItemList[1]);
        // The order matters: the second product must refuse a tap while the first is unscanned,
        // and the same tap must work once the first scan has made it interactive.
        day.Tap(second);
        Assert.False(second.IsOut);
        day.Tap(first);
        Assert.True(first.IsOut);
        Assert.True(second.Interactive);
        day.Tap(second);
        Assert.True(second.IsOut);
    }

    [Fact]
    public void With_the_tap_range_on_a_tap_also_scans_the_good_products_near_it_but_never_a_hazard()
    {
        using var day = new CounterDay(6);
        OptionSetting.EnableTapRange = true;
        OptionSetting.ItemTapRange = 5f;
        day.Tap(day.Scene.ItemList.First(i => i.ID == "Drink_Water"));
        Assert.False(day.Scene.IsFailedDemoPlaying);
        // One tap completing the basket is the proof that a neighbour was scanned too. In the test
        // that taps the water twice, on the same day but without setting a range, the basket is
        // still incomplete.
        Assert.True(day.Scene.IsBasketComplete);
        Assert.False(day.Scene.ItemList.First(i => i.ID == "BadItem_Cat2").IsOut);
        Assert.Equal(GuestCharacter.State.PayWait, day.Front.GetState());
    }

    /// <summary>
    /// A specialRank of 0 or more is the queue index of the special guest, -1 checks no special
    /// guest, and -2 asks for exactly one at whatever index. The IDs of a kind span a hundred from
    /// idBase, so the first row wants queue[2].ID from 100 to 199.
    /// </summary>
    [Theory]
    [InlineData(2, new string[0], 4, 2, 100)]   // the rich guest's lesson: phase 2 is rich
    [InlineData(5, new[] { "PACK_PARTY" }, 5, -1, 0)]   // one more guest for the guest pack
    [InlineData(7, new string[0], 4, -2, 300)]  // a time-limit day has one hurry guest somewhere
    public void The_queue_holds_the_days_guests_with_its_special_guest(int level, string[] packs, int count, int specialRank, int idBase)
    {
        using var day = new CounterDay(level, 7, packs);
        var queue = day.Scene.GuestQueue;
        Assert.Equal(count, queue.Count);
        if (specialRank >= 0) Assert.InRange(queue[specialRank].ID, idBase, idBase + 99);
        // Assert.Single fails on two matches as well as on none, so a second hurry guest would be
        // caught.
        if (specialRank == -2) Assert.Single(queue, g => g.ID >= idBase && g.ID < idBase + 100);
    }

    [Fact]
    public void Day_13_queues_six_guests_in_the_wanted_lesson_order()
    {
        using var day = new CounterDay(13);
        // The sequences are compared element by element, so the right guests in another order
        // fail.
        Assert.Equal(new[] { 16, 12, 17, 18, 19, 15 }, day.Scene.GuestQueue.Select(g => g.ID));
    }

    [Fact]
    public void Products_lie_in_two_lanes_and_those_behind_a_scanned_one_close_up()
    {
        using var day = new CounterDay(12, 11);
        var items = day.Scene.ItemList;
        Assert.True(items.Count >= 3, "a day-12 basket holds at least three products");
        foreach (var item in items)
        {
            if (item.IsWideSize) continue;
            // The parity of Index picks the lane: 0, 2, 4 lie at x = -0.3 and 1, 3, 5 at x = 0.3.
            // Wide products are left out because this rule is not asserted for them.
            Assert.Equal(item.Index % 2 == 0 ? -0.3f : 0.3f, item.Transform.LocalPosition.X, 3);
        }
        var first = items[0];
        // Index 2 shares the even lane with index 0, so it is the product that moves up when the
        // first one leaves.
        var third = items[2];
        float before = third.Transform.LocalPosition.Z;
        day.Tap(first);
        // The slide runs over several frames; positions read sooner could be caught midway.
        day.Host.RunSeconds(0.6f);
        Assert.True(first.IsOut);
        Assert.Equal(5.5f, first.Transform.LocalPosition.Z, 3);
        // The third product advances by the length of the one that left plus a gap of 0.2, so a
        // first product of size 0.5 would move it by 0.7. The distance is checked only when none
        // of the three is wide.
        if (!first.IsWideSize && !third.IsWideSize && !items[1].IsWideSize)
            Assert.Equal(before + first.GetSize() + 0.2f, third.Transform.LocalPosition.Z, 3);
    }

    // Each hazard of the product table: whether the failure plays its sound, whether the guest turns angry, and the cry.
    [Theory]
    [InlineData(6, "BadItem_Cat2", false, true, "CAT_MEOW")]
    [InlineData(16, "BadItem_Dog", false, true, "DOG_BOW")]
    [InlineData(17, "BadItem_Pengin", false, true, "PENGIN")]
    [InlineData(11, "BadItem_Bug", true, true, null)]
    [InlineData(9, "BadItem_Bomb", true, false, null)]
    [InlineData(18, "BadItem_Bomb2", true, false, null)]
    public void A_tapped_hazard_fails_the_day(int level, string hazard, bool failSound, bool angry, string? cry)
    {
        using var day = new CounterDay(level, audio: true);
        var bad = day.Scene.ItemList.First(i => i.ID == hazard);
        int coins = CounterDay.Record.Coin;
        day.Tap(bad);
        Assert.True(day.Scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.HazardTapped, day.Scene.Day.FailReason);
        // Comparing with the flag tests both directions: the two bomb rows require that the guest
        // is not angry, just as the others require that it is. The failure sound below is checked
        // in the same way.
        Assert.Equal(angry, day.Front.GetState() == GuestCharacter.State.Angry);
        Assert.Equal(0, day.Scene.TotalSale);
        // The balance must be untouched: a failure before payment neither credits the basket nor
        // charges for it.
        Assert.Equal(coins, CounterDay.Record.Coin);
        Assert.Equal(failSound, day.Played.Contains(Recipe(SoundId.FAIL)));
        if (cry is not null) Assert.Contains(Recipe(cry), day.Played);
    }

    /// <summary>
    /// Played is compared by recipe, not by sound ID, so an ID has to be looked up first. Two
    /// sounds with equal recipes could not be told apart here, and an ID without a setting fails
    /// the test with a null reference.
    /// </summary>
    static string Recipe(string sound) => SoundSetting.Instance.GetSoundSetting(sound)!.Recipe;

    [Fact]
    public void A_scanned_product_tapped_again_is_not_scanned_twice()
    {
        using var day = new CounterDay(6, audio: true);
        var water = day.Scene.ItemList.First(i => i.ID == "Drink_Water");
        day.Tap(water);
        int total = day.ReceiptTotal;
        int scans = day.Played.Count(p => p == Recipe(SoundId.SCAN_ITEM));
        Assert.True(total > 0);

        // Tapped again on its way off (the product's own tap handler, as a pointer that reached it would call it).
        water.OnPointerClick(default);
        // Time passes so that a second scan which only took effect during the slide would still
        // show up in the checks below.
        day.Host.RunSeconds(0.6f);

        Assert.Equal(total, day.ReceiptTotal);
        Assert.Equal(1, day.Scene.CardPayTotalDiaplay.GetItemNum("Drink_Water"));
        Assert.Equal(scans, day.Played.Count(p => p == Recipe(SoundId.SCAN_ITEM)));
        // The repeated tap must not count towards completion either; otherwise one product tapped
        // twice could stand in for one never scanned, and the guest would move on to PayWait.
        Assert.False(day.Scene.IsBasketComplete);
        Assert.Equal(GuestCharacter.State.ScanWait, day.Front.GetState());
    }

    [Fact]
    public void After_the_last_guest_pays_in_cash_the_cash_window_is_gone_and_never_shows_its_amounts_at_nothing()
    {
        using var day = new CounterDay(4);
        // The first two guests of day 4 pay by card, which leaves the cash guest as the last one.
        day.PayByCard(2);
        day.ScanGoodProducts();
        day.TapHandItem();
        Assert.False(day.Scene.IsCardPay());
        var window = day.Scene.MoneyPay;
        // Without this check the loop below could pass merely because the window had never opened.
        Assert.True(window.GameObject.ActiveInHierarchy);
        day.HandBackChange(day.ChangeDue);
        Assert.True(day.Scene.IsClearDemoPlaying);

        // Through the clear, the result and its close, the amounts never stand at $0.00 on screen.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            day.Host.Step();
            // The text is judged only while the window is active in the hierarchy, so amounts may
            // be reset once it is hidden but not before.
            if (window.GameObject.ActiveInHierarchy) Assert.NotEqual("$0.00", window.TotalText!.Content);
            // OK is pressed as soon as it is visible, so the 480 frames also cover the closing of
            // the result window.
            if (day.Scene.ResultWindow.GameObject.ActiveSelf && day.Scene.ResultWindow.OkButton is { GameObject.ActiveInHierarchy: true } ok) ok.Press();
        }
        Assert.False(window.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("BadItem_Cat2")]
    [InlineData("Drink_Water")]
    public void A_product_shows_its_outline_only_while_the_pointer_is_held_on_it_never_on_a_hover(string id)
    {
        using var day = new CounterDay(6);
        var item = day.Scene.ItemList.First(i => i.ID == id);
        var point = day.Host.ObjectScreenPoint(item.GameObject);

        day.Host.MoveTo(point);
        day.Host.RunFrames(2);
        // Confirms that the pointer really rests on this product; if it missed, the outline would
        // be dark for the wrong reason and the next check would prove nothing.
        Assert.Same(item.GameObject, day.World.Input.Hovered?.GetComponentInParent<CounterItem>()?.GameObject);
        Assert.False(item.Outline!.Enabled, "a hover lit the outline");

        day.Host.Press(point);
        day.Host.Step();
        Assert.True(item.Outline.Enabled);

        // Slid off while held, then lifted: nothing stays lit and nothing is scanned.
        day.Host.MoveTo(new System.Numerics.Vector2(5f, 5f));
        day.Host.Step();
        day.Host.Release();
        day.Host.Step();
        Assert.False(item.Outline.Enabled);
        // Both outcomes are checked for both rows: a scan would fail the day for the cat and send
        // the water out.
        Assert.False(day.Scene.IsFailedDemoPlaying);
        Assert.False(item.IsOut);
    }

    [Fact]
    public void A_scanned_product_flashes_as_it_passes_the_scanner_and_then_goes_dark()
    {
        using var day = new CounterDay(6);
        var water = day.Scene.ItemList.First(i => i.ID == "Drink_Water");
        var cat = day.Scene.ItemList.First(i => i.ID == "BadItem_Cat2");
        // The scene's handler is called directly, with no pointer pressed, so the light seen below
        // comes from the scan and not from a held product.
        day.Scene.OnClickItem(water, true);
        day.Host.Step();
        Assert.True(water.Outline!.Enabled);
        Assert.False(cat.Outline!.Enabled);
        // Runs a tenth of a second past the flash, so the check does not fall on its last frame.
        day.Host.RunSeconds(CounterItem.ScanFlashSeconds + 0.1f);
        Assert.False(water.Outline.Enabled);
    }

    [Fact]
    public void A_bomb_hides_every_bomb_and_throws_the_other_products_about()
    {
        using var day = new CounterDay(9);
        var bomb = day.Scene.ItemList.First(i => i.ID == "BadItem_Bomb");
        day.Tap(bomb);
        Assert.False(bomb.GameObject.ActiveSelf);
        // A body that is no longer kinematic is moved by physics forces, which is what lets the
        // blast scatter the products.
        Assert.All(day.Scene.ItemList.Where(i => i != bomb), i => Assert.False(i.Rigidbody!.IsKinematic));
    }

    [Fact]
    public void A_key_flies_to_the_key_counter_and_is_kept_once_per_day()
    {
        using var day = new CounterDay(8);
        var key = day.Scene.ItemList.First(i => i.ID == "Key");
        day.Tap(key);
        day.Host.RunSeconds(0.6f);
        Assert.False(key.GameObject.ActiveSelf);
        Assert.Equal(1, CounterDay.Record.KeyCount);
        // The record keeps the days whose key was found as well as the number of keys, and both
        // must agree: one key, from day 8.
        Assert.Equal(new[] { 8 }, CounterDay.Record.GetKeyLebelLIst);
        Assert.Equal(1, day.Scene.KeyCounter.Count);

        // The key is no part of the basket: the water alone completes it, and the next basket has no key.
        day.ScanGoodProducts();
        Assert.Equal(GuestCharacter.State.PayWait, day.Front.GetState());
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.WaitForBasket();
        Assert.DoesNotContain(day.Scene.ItemList, i => i.ID == "Key");
        // Paying and moving on to the next basket must not credit the key again.
        Assert.Equal(1, CounterDay.Record.KeyCount);
    }

    [Fact]
    public void The_combo_shows_on_one_line_and_a_broken_combo_shows_nothing()
    {
        using var day = new CounterDay(10);
        var root = day.Scene.InfoRoot.GameObject.Transform;
        // The label is detected by the change in child count, so whatever already hangs under the
        // root does not matter.
        int before = root.ChildCount;
        day.Scene.CreateComboCount(0);
        Assert.Equal(before, root.ChildCount);

        day.Scene.CreateComboCount(12);
        Assert.Equal(before + 1, root.ChildCount);
        // A new label is appended, so it is the last child. The true argument includes inactive
        // objects in the search for its text.
        Assert.Equal("COMBO ×12", root.GetChild(root.ChildCount - 1).GameObject.GetComponentInChildren<Engine.Text>(true)!.Content);
    }

    [Fact]
    public void The_present_pays_ten_thousand_cents_and_shows_the_bonus()
    {
        using var day = new CounterDay(10);
        // Euros are chosen before the tap so the label must follow the currency setting: 10000
        // cents read as €100.
        CounterDay.Record.MoneyTypeSetting = SaveData.MoneyTypeId.EUR;
        int coins = CounterDay.Record.Coin;
        day.Tap(day.Scene.ItemList.First(i => i.ID == "present_01"));
        Assert.Contains(day.Scene.InfoRoot.GameObject.Transform.Children, c => c.GameObject.GetComponentInChildren<Engine.Text>(true)?.Content == "Bonus €100");
        // The label is there straight after the tap, but the coins are checked only after 1.5
        // seconds.
        day.Host.RunSeconds(1.5f);
        Assert.Equal(coins + RegisterScene.PresentBonusCoin, CounterDay.Record.Coin);
    }

    [Fact]
    public void The_last_good_product_makes_the_guest_hold_out_the_card_and_a_right_total_credits_it()
    {
        using var day = new CounterDay(4);
        int coins = CounterDay.Record.Coin;
        day.ScanGoodProducts();
        Assert.Equal(GuestCharacter.State.PayWait, day.Front.GetState());
        Assert.NotNull(day.Front.GetHandItem());

        day.TapHandItem();
        int total = day.ReceiptTotal;
        Assert.Equal(150, total);
        day.TypeOnTerminal(total);
        // The credit is checked after two seconds, which gives the coins time to reach the record.
        day.Host.RunSeconds(2f);
        Assert.Equal(coins + total, CounterDay.Record.Coin);
        Assert.Equal(1, CounterDay.Record.ComboCount);
        Assert.Equal(total, day.Scene.TotalSale);
        Assert.Equal(1, day.Scene.GamePhase);
        Assert.False(day.Scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void A_scripted_receipt_total_is_the_one_to_type()
    {
        using var day = new CounterDay(3);
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.WaitForBasket();

        day.ScanGoodProducts();
        // The second basket of day 3 has a fixed total of 999. The terminal must accept that
        // figure, and the day's sale then adds up to 150 + 999 = 1149.
        Assert.Equal(999, day.ReceiptTotal);
        day.TapHandItem();
        day.TypeOnTerminal(999);
        Assert.False(day.Scene.IsFailedDemoPlaying);
        Assert.Equal(150 + 999, day.Scene.TotalSale);
    }

    [Fact]
    public void A_wrong_card_total_fails_the_day_and_resets_the_combo()
    {
        using var day = new CounterDay(4);
        // Starts from a combo above zero, since a reset could not be seen on a fresh count.
        CounterDay.Record.ComboCount = 6;
        day.ScanGoodProducts();
        day.TapHandItem();
        // One cent short is enough to fail; there is no tolerance.
        day.TypeOnTerminal(day.ReceiptTotal - 1);
        Assert.True(day.Scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.WrongTotal, day.Scene.Day.FailReason);
        Assert.Equal(0, CounterDay.Record.ComboCount);
        Assert.Equal(0, day.Scene.TotalSale);
    }

    [Fact]
    public void On_day_one_a_wrong_total_shows_the_error_and_reopens_the_terminal()
    {
        using var day = new CounterDay(1);
        day.ScanGoodProducts();
        day.TapHandItem();
        int total = day.ReceiptTotal;
        day.TypeOnTerminal(total + 100);
        Assert.False(day.Scene.IsFailedDemoPlaying);
        Assert.True(day.Scene.CardPay.ErrorText!.ActiveSelf);
        day.Host.RunSeconds(0.7f);
        Assert.True(day.Scene.CardPay.IsInputEnabled);
        // The wrong figure must be cleared, or the next digits would be added to it.
        Assert.Equal("", day.Scene.CardPay.Text);

        day.TypeOnTerminal(total);
        day.Host.RunSeconds(2f);
        // The phase reaches 1 only now, which shows that the wrong total neither lost the guest
        // nor counted as a payment.
        Assert.Equal(1, day.Scene.GamePhase);
    }

    [Fact]
    public void On_day_one_a_right_change_credits_the_basket_and_a_wrong_one_reopens_the_drawer()
    {
        using var day = new CounterDay(1);
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.WaitForBasket();

        Assert.False(day.Scene.IsCardPay());
        day.ScanGoodProducts();
        day.TapHandItem();
        Assert.Equal(650, day.ChangeDue);
        // 600 is handed back where 650 is due, which day one answers with an error instead of a
        // failure.
        day.HandBackChange(day.ChangeDue - 50);
        Assert.False(day.Scene.IsFailedDemoPlaying);
        Assert.True(day.Scene.MoneyPay.ErrorText!.ActiveSelf);
        day.Host.RunSeconds(0.7f);
        // The pieces already laid out are taken back, so the second attempt counts from zero.
        Assert.Equal(0, day.Scene.MoneyPay.PaidMoney);

        // Read after the first sale and the wrong attempt, so the difference below holds this
        // basket alone.
        int coins = CounterDay.Record.Coin;
        int total = day.ReceiptTotal;
        day.HandBackChange(day.ChangeDue);
        day.Host.RunSeconds(2f);
        Assert.Equal(coins + total, CounterDay.Record.Coin);
        // Phase 2 means both of day one's guests are served, and that is what starts the clear.
        Assert.Equal(2, day.Scene.GamePhase);
        Assert.True(day.Scene.IsClearDemoPlaying);
    }

    [Fact]
    public void A_wrong_change_after_day_one_fails_the_day()
    {
        using var day = new CounterDay(4);
        day.PayByCard(2);
        day.ScanGoodProducts();
        day.TapHandItem();
        Assert.Equal(150, day.ChangeDue); // scripted: 1.50 owed on a 1.50 basket
        day.HandBackChange(100);
        Assert.True(day.Scene.IsFailedDemoPlaying);
        Assert.Equal(FailReason.WrongChange, day.Scene.Day.FailReason);
    }

    [Fact]
    public void Fast_payments_earn_the_time_bonus_and_change_in_the_fewest_pieces_the_count_bonus()
    {
        using var day = new CounterDay(7, 5);
        int expectedTime = 0, expectedCount = 0, guests = day.Scene.GetStageGuestNum();
        for (int phase = 0; phase < guests; phase++)
        {
            day.ScanGoodProducts();
            day.TapHandItem();
            int total = day.ReceiptTotal;
            // The time bonus is half of each total and the count bonus a tenth, the latter for
            // cash only, both in whole cents. A basket of 150 adds 75, and 15 more if it is paid
            // in cash.
            expectedTime += total / 2;
            if (day.Scene.IsCardPay()) day.TypeOnTerminal(total);
            else
            {
                day.HandBackChange(day.ChangeDue);
                expectedCount += total / 10;
            }
            // Checked after each guest, so a bonus credited to the wrong payment shows at once and
            // not only in the final sum.
            Assert.Equal(expectedTime, day.Scene.TimeBonus);
            Assert.Equal(expectedCount, day.Scene.MoneyCountBonus);
            // No basket follows the last guest, so there is nothing to wait for.
            if (phase < guests - 1) day.WaitForBasket();
        }
        Assert.True(day.Scene.IsClearDemoPlaying);
    }

    /// <summary>
    /// The count after the payment decides: 9 and 19 become 10 and 20 and play COMBO_12, while 5
    /// becomes 6. The row with 10 catches a check made on the old count, since 10 becomes 11 and
    /// must not get the fanfare.
    /// </summary>
    [Theory]
    [InlineData(9, "COMBO_12")]
    [InlineData(19, "COMBO_12")]
    [InlineData(5, "COMBO_07")]
    [InlineData(10, "COMBO_07")]
    public void The_combo_after_a_payment_sounds_its_fanfare_on_every_tenth(int comboBefore, string sound)
    {
        using var day = new CounterDay(4, 7, audio: true);
        CounterDay.Record.ComboCount = comboBefore;
        day.ScanGoodProducts();
        day.TapHandItem();
        day.TypeOnTerminal(day.ReceiptTotal);
        day.Host.RunSeconds(1.5f);
        Assert.Equal(comboBefore + 1, CounterDay.Record.ComboCount);
        Assert.Contains(day.Played, p => p == SoundSetting.Instance.GetSoundSetting(sound)!.Recipe);
        string other = sound == "COMBO_12" ? "COMBO_07" : "COMBO_12";
        Assert.DoesNotContain(day.Played, p => p == SoundSetting.Instance.GetSoundSetting(other)!.Recipe);
    }
}
