/*
 * Checks the dialog that lets a player go on with a day by spending a life or watching an
 * advertisement, or give the day up. Open shows it and takes a callback, which receives true to go
 * on and false otherwise. A choice locks the dialog, is carried out and closes it, and the answer
 * normally arrives only after that, so the tests run frames before they read m_Answers. Lives are
 * checked in the record and, where one is spent, in the store as well.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Flights;
using CounterDays.Game.Tests.Result;

namespace CounterDays.Game.Tests.Continue;

/// <summary>
/// xUnit makes a new instance for each case, so the answers and counters below start empty every
/// time.
/// </summary>
public class ContinueDialogTests : RewardFixture
{
    /// <summary>
    /// Counts the requests and holds each one until Answer is called, unless AnswerAtOnce is set.
    /// </summary>
    readonly ScriptedAds m_Ads = new();
    /// <summary>
    /// A list and not a flag, so that a callback called twice for one opening is noticed.
    /// </summary>
    readonly List<bool> m_Answers = new();
    int m_LifeGaugeUpdates;

    /// <summary>
    /// Leaves the dialog hidden. Tests that need the first frames of an opening call this and open
    /// it themselves.
    /// </summary>
    ContinueDialog Build(bool sale)
    {
        var dialog = ContinueDialogBuilder.Build(World, sale);
        dialog.Ads = m_Ads;
        dialog.UpdateLifeGauge = () => m_LifeGaugeUpdates++;
        return dialog;
    }

    /// <summary>
    /// Sets the lives and the stage before opening, because the choices on offer depend on both.
    /// The sale flag goes to StageSetting and to the builder, so that rules and look agree.
    /// </summary>
    ContinueDialog Open(int life, bool sale = false)
    {
        Record.Life = life;
        StageSetting.Instance.SaleMode = sale;
        var dialog = Build(sale);
        dialog.Open(m_Answers.Add);
        // Thirty frames outlast the scale-in, during which taps are ignored.
        Frames(30);
        return dialog;
    }

    static int Hearts(ContinueDialog dialog) => dialog.HartList.Count(h => h.ActiveSelf);

    /// <summary>
    /// A life is offered only on an ordinary stage with lives left, and the advertisement in the
    /// other cases, so the two never show together. Five lives on a sale stage still give the
    /// advertisement.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, false, 2)]
    [InlineData(5, false, true, false, 5)]
    [InlineData(0, false, false, true, 0)]
    [InlineData(5, true, false, true, 0)]
    [InlineData(0, true, false, true, 0)]
    public void The_choices_follow_the_lives_left_and_the_stage(int life, bool sale, bool byLife, bool byAd, int hearts)
    {
        var dialog = Open(life, sale);

        Assert.Equal(Vector3.One, dialog.Contents!.Transform.LocalScale);
        Assert.Equal(byLife, dialog.ContinueButton!.GameObject.ActiveSelf);
        Assert.Equal(byAd, dialog.AdContinueButton!.GameObject.ActiveSelf);
        Assert.True(dialog.CoinRetryButton!.GameObject.ActiveSelf);
        // The sale look has no heart row.
        Assert.Equal(hearts, Hearts(dialog));
    }

    /// <summary>
    /// The text is not the balance. It reads 100 once 10000 cents are held and 0 below that, so
    /// 9999 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(9999, "0")]
    [InlineData(10000, "100")]
    [InlineData(0, "0")]
    public void The_coin_text_says_whether_a_hundred_whole_units_are_held(int cents, string text)
    {
        Record.Coin = cents;
        var dialog = Open(3);

        Assert.Equal(text, dialog.ContinueCoinText!.Content);
    }

    [Fact]
    public void Continuing_by_a_life_spends_one_saves_it_and_answers_yes_once()
    {
        var dialog = Open(2);
        m_Host.TapUi(dialog.ContinueButton!.GameObject);

        Assert.Equal(1, Plays(SoundId.BUTTON_CLICK));
        // The button locks with the tap itself, before the life is spent.
        Assert.False(dialog.ContinueButton.IsInteractable);
        // Six frames are enough for the life to go from 2 to 1 in the record, the store and the
        // heart row, but not for the dialog to close and answer.
        Frames(6);
        Assert.Equal(1, Record.Life);
        Assert.Equal(1, StoredRecord.Life);
        Assert.Equal(1, Hearts(dialog));
        Assert.Equal(1, m_LifeGaugeUpdates);
        Assert.Empty(m_Answers);

        Frames(60);
        Assert.Equal([true], m_Answers);
        Assert.False(dialog.GameObject.ActiveSelf);
        // Still 1 after the close, so closing takes no second life.
        Assert.Equal(1, StoredRecord.Life);
        Assert.Equal(0, m_Ads.RewardRequests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continuing_by_an_advertisement_answers_whether_it_was_watched(bool watched)
    {
        var dialog = Open(0);
        m_Host.TapUi(dialog.AdContinueButton!.GameObject);
        // With no answer from the service the dialog stays up and waits, however far these sixty
        // frames run past its usual close.
        Frames(60);

        Assert.Equal(1, m_Ads.RewardRequests);
        Assert.Empty(m_Answers);
        Assert.True(dialog.GameObject.ActiveSelf);

        m_Ads.Answer(watched);
        Frames(35);
        // An advertisement that was not watched ends the offer with false and does not bring the
        // choices back.
        Assert.Equal([watched], m_Answers);
        Assert.False(dialog.GameObject.ActiveSelf);
        // No life was spent, so nothing was saved.
        Assert.Equal(0, Record.Life);
        Assert.False(m_Store.HasKey(SaveDataManager.SaveDataKey));
    }

    [Fact]
    public void On_a_sale_stage_the_advertisement_continues_without_spending_a_life()
    {
        m_Ads.AnswerAtOnce = true;
        // Five lives are held, so a life spent by mistake would show in the record.
        var dialog = Open(5, sale: true);
        m_Host.TapUi(dialog.AdContinueButton!.GameObject);
        Frames(35);

        Assert.Equal([true], m_Answers);
        Assert.Equal(5, Record.Life);
    }

    [Theory]
    [InlineData("give up")]
    [InlineData("close")]
    public void Refusing_answers_no_and_keeps_the_lives(string how)
    {
        var dialog = Open(3);
        // The button named CoinRetryButton is the one that gives up, and it ends in the same
        // answer as closing.
        m_Host.TapUi((how == "close" ? dialog.CloseButton! : dialog.CoinRetryButton!).GameObject);
        Frames(40);

        Assert.Equal([false], m_Answers);
        Assert.Equal(3, Record.Life);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Only_the_first_choice_counts()
    {
        var dialog = Open(3);
        // Calls the handlers directly, since taps would be stopped by a locked button. The dialog
        // itself must drop the later choices, so 3 lives become 2 and no advertisement is
        // requested.
        dialog.OnClickOkButton();
        dialog.OnClickOkButton();
        dialog.OnClickNoThanks();
        dialog.OnClickAdContinueButton();
        dialog.OnClickCloseButton();
        Frames(120);

        Assert.Equal([true], m_Answers);
        Assert.Equal(2, Record.Life);
        Assert.Equal(0, m_Ads.RewardRequests);
    }

    [Fact]
    public void It_opens_again_with_the_new_lives_and_answers_the_new_callback()
    {
        var dialog = Open(2);
        // This spends a life, so the second opening has one heart to show instead of two.
        dialog.OnClickOkButton();
        Frames(60);

        var second = new List<bool>();
        dialog.Open(second.Add);
        Frames(30);
        Assert.Equal(1, Hearts(dialog));
        // The first choice locked the button, and opening again has to release it.
        Assert.True(dialog.ContinueButton!.IsInteractable);
        dialog.OnClickNoThanks();
        Frames(40);

        Assert.Equal([true], m_Answers);
        Assert.Equal([false], second);
    }

    [Fact]
    public void Opening_during_a_close_answers_the_earlier_opening_first()
    {
        var dialog = Open(2);
        dialog.OnClickNoThanks();
        // Ten frames fall inside the close, before its answer is due.
        Frames(10);

        var second = new List<bool>();
        dialog.Open(second.Add);
        // The earlier answer comes from within Open, before another frame runs. The old close must
        // then neither shrink the new opening nor answer it.
        Assert.Equal([false], m_Answers);
        Frames(30);
        Assert.True(dialog.IsWaitingForChoice);
        Assert.Equal(Vector3.One, dialog.Contents!.Transform.LocalScale);
        Assert.Empty(second);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Without_a_service_of_its_own_the_dialog_asks_the_ad_manager(bool managerRuns, bool answer)
    {
        // The ad manager grants the reward at once while no advertisement has loaded.
        var manager = managerRuns ? World.CreateObject("Ads").AddComponent<AdManager>() : null;
        var dialog = Open(0);
        // Drops the scripted service that Build put in, so the dialog turns to the AdManager of
        // the world. With no manager there either, the answer is false.
        dialog.Ads = null;
        if (manager is not null) manager.m_LoadComplete_Rewarded = false;
        dialog.OnClickAdContinueButton();
        Frames(40);

        Assert.Equal([answer], m_Answers);
    }

    [Fact]
    public void A_tap_while_the_offer_scales_in_is_no_choice_and_one_after_it_is()
    {
        Record.Life = 2;
        StageSetting.Instance.SaleMode = false;
        var dialog = Build(sale: false);
        dialog.Open(m_Answers.Add);
        // Only five frames, to stay within the scale-in that the Open helper waits out.
        Frames(5);
        Assert.True(dialog.IsOpening);
        m_Host.TapUi(dialog.ContinueButton!.GameObject);
        m_Host.TapUi(dialog.CoinRetryButton!.GameObject);
        Frames(30);
        // The early taps are dropped and not kept for later, as no answer comes even once the
        // scale-in is over.
        Assert.Empty(m_Answers);
        Assert.Equal(2, Record.Life);
        Assert.False(dialog.IsOpening);

        m_Host.TapUi(dialog.ContinueButton.GameObject);
        Frames(50);
        Assert.Equal([true], m_Answers);
        Assert.Equal(1, Record.Life);
    }

    // No button of the offer has the keyboard focus, so Enter spends neither a heart nor an advertisement.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void Enter_takes_no_choice_while_no_button_has_the_keyboard_focus(int life)
    {
        // An advertisement taken by mistake would answer within the frames below and be seen.
        m_Ads.AnswerAtOnce = true;
        m_Host.World.CreateObject("Keys").AddComponent<FocusNavigator>();
        var dialog = Open(life);
        m_Host.PressKey(Key.Enter);
        Frames(60);

        Assert.Empty(m_Answers);
        Assert.Equal(life, Record.Life);
        Assert.Equal(0, m_Ads.RewardRequests);
        Assert.True(dialog.IsWaitingForChoice);

        // That Enter moved the focus onto the continue on offer; the next one takes it.
        m_Host.PressKey(Key.Enter);
        Frames(60);
        Assert.Equal([true], m_Answers);
        // With 2 lives the continue costs one and leaves 1. With 0 it goes by the advertisement
        // and the count stays at 0.
        Assert.Equal(Math.Max(0, life - 1), Record.Life);
    }

    /// <summary>
    /// An expected null means that the callback is not called at all, while false means that the
    /// day was given up.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, null)]
    public void Esc_asks_before_giving_the_day_up(bool giveUp, bool? answer)
    {
        // The dialog gets its keys through these components: EscapeKey brings Esc to it, and
        // FocusNavigator handles Enter.
        m_Host.World.CreateObject("EscapeKey").AddComponent<EscapeKey>();
        m_Host.World.CreateObject("Keys").AddComponent<FocusNavigator>();
        var dialog = Open(2);
        m_Host.PressKey(Key.Escape);
        Frames(60);
        Assert.Empty(m_Answers);
        var question = dialog.GiveUpConfirm!;
        Assert.True(question.IsOpen);
        Assert.Equal(ContinueDialog.GiveUpQuestion, question.MessageText!.Content);

        // Enter answers the question with its safe no and does not take the continue behind it; Esc asks again.
        m_Host.PressKey(Key.Enter);
        Frames(60);
        Assert.False(question.IsOpen);
        Assert.Empty(m_Answers);
        Assert.True(dialog.IsWaitingForChoice);
        m_Host.PressKey(Key.Escape);
        Frames(60);
        Assert.True(question.IsOpen);
        // Yes gives the day up. A second Esc only closes the question, and the offer behind it
        // waits on.
        if (giveUp) question.YesButton!.Press();
        else m_Host.PressKey(Key.Escape);
        Frames(90);

        Assert.False(question.IsOpen);
        if (answer is { } expected) Assert.Equal([expected], m_Answers);
        else
        {
            Assert.Empty(m_Answers);
            Assert.True(dialog.IsWaitingForChoice);
        }
        // Neither way out of the question costs a life.
        Assert.Equal(2, Record.Life);
    }

    [Fact]
    public void Both_looks_start_hidden()
    {
        Assert.False(Build(sale: false).GameObject.ActiveSelf);
        Assert.False(Build(sale: true).GameObject.ActiveSelf);
    }
}
