/*
 * Checks that a payment can be taken, entered and completed without a pointer, and that the key
 * captions follow the device in use. TakeByKey brings a day to the open card terminal or cash
 * drawer, and the tests go on from there with the total or the change. A completed sale is proved
 * by TotalSale growing by exactly the receipt total, so the figure before the payment is read
 * first. The caption tests stop short of completing the sale and read the KeyCap texts instead.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Tests.Checkout;
using CashBox = CounterDays.Game.Components.Cash.Money;

namespace CounterDays.Game.Tests.Keys;

/// <summary>The payment of a day's first guest through the real counter, by the keyboard or the gamepad alone once the basket is scanned.</summary>
public class PaymentByKeysTests
{
    // The first guest of day 11 pays by card, the first of day 15 in cash.
    const int CardDay = 11;
    const int CashDay = 15;

    /// <summary>
    /// The method shares its name with the enum, so expressions in this class write Engine.Key.Tab;
    /// a bare Key.Tab would bind to the method.
    /// </summary>
    static void Key(CounterDay day, Key key, int frames = 2) => KeyPlay.Press(day.Host, key, frames);

    static void Button(CounterDay day, GamepadButton button, int frames = 2) => KeyPlay.Press(day.Host, button, frames);

    static FocusNavigator Focus(CounterDay day) => KeyPlay.Focus(day.World);

    /// <summary>Runs until the guest holds out the card or cash, then until the terminal or the drawer takes keys.</summary>
    static void TakeByKey(CounterDay day, bool gamepad)
    {
        day.ScanGoodProducts();
        Assert.True(day.Host.RunUntil(() => day.Front.GetHandItem() is { Interactable: true } h && h.GameObject.ActiveInHierarchy, 600), "no payment was held out");
        if (gamepad) Button(day, GamepadButton.Y);
        else Key(day, Engine.Key.Space);
        // Digits typed too early would still belong to the counter, where they move the focus
        // between products, so the wait lasts until the terminal or drawer is the top focus scope.
        Assert.True(day.Host.RunUntil(() => FocusNavigator.FindTop(day.World) is CardPay or MoneyPay, 600), "the payment window never took the keys");
        day.Host.RunSeconds(0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_is_taken_and_its_total_typed_on_the_keypad_and_charged_by_keys_alone(bool keypad)
    {
        using var day = new CounterDay(CardDay);
        int sales = day.Scene.TotalSale;
        TakeByKey(day, gamepad: false);
        Assert.True(day.Scene.IsCardPay());
        int total = day.ReceiptTotal;
        // The total is in hundredths: 1205 becomes "12" + "." + "05", and the "00" format keeps
        // the zero that would otherwise turn it into 12.5. Each digit is added to the row's or the
        // keypad's zero key, which needs the ten keys to follow one another in the enum.
        foreach (char c in (total / 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + (total % 100).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            Key(day, c == '.' ? (keypad ? Engine.Key.KeypadDecimal : Engine.Key.Period) : (keypad ? Engine.Key.Keypad0 : Engine.Key.Digit0) + (c - '0'), 1);
        Assert.Equal(total, day.Scene.CardPay.GetNum());
        Key(day, keypad ? Engine.Key.KeypadEnter : Engine.Key.Enter, 3);

        Assert.Equal(sales + total, day.Scene.TotalSale);
        Assert.False(day.Scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void A_gamepad_takes_the_card_moves_over_the_keypad_presses_with_A_and_charges_with_Y()
    {
        using var day = new CounterDay(CardDay);
        int sales = day.Scene.TotalSale;
        TakeByKey(day, gamepad: true);
        var terminal = day.Scene.CardPay;
        int total = day.ReceiptTotal;
        var entry = new char[16];
        // WriteEntry returns how many characters it wrote, and only that part of the buffer is
        // read below.
        int length = Shell.AutoplayBot.WriteEntry(total, entry);
        for (int i = 0; i < length; i++)
        {
            var key = terminal.NumberButtonList[entry[i] == '.' ? CardPay.PointButtonIndex : entry[i] - '0'];
            KeyPlay.MoveFocusTo(day.Host, key, gamepad: true);
            Button(day, GamepadButton.A, 1);
        }
        Assert.Equal(total, terminal.GetNum());
        // Y charges while the focus still rests on the last key pressed, so no walk to another
        // button is needed.
        Button(day, GamepadButton.Y, 3);

        Assert.Equal(sales + total, day.Scene.TotalSale);
    }

    [Fact]
    public void The_cash_is_taken_and_the_change_laid_from_the_compartments_of_the_number_row_undone_and_handed_over_by_keys_alone()
    {
        using var day = new CounterDay(CashDay);
        var caps = Caps(day);
        Assert.All(caps, cap => Assert.False(cap.IsShown));
        int sales = day.Scene.TotalSale;
        TakeByKey(day, gamepad: false);
        Assert.False(day.Scene.IsCardPay());
        int total = day.ReceiptTotal;
        var register = day.Scene.MoneyPay;
        var boxes = register.GetMoneyBoxList();

        // A piece too many, taken back with the drawer's undo key.
        Key(day, Engine.Key.Digit0, 3);
        // The 0 key stands for the tenth compartment, index 9, and the amount equal to one price
        // shows that a single piece was laid.
        Assert.Equal(boxes[9].Price, register.PaidMoney);
        Key(day, Engine.Key.Backspace, 3);
        Assert.Equal(0, register.PaidMoney);

        // The change is laid greedily: each compartment in turn gives pieces while its price fits
        // into the rest. If the first prices were 500, 100 and 25, a change of 725 would take one,
        // two and one piece.
        int change = register.ReturnMoney, rest = change;
        for (int i = 0; i < boxes.Count && rest > 0; i++)
            while (rest >= boxes[i].Price)
            {
                // The number row from 1 for the first compartment to 0 for the tenth, the keypad alike.
                Key(day, i % 2 == 0 ? Engine.Key.Digit0 + (i + 1) % 10 : Engine.Key.Keypad0 + (i + 1) % 10, 1);
                // The rest is the test's own count, not read back from the register, so a press
                // that laid nothing shows up when PaidMoney is compared with the change.
                rest -= boxes[i].Price;
            }
        Assert.Equal(change, register.PaidMoney);
        Key(day, Engine.Key.Enter, 3);

        Assert.Equal(sales + total, day.Scene.TotalSale);
        Assert.False(day.Scene.IsFailedDemoPlaying);
    }

    [Fact]
    public void The_drawer_shows_each_compartment_s_key_once_a_key_is_used_and_the_gamepad_s_buttons_once_it_is()
    {
        using var day = new CounterDay(CashDay);
        TakeByKey(day, gamepad: false);
        var register = day.Scene.MoneyPay;
        var boxes = register.GetMoneyBoxList();
        string[] row = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];
        // Comparing whole sequences also fixes the number of compartments at ten and their order.
        Assert.Equal(row, boxes.Select(b => b.Tag!.GameObject.GetComponentInChildren<KeyCap>()!.Text));
        Assert.Equal(("Bksp", "Enter"), (CapOf(register.BackButton!), CapOf(register.DoneButton!)));

        // One press of the pad changes the captions and brings the focus in on the first
        // compartment without moving past it.
        Button(day, GamepadButton.DpadRight);
        Assert.Equal(("X", "Y"), (CapOf(register.BackButton!), CapOf(register.DoneButton!)));
        // The compartments have no button of their own: the focus and A reach them.
        Assert.All(boxes, b => Assert.False(b.Tag!.GameObject.GetComponentInChildren<KeyCap>()!.IsShown));
        Assert.Same(boxes[0], Focus(day).Focus);
        Assert.True(Focus(day).IsShown);
    }

    [Fact]
    public void The_key_that_takes_the_payment_shows_beside_it_once_keys_are_in_use_and_nowhere_before()
    {
        using var day = new CounterDay(CardDay);
        day.ScanGoodProducts();
        Assert.True(day.Host.RunUntil(() => day.Front.GetHandItem() is { Interactable: true } h && h.GameObject.ActiveInHierarchy, 600), "no payment was held out");
        day.Host.RunFrames(2);
        var cap = day.World.FindObjectOfType<CounterKeys>()!.TakeCap!.GetComponentInChildren<KeyCap>()!;
        Assert.False(cap.IsShown);

        // Tab puts the keyboard in use without taking the payment, as Space would, so the card is
        // still held out for the checks below.
        Key(day, Engine.Key.Tab);
        Assert.Equal("Space", cap.Text);
        Button(day, GamepadButton.DpadLeft);
        Assert.Equal("Y", cap.Text);
        // It stands over the card held out, which the counter's camera shows in the lower half.
        var at = cap.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hand = day.Host.ObjectScreenPoint(day.Front.GetHandItem()!.GameObject);
        Assert.InRange(System.Numerics.Vector2.Distance(at, hand), 0f, 160f);
    }

    [Fact]
    public void A_gamepad_lays_the_change_from_the_compartment_in_focus_and_hands_it_over_with_Y()
    {
        using var day = new CounterDay(CashDay);
        int sales = day.Scene.TotalSale;
        TakeByKey(day, gamepad: true);
        int total = day.ReceiptTotal;
        var register = day.Scene.MoneyPay;
        var boxes = register.GetMoneyBoxList();
        int change = register.ReturnMoney, rest = change;
        for (int i = 0; i < boxes.Count && rest > 0; i++)
            while (rest >= boxes[i].Price)
            {
                // For a second piece from the same compartment the focus is already there, so this
                // returns without a step and only A is pressed.
                KeyPlay.MoveFocusTo(day.Host, boxes[i], gamepad: true);
                Button(day, GamepadButton.A, 1);
                rest -= boxes[i].Price;
            }
        Assert.Equal(change, register.PaidMoney);
        Button(day, GamepadButton.Y, 3);

        Assert.Equal(sales + total, day.Scene.TotalSale);
    }

    static List<KeyCap> Caps(CounterDay day)
    {
        var caps = new List<KeyCap>();
        foreach (var b in day.World.Behaviours)
            if (b is KeyCap cap && !cap.IsDestroyed) caps.Add(cap);
        // Assert.All passes on an empty list, so without this check a world with no captions would
        // count as one where all are hidden.
        Assert.NotEmpty(caps);
        return caps;
    }

    static string CapOf(Button button) => button.GameObject.GetComponentInChildren<KeyCap>()!.Text;
}
