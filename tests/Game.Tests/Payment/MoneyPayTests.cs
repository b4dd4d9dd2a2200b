/*
 * Plays the cash change window from opening to hand-over and checks the amounts, the countdown of
 * pieces, the sounds, the tray and the guided lesson. The fixture supplies the world, canvas and
 * input host; the constructor adds the window over a register object and records every amount it
 * reports. Most tests go through the same helpers: open for a total and a received sum, tap drawer
 * compartments to lay pieces, then undo or finish. Amounts are in cents, and the change due is the
 * received sum minus the total. The helpers run time after their actions, since laying, undoing
 * and opening take effect over several frames.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Payment;

public class MoneyPayTests : PaymentFixture
{
    static readonly Color s_Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    static readonly Color s_Pink = new(1f, 0.3f, 0.5f, 1f);
    static readonly Color s_Green = new(0f, 1f, 0f, 1f);
    static readonly Color s_Red = new(1f, 0f, 0f, 1f);

    readonly MoneyPay m_Window;
    readonly List<int> m_Closed = new();

    /// <summary>
    /// Each test gets its own instance and so its own window. The drawer is built under a world
    /// object while the window sits on the canvas, which is why compartments are tapped as objects
    /// and buttons as interface elements.
    /// </summary>
    public MoneyPayTests()
    {
        var drawer = World.CreateObject("Register");
        m_Window = MoneyPayView.Build(m_Canvas.Rect, drawer.Transform);
        m_Window.CloseEvent += m_Closed.Add;
        m_Host.Step();
    }

    /// <summary>
    /// The amounts are set before opening. The half second outlasts the opening, during which
    /// neither the drawer nor the buttons take input.
    /// </summary>
    void OpenFor(int total, int received, bool anim = true)
    {
        m_Window.Show();
        m_Window.SetTotalPay(total, received);
        m_Window.Open(anim);
        Run(0.5f);
    }

    // Taps the drawer compartment of each value where the camera shows it, as the player does.
    void Give(params int[] cents)
    {
        // GetMoneyBox looks a compartment up by its value in cents. All taps are made one after
        // another and the time runs once at the end, so the order of the arguments is the order of
        // laying.
        foreach (int c in cents) m_Host.TapObject(m_Window.GetMoneyBox(c)!.GameObject);
        Run(0.4f);
    }

    void Undo() => m_Host.TapUi(m_Window.BackButton!.GameObject);

    /// <summary>
    /// Runs just a few frames, enough for the result to be reported but not for longer animations
    /// to finish.
    /// </summary>
    void Done()
    {
        m_Host.TapUi(m_Window.DoneButton!.GameObject);
        m_Host.RunFrames(3);
    }

    /// <summary>
    /// The number shown to the player: the fewest pieces for the change minus the pieces laid so
    /// far, going below zero once more are used.
    /// </summary>
    string Counter => m_Window.BestMoneyCountText!.Content;

    /// <summary>
    /// Builds a render frame without stepping the world, so it counts what would be drawn at this
    /// moment.
    /// </summary>
    int MeshesDrawn()
    {
        var frame = new RenderFrame();
        World.BuildRenderFrame(frame);
        return frame.Meshes.Count;
    }

    [Fact]
    public void The_drawers_shell_and_stacks_draw_as_a_few_batches_and_each_handed_piece_on_its_own()
    {
        OpenFor(620, 1000);
        int open = MeshesDrawn();
        // Five note stacks of six notes and five cups of seven coins, part by part, would be a few hundred draws.
        Assert.InRange(open, 1, 30);
        // A piece on the tray must raise the count, which shows that it is drawn separately and
        // not lost in the drawer's batches.
        Give(100);
        Assert.True(MeshesDrawn() > open, "the note laid on the tray is not drawn");
        Assert.Equal(100, m_Window.PaidMoney);
    }

    [Fact]
    public void Change_of_380_in_the_fewest_pieces_counts_down_to_a_yellow_zero_and_a_seventh_piece_goes_pink()
    {
        OpenFor(1620, 2000);
        Assert.Equal("6", Counter);

        // 380 is three 100s, a 50, a 25 and a 5, six pieces in all, so the counter goes from 6 to
        // 0 as the amount becomes exact.
        Give(100, 100, 100, 50, 25, 5);
        Assert.Equal("0", Counter);
        Assert.Equal(s_Yellow, m_Window.BestMoneyCountText!.Color);
        Assert.Equal(0, m_Window.RatePayCount);
        Assert.Equal(s_Green, m_Window.NumberText!.Color);

        // One more cent makes 381 from seven pieces: both the count and the amount are now over,
        // and each text shows it in its own colour.
        Give(1);
        Assert.Equal("-1", Counter);
        Assert.Equal(s_Pink, m_Window.BestMoneyCountText.Color);
        Assert.Equal(-1, m_Window.RatePayCount);
        Assert.Equal(s_Red, m_Window.NumberText.Color);
        Assert.Equal(7, m_Window.PayMoneyObjectList.Count);
    }

    [Fact]
    public void Right_change_in_more_pieces_is_handed_over_with_its_amount_and_a_negative_rate()
    {
        OpenFor(1620, 2000);
        // Three 25s replace the 50 and the 25, so the amount is still 380 but seven pieces are
        // used where six would do, giving a rate of -1. The amount is right, so the window still
        // puts tray and button away.
        Give(100, 100, 100, 25, 25, 25, 5);
        Done();

        Assert.Equal([380], m_Closed);
        Assert.Equal(-1, m_Window.RatePayCount);
        Assert.False(m_Window.Tray!.ActiveSelf);
        Assert.False(m_Window.DoneButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Taking_a_piece_back_lowers_the_amount_but_not_the_count_of_pieces_laid()
    {
        OpenFor(1620, 2000);
        Give(100, 100, 500);
        Assert.Equal("3", Counter);

        // Removes the last piece laid, the 500, leaving 200 from two pieces. The count of pieces
        // laid stays at 3, so the counter remains 6 - 3 = 3: undoing does not win back a better
        // rate.
        Undo();
        Run(0.5f);

        Assert.Equal(200, m_Window.PaidMoney);
        Assert.Equal("$2.00", m_Window.NumberText!.Content);
        Assert.Equal("3", Counter);
        Assert.Equal(3, m_Window.PayCount);
        Assert.Equal(3, m_Window.RatePayCount);
        Assert.Equal(2, m_Window.PayMoneyObjectList.Count);
        Assert.Equal(2, World.FindObjectOfType<MoneyPay>()!.MoneyPayPoint!.ChildCount);
    }

    [Fact]
    public void Undo_on_an_empty_tray_only_sounds_and_buzzes()
    {
        OpenFor(500, 1000);
        ForgetSounds();

        Undo();

        Assert.Equal([SoundId.CANCEL_CARD_PAY], PlayedSounds());
        Assert.Equal([20], Vibrator.Requests);
        Assert.Equal(0, m_Window.PaidMoney);
        // The change of 500 is a single note, and an undo with nothing laid must not alter that
        // count.
        Assert.Equal("1", Counter);
    }

    [Fact]
    public void A_wrong_change_is_reported_as_it_is_and_leaves_tray_and_buttons_but_takes_the_input()
    {
        OpenFor(1620, 2000);
        Give(100);
        Done();
        // The wrong amount was already reported, so this piece and the undo after it must change
        // nothing, although the tray and the button can still be seen.
        Give(100);
        Undo();

        Assert.Equal([100], m_Closed);
        Assert.True(m_Window.Tray!.ActiveSelf);
        Assert.True(m_Window.DoneButton!.GameObject.ActiveSelf);
        Assert.False(m_Window.IsDoneEnabled);
        Assert.Equal(100, m_Window.PaidMoney);
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, "$19.60", "$20.00", "$0.40", 3)]
    [InlineData(SaveData.MoneyTypeId.EUR, "€19.60", "€20.00", "€0.40", 2)]
    public void The_amounts_and_the_fewest_pieces_follow_the_currency(SaveData.MoneyTypeId currency, string total, string received, string change, int fewest)
    {
        UseCurrency(currency);
        // The change is 40 cents: 25 + 10 + 5 takes three pieces in dollars, 20 + 20 takes two in
        // euros, so the same amount gives a different target count.
        OpenFor(1960, 2000);

        Assert.Equal(total, m_Window.TotalText!.Content);
        Assert.Equal(received, m_Window.MoneyText!.Content);
        Assert.Equal(change, m_Window.ReturnText!.Content);
        // The first character of the expected total is the currency sign, reused to build the text
        // for zero.
        Assert.Equal(total[..1] + "0.00", m_Window.NumberText!.Content);
        Assert.Equal(fewest, m_Window.BestPayCount);
        Assert.Equal(currency == SaveData.MoneyTypeId.USD, m_Window.MoneyBoxListUSD[0].GameObject.ActiveInHierarchy);
        Assert.Equal(currency == SaveData.MoneyTypeId.EUR, m_Window.MoneyBoxListEUR[0].GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, 50, "COIN_SET", 0)]
    [InlineData(SaveData.MoneyTypeId.USD, 100, "MONEY_SET", 1)]
    [InlineData(SaveData.MoneyTypeId.USD, 2000, "MONEY_SET", 1)]
    [InlineData(SaveData.MoneyTypeId.EUR, 50, "COIN_SET", 0)]
    [InlineData(SaveData.MoneyTypeId.EUR, 100, "COIN_SET", 1)]
    [InlineData(SaveData.MoneyTypeId.EUR, 500, "MONEY_SET", 1)]
    public void A_piece_clinks_or_rustles_by_value_and_currency_both_ways(SaveData.MoneyTypeId currency, int cent, string sound, int notesRaised)
    {
        UseCurrency(currency);
        OpenFor(0, 5000);
        ForgetSounds();

        // A change of 5000 is larger than any piece used here, so no case lays more than is due.
        Give(cent);
        Undo();

        // The piece's sound is heard when it is laid and again when it is taken back, with the
        // cancel sound of the button between them. The note and coin tallies below still hold the
        // piece after the undo.
        Assert.Equal([sound, SoundId.CANCEL_CARD_PAY, sound], PlayedSounds());
        Assert.Equal(notesRaised, m_Window.BillCount);
        Assert.Equal(1 - notesRaised, m_Window.CoinCount);
    }

    [Theory]
    [InlineData(SaveData.MoneyTypeId.USD, 99, "COIN_SET")]
    [InlineData(SaveData.MoneyTypeId.USD, 100, "MONEY_SET")]
    [InlineData(SaveData.MoneyTypeId.EUR, 100, "COIN_SET")]
    [InlineData(SaveData.MoneyTypeId.EUR, 200, "MONEY_SET")]
    public void The_one_unit_piece_is_a_coin_only_in_euros(SaveData.MoneyTypeId currency, int cent, string sound)
    {
        UseCurrency(currency);

        // Checks the boundary itself: in dollars 99 is a coin and 100 a note, in euros 100 is
        // still a coin and 200 a note. The currency comes from the saved record, so it must be set
        // before the call.
        Assert.Equal(sound, MoneyPay.SetSoundOf(cent));
    }

    [Fact]
    public void Notes_raise_the_stack_on_the_tray()
    {
        OpenFor(0, 10000);
        Give(500, 1000, 2000);

        var heights = new List<float>();
        foreach (var piece in m_Window.PayMoneyObjectList) heights.Add(piece.Transform.LocalPosition.Y);
        // Every note lies 0.001 above the one before it, so overlapping notes do not share a
        // height. The tolerance absorbs float rounding.
        Assert.Equal([0f, 0.001f, 0.002f], heights, new FloatNear(1e-5f));
    }

    [Fact]
    public void The_wrong_change_banner_covers_no_compartment_the_player_must_tap_again()
    {
        OpenFor(1620, 2000);
        m_Window.ShowError();
        Run(0.1f);
        var banner = m_Window.ErrorText!.GetComponent<RectTransform>()!.ScreenRect;
        var tags = new List<RectTransform>();
        m_Window.GameObject.GetComponentsInChildren(tags);
        int checkedTags = 0;
        foreach (var tag in tags)
        {
            // Skips the tags of the other currency, which are inactive, along with elements that
            // are not compartment tags.
            if (!tag.GameObject.Name.StartsWith("Tag", StringComparison.Ordinal) || !tag.GameObject.ActiveInHierarchy) continue;
            checkedTags++;
            var r = tag.ScreenRect;
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a tag that just touches the banner's edge is accepted.
            bool overlaps = r.X < banner.X + banner.Width && banner.X < r.X + r.Width && r.Y < banner.Y + banner.Height && banner.Y < r.Y + r.Height;
            Assert.False(overlaps, $"the banner covers {tag.GameObject.Name}");
        }
        // One tag for each of the ten values of the active currency. Without this count, a renamed
        // tag would be skipped and the loop could pass without checking anything.
        Assert.Equal(10, checkedTags);
    }

    [Fact]
    public void Reset_between_phases_clears_the_tray_and_the_next_opening_counts_afresh()
    {
        OpenFor(1620, 2000);
        Give(100, 100);
        Done();
        m_Window.ShowError();
        // Resets from the worst state, with pieces laid, a wrong amount handed over and the banner
        // up, so anything left behind would show in the next phase.
        m_Window.Reset();
        Run(0.1f);

        Assert.Empty(m_Window.PayMoneyObjectList);
        Assert.Equal(0, m_Window.MoneyPayPoint!.ChildCount);
        Assert.Equal("$0.00", m_Window.TotalText!.Content);
        Assert.Equal("0", Counter);

        // Opens without the animation, so the fresh count must not depend on the animated path.
        OpenFor(1620, 2000, anim: false);
        Assert.Equal(0, m_Window.PayCount);
        Assert.Equal("6", Counter);
        Give(100);
        Assert.False(m_Window.ErrorText!.ActiveSelf);
    }

    [Fact]
    public void A_total_with_nothing_received_gives_no_pieces_to_count()
    {
        // The change is 0 - 1234 = -1234. A negative change has no pieces to hand out, so the best
        // count is 0 instead of the result of a search.
        m_Window.SetTotalPay(1234, 0);

        Assert.Equal(0, m_Window.BestPayCount);
        Assert.Equal(-1234, m_Window.ReturnMoney);
    }

    [Fact]
    public void Buttons_and_drawer_wait_for_the_opening()
    {
        m_Window.Show();
        m_Window.SetTotalPay(500, 1000);
        m_Window.Open(true);
        // Three frames are too early: the tray is already out, but the button is hidden and the
        // compartments refuse taps. The further 0.3 s completes the opening.
        m_Host.RunFrames(3);

        Assert.True(m_Window.Tray!.ActiveSelf);
        Assert.False(m_Window.DoneButton!.GameObject.ActiveSelf);
        Assert.False(m_Window.MoneyBoxListUSD[0].Interactable);

        Run(0.3f);
        Assert.True(m_Window.DoneButton.GameObject.ActiveSelf);
        Assert.True(m_Window.MoneyBoxListUSD[0].Interactable);

        m_Window.Hide();
        Assert.False(m_Window.GameObject.ActiveSelf);
        Assert.False(m_Window.Tray.ActiveSelf);
    }

    [Fact]
    public void Backspace_takes_a_piece_back_and_Enter_hands_the_change_over()
    {
        OpenFor(500, 1000);
        Give(500, 100);
        // Takes back the 100 and leaves the 500 that is due. The step between the keys lets the
        // removal happen before Enter hands the change over.
        m_Host.PressKey(Key.Backspace);
        m_Host.Step();
        m_Host.PressKey(Key.Enter);
        m_Host.RunFrames(3);

        Assert.Equal([500], m_Closed);
    }

    [Fact]
    public void The_fewest_pieces_bonus_effect_plays_only_for_an_exact_count()
    {
        OpenFor(500, 1000);
        Give(500);
        // Forgets the sound of the note just laid, so only the confirmation and the bonus remain
        // in the list. The change of 500 takes one note at best and one was laid, so the rate is
        // exactly 0.
        ForgetSounds();
        Done();

        Assert.Equal([SoundId.VALID_CARD_PAY, SoundId.SHORT_SUCCESS], PlayedSounds());
        Assert.NotNull(m_Window.BestCountEffectRoot!.Find("BestCountEffect"));
    }

    [Fact]
    public void The_guided_change_of_650_opens_one_value_at_a_time_then_only_done()
    {
        // The change is 1000 - 350 = 650, taught as a 500, then a 100, then a 50. The mask covers
        // the window at first and must be gone after the further two seconds.
        OpenFor(350, 1000);
        m_Window.StartMoneyTutorial2();
        Run(0.6f);
        Assert.True(m_Window.TutorialMask!.ActiveSelf);
        Run(2f);
        Assert.False(m_Window.TutorialMask.ActiveSelf);
        Assert.True(m_Window.Money5D_TutorialFinger!.ActiveSelf);

        // The 100 is due second, so laying it now must be refused and leave the amount at 0.
        Give(100);
        Assert.Equal(0, m_Window.PaidMoney);
        Give(500);
        Assert.True(m_Window.Money1D_TutorialFinger!.ActiveSelf);
        // Here the 50 comes too early and is refused, and only the 100 counts; the finger then
        // moves to the 50.
        Give(50, 100);
        Assert.True(m_Window.Money50C_TutorialFinger!.ActiveSelf);
        Give(50);

        Assert.Equal(650, m_Window.PaidMoney);
        Assert.True(m_Window.DoneButtonTutorialFinger!.ActiveSelf);
        Assert.True(m_Window.IsDoneEnabled);
        // Undo stays off at the end, and the compartments are locked too, so handing over the
        // finished 650 is the only step left.
        Assert.False(m_Window.IsBackEnabled);
        Assert.False(m_Window.GetMoneyBox(500)!.Interactable);
        Done();
        Assert.Equal([650], m_Closed);
        Assert.False(m_Window.DoneButtonTutorialFinger.ActiveSelf);
    }

    /// <summary>
    /// Treats floats as equal when they differ by no more than the tolerance. Near-equal values can
    /// have different hash codes, so all of them share a single one to keep equality and hashing
    /// consistent.
    /// </summary>
    sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float value) => 0;
    }
}
