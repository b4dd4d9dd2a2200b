/*
 * Drives the card terminal as a player would, by tapping its on-screen buttons or pressing
 * keyboard keys, and checks the entry, the amount reported, and the sounds and visuals. The
 * constructor builds the terminal on the fixture's canvas and records each amount sent through
 * CloseEvent. A test then opens the terminal with a total in cents, types, and confirms. Input and
 * animation advance only as the host is driven, so the waits between actions are part of each
 * scenario.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Payment;

public class CardPayTests : PaymentFixture
{
    static readonly Color s_Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);

    readonly CardPay m_Terminal;
    /// <summary>
    /// Holds the confirmed amounts in order, so a test can tell a missing report from a repeated
    /// one.
    /// </summary>
    readonly List<int> m_Closed = new();

    /// <summary>
    /// The test framework creates a new instance for each test, so every test begins with its own
    /// terminal and an empty list of amounts. The step lets the newly built view settle before the
    /// first tap.
    /// </summary>
    public CardPayTests()
    {
        m_Terminal = CardPayView.Build(m_Canvas.Rect);
        m_Terminal.CloseEvent += m_Closed.Add;
        m_Host.Step();
    }

    // Keys as the player taps them: digits, '.' for the point, '<' for delete.
    void Type(string keys)
    {
        foreach (char k in keys)
        {
            // Digit buttons sit at the index of their own digit, so '7' minus '0' selects button
            // 7. Any other character would give an index outside the digits.
            var key = k switch
            {
                '.' => m_Terminal.NumberButtonList[CardPay.PointButtonIndex],
                '<' => m_Terminal.BackspaceButton!,
                _ => m_Terminal.NumberButtonList[k - '0'],
            };
            m_Host.TapUi(key.GameObject);
        }
    }

    void Confirm() => m_Host.TapUi(m_Terminal.DoneButton!.GameObject);

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("15", "15", 1500)]
    [InlineData("1.5", "1.5", 150)]
    [InlineData("1.59", "1.59", 159)]
    [InlineData("1.599", "1.59", 159)]
    [InlineData("1.59<", "1.5", 150)]
    [InlineData("1.05", "1.05", 105)]
    [InlineData("12.", "12.", 1200)]
    [InlineData(".5", "5", 500)]
    [InlineData("1..2", "1.2", 120)]
    [InlineData("007", "007", 700)]
    [InlineData("<<1", "1", 100)]
    [InlineData("123456789", "12345678", 1234567800)]
    [InlineData("1234567.9", "1234567.", 123456700)]
    [InlineData("12345678<9", "12345679", 1234567900)]
    [InlineData("1.23<<4", "1.4", 140)]
    public void Keys_build_the_entry_and_its_value_in_cents(string keys, string entry, int cents)
    {
        // The cases pin these rules: a point is ignored as the first key or when one is already
        // there, a third decimal is dropped, and the entry stops at eight characters with the
        // point counted. So 1234567.9 ends as \"1234567.\", worth 123456700 cents. Deleting frees
        // the place again: 1.23 with two deletions leaves \"1.\", and a 4 makes 1.4.
        m_Terminal.Open(0);
        Type(keys);

        Assert.Equal(entry, m_Terminal.NumberText!.Content);
        Assert.Equal(cents, m_Terminal.GetNum());
        Confirm();
        Assert.Equal(cents, Assert.Single(m_Closed));
    }

    [Fact]
    public void An_entry_too_large_for_a_count_of_cents_saturates()
    {
        m_Terminal.Open(0);
        // 99999999 units would be 9999999900 cents, above the int limit of 2147483647, so the
        // value must stop at the limit rather than wrap round.
        Type("99999999");

        Assert.Equal(int.MaxValue, m_Terminal.GetNum());
    }

    [Theory]
    [InlineData("1.5", 150, true)]
    [InlineData("1.50", 150, true)]
    [InlineData("1.05", 150, false)]
    [InlineData("15", 150, false)]
    public void The_entry_turns_yellow_exactly_when_it_matches_the_total(string keys, int total, bool yellow)
    {
        // The match goes by value and not by text: 1.5 and 1.50 are both 150 cents, while 1.05 is
        // 105 and 15 is 1500.
        m_Terminal.Open(total);
        Type(keys);

        Assert.Equal(yellow ? s_Yellow : Color.White, m_Terminal.NumberText!.Color);
    }

    [Fact]
    public void Confirming_reports_once_locks_the_keys_and_plays_the_confirm_sound_and_buzz()
    {
        m_Terminal.Open(150);
        // Clears whatever opening may have played, so the list below holds just the sounds of the
        // keys: three for 1, point and 5, then one for the confirmation. The second confirm and
        // the 9 must add nothing.
        ForgetSounds();
        Type("1.5");
        Confirm();
        Confirm();
        Type("9");

        Assert.Equal([150], m_Closed);
        Assert.Equal([SoundId.INPUT_CARD_PAY, SoundId.INPUT_CARD_PAY, SoundId.INPUT_CARD_PAY, SoundId.VALID_CARD_PAY], PlayedSounds());
        Assert.Equal([20], Vibrator.Requests);
        Assert.Equal("1.5", m_Terminal.Text);
    }

    [Fact]
    public void The_currency_sign_follows_the_record()
    {
        UseCurrency(SaveData.MoneyTypeId.EUR);
        m_Terminal.Open(100);
        Assert.Equal("€", m_Terminal.SymbolText!.Content);

        UseCurrency(SaveData.MoneyTypeId.USD);
        // Reset has to read the currency again as well, since the terminal is not reopened after
        // the switch to dollars.
        m_Terminal.Reset();
        Assert.Equal("$", m_Terminal.SymbolText!.Content);
    }

    [Fact]
    public void Desktop_keys_type_delete_and_confirm_only_while_the_terminal_is_open()
    {
        // This key comes before the terminal is open and must be dropped, not kept for later;
        // otherwise the entry would begin with an extra 4.
        m_Host.PressKey(Key.Digit4);
        m_Host.Step();
        Assert.Equal("", m_Terminal.Text);

        m_Terminal.Open(425);
        // The entry grows to 4.29, loses the 9 and gains a 5, so Enter reports 4.25 as 425.
        foreach (var key in new[] { Key.Digit4, Key.Period, Key.Digit2, Key.Digit9, Key.Backspace, Key.Digit5, Key.Enter })
        {
            m_Host.PressKey(key);
            m_Host.Step();
        }

        Assert.Equal([425], m_Closed);
    }

    [Fact]
    public void An_amount_typed_faster_than_the_frames_arrives_whole_and_in_order()
    {
        m_Terminal.Open(674);
        // All four keys arrive before a single step, so the terminal must work through the whole
        // queue in one frame and not just take the latest key.
        foreach (var key in new[] { Key.Digit6, Key.Period, Key.Digit7, Key.Digit4 }) m_Host.PressKey(key);
        m_Host.Step();
        Assert.Equal("6.74", m_Terminal.Text);

        // Deletion, digit and confirmation share a frame too: 6.74 becomes 6.7, then 6.74 again,
        // and only then is it reported.
        foreach (var key in new[] { Key.Backspace, Key.Digit4, Key.Enter }) m_Host.PressKey(key);
        m_Host.Step();
        Assert.Equal([674], m_Closed);
    }

    [Fact]
    public void The_on_screen_key_flashes_when_its_keyboard_key_is_typed()
    {
        m_Terminal.Open(100);
        m_Host.PressKey(Key.Digit7);
        m_Host.Step();
        Assert.True(m_Terminal.NumberButtonList[7].IsPressed);
        Assert.False(m_Terminal.NumberButtonList[6].IsPressed);
        m_Host.RunSeconds(0.5f);
        Assert.False(m_Terminal.NumberButtonList[7].IsPressed);
    }

    [Fact]
    public void A_rejected_entry_keeps_the_terminal_up_for_the_retry_and_an_accepted_one_puts_it_away()
    {
        m_Terminal.Open(200);
        Type("3");
        Confirm();
        m_Terminal.ShowError();
        // Waits a full second so that a delayed closing would show up; the accepted entry below is
        // given the same time to put the terminal away.
        Run(1f);
        Assert.True(m_Terminal.Contents!.ActiveSelf);

        m_Terminal.Reset();
        m_Terminal.Open(200);
        Assert.Equal("", m_Terminal.Text);
        Type("2");
        Assert.False(m_Terminal.ErrorText!.ActiveSelf);
        Confirm();
        Run(1f);

        Assert.Equal([300, 200], m_Closed);
        Assert.False(m_Terminal.Contents.ActiveSelf);
    }

    [Theory]
    [InlineData(650, "6.5")]
    [InlineData(305, "3.05")]
    [InlineData(700, "7")]
    [InlineData(25, "0.25")]
    public void The_guided_entry_unlocks_one_key_at_a_time(int price, string expectedKeys)
    {
        // The expected keys are the shortest entry for the price: 700 needs only 7, 650 drops its
        // last zero, 305 keeps the inner zero, and 25 starts with 0 because a leading point is not
        // accepted.
        m_Terminal.Open(price);
        m_Terminal.StartButtonTutorial(price);
        Run(0.1f);
        // Typed during the introduction, when even the digits are locked, so the entry must stay
        // empty. The 2.5 s that follow let the introduction finish.
        Type("1");
        Assert.Equal("", m_Terminal.Text);
        Run(2.5f);

        foreach (char k in expectedKeys)
        {
            // A wrong key is locked; the expected one goes through and the finger moves on.
            Type(k == '9' ? "8" : "9");
            Type(k.ToString());
            m_Host.Step();
        }
        Assert.True(m_Terminal.DoneButtonTutorialFinger!.ActiveSelf);
        Assert.False(m_Terminal.ButtonTutorialFinger!.ActiveSelf);
        Confirm();

        Assert.Equal([price], m_Closed);
    }
}
