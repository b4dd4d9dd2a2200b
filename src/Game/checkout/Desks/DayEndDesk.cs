using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// How a day ends: the failure with its reason and the continue offer, or the clear, the result window and its coins,
/// the treasure box, and the record moved on to the next day. What follows the result (new products, the day's
/// reward, the review) is the <see cref="RewardShow"/>'s.
/// </summary>
public sealed class DayEndDesk
{
    // The scene's views of the day's end.
    public GameObject ClearLogo = null!;
    public GameObject FailedLogo = null!;
    public Text? FailedReasonText;
    public GameObject SaleIcon = null!;
    public Button HomeButton = null!;
    public ResultWindow ResultWindow = null!;
    public ContinueDialog ContinueDialog = null!;
    public ContinueDialog ContinueDialogS = null!;
    public TresureBoxDialog TresureBoxDialog = null!;

    readonly CounterContext m_Context;
    readonly QueueDesk m_Queue;
    readonly PaymentDesk m_Payment;
    readonly FraudSamples m_Samples;
    readonly SosBoard m_Board;
    readonly CounterHud m_Hud;
    readonly PopupBoard m_Popups;
    readonly CoinFlights m_Coins;
    readonly RewardShow m_Rewards;
    readonly Func<float> m_Gauge;

    string? m_FailedReason;

    /// <summary>The day's result is paid and the record has moved on to the next day (or sale stage).</summary>
    bool m_DayClosed;

    public DayEndDesk(CounterContext context, QueueDesk queue, PaymentDesk payment, ReportDesk reports, CounterHud hud, PopupBoard popups,
        CoinFlights coins, RewardShow rewards, Func<float> gauge)
    {
        m_Context = context;
        m_Queue = queue;
        m_Payment = payment;
        m_Samples = reports.Samples;
        m_Board = reports.Board;
        m_Hud = hud;
        m_Popups = popups;
        m_Coins = coins;
        m_Rewards = rewards;
        m_Gauge = gauge;
    }

    /// <summary>The failed day's moments are left: nothing takes input while the failure and the offer play.</summary>
    public Action? FailureStarted;

    /// <summary>The player answered the continue offer: true to play on.</summary>
    public Action<bool>? ContinueAnswered;

    /// <summary>The day is over and the record has moved on: the home screen comes.</summary>
    public Action? DayDone;

    /// <summary>Why the day failed, as shown; none outside a failure.</summary>
    public string? FailedReason => m_FailedReason;

    /// <summary>Names the reason of the failure about to start (see <see cref="FailureTexts"/>).</summary>
    public void SetFailedReason(string reason) => m_FailedReason = reason;

    /// <summary>The day fails for <paramref name="reason"/>, unless it has already ended: one outcome per day.</summary>
    public void FailedGame(bool sound, bool angry, FailReason reason)
    {
        if (!m_Context.Day.Fail(reason))
        {
            m_FailedReason = null;
            return;
        }
        FailureStarted?.Invoke();
        m_Context.Run(FailedGameSequence(sound, angry));
    }

    IEnumerator FailedGameSequence(bool sound, bool angry)
    {
        bool reset = OptionSetting.EnableComboBonus;
        m_Context.Combo.Break(CounterContext.Record, reset);
        if (reset) SaveDataManager.Save();
        if (!CounterContext.IsSaleMode) AnalyticsEventManager.SendMissionFailed();

        StartFailedDemo();
        ShowFailedReason();
        m_FailedReason = null;
        m_Popups.CreateInfoBadUnderFailure();
        if (sound) CounterContext.PlaySound(SoundId.FAIL);
        if (angry) m_Queue.FastGuest?.ChangeState(GuestCharacter.State.Angry);

        yield return Wait.Seconds(2f);
        OpenContinueDialog(ContinueAnswered);
    }

    /// <summary>The combo the failure took comes back with the continue that pays for it.</summary>
    public void RestoreComboOnContinue(SaveData record) => m_Context.Combo.Restore(record);

    public void StartFailedDemo()
    {
        CounterContext.HideLesson();
        // The failure is the one thing to read: the poster, the samples, the SOS controls and the prices still
        // floating, which stand where "FAILED" and its reason do, go with the day; a continue brings back what its
        // phase shows.
        m_Board.HideAll();
        m_Popups.EndPrices();
        ShowFailed();
    }

    public void ShowFailed() => FailedLogo.SetActive(true);

    public void HideFailed() => FailedLogo.SetActive(false);

    /// <summary>Shows the named reason (or the words for the day's kind of failure) under the failed logo and on both continue offers.</summary>
    void ShowFailedReason()
    {
        m_FailedReason ??= FailureTexts.For(m_Context.Day.FailReason);
        if (FailedReasonText is not null)
        {
            FailedReasonText.Content = m_FailedReason ?? "";
            FailedReasonText.Transform.Parent!.GameObject.SetActive(m_FailedReason is not null);
        }
        ContinueDialog.SetReason(m_FailedReason);
        ContinueDialogS.SetReason(m_FailedReason);
    }

    public void OpenContinueDialog(Action<bool>? closeCallback)
    {
        if (CounterContext.IsSaleMode) ContinueDialogS.Open(closeCallback);
        else ContinueDialog.Open(closeCallback);
    }

    /// <summary>The day is cleared, unless it has already ended: one outcome per day.</summary>
    public void StartClearDemo(bool guestAnim)
    {
        if (m_Context.Day.Clear()) m_Context.Run(ClearDemoSequence(guestAnim));
    }

    IEnumerator ClearDemoSequence(bool guestAnim)
    {
        // Nothing is reported at the result: a phase change that set the poster and SOS up again over a basket
        // already scanned leaves neither on it.
        m_Board.HideAll();
        m_Board.HideReportLogo();
        SaleIcon.SetActive(false);
        HomeButton.GameObject.SetActive(false);
        float v = m_Gauge();

        var front = m_Queue.FastGuest;
        // Still on the hurry guest's phase: the time ran out before anyone paid.
        bool timedOut = m_Context.PhasePlan.Is(SpecialGuest.Hurry, m_Context.Phase);
        if (timedOut)
        {
            if (guestAnim && front is not null) m_Context.Run(HurryGuestLeavesSequence(front));
        }
        else
        {
            bool good = !m_Samples.CheckFakeMiss(m_Payment.IsCardPay) && front is not { HaveGun: true };
            if (good) m_Popups.CreateInfoGoodForTime(v, false, m_Payment.IsBestPay);
            else if (front is not { HaveGun: true }) m_Popups.CreateInfoGood(Praise.FraudLetThrough);
            if (guestAnim && front is not null) front.ChangeState(good ? GuestCharacter.State.Joy : GuestCharacter.State.MissJoy);
        }

        m_Payment.ResetWindows();
        if (!CounterContext.IsSaleMode) AnalyticsEventManager.SendMissionComplete();

        if (OptionSetting.EnableComboBonus)
        {
            yield return Wait.Seconds(0.9f);
            m_Popups.CreateComboCount(CounterContext.Record.ComboCount);
        }
        yield return Wait.Seconds(0.8f);

        bool penalty = m_Queue.FastGuest is { HaveGun: true };
        OpenResultWindow(penalty);
    }

    /// <summary>The last guest was the hurry guest and ran out of time: angry, then gone.</summary>
    IEnumerator HurryGuestLeavesSequence(GuestCharacter guest)
    {
        guest.ChangeState(GuestCharacter.State.Angry);
        yield return Wait.Seconds(1f);
        guest.ChangeState(GuestCharacter.State.GetOut);
        m_Queue.Remove(guest);
    }

    public void OpenResultWindow(bool penalty) => m_Context.Run(ResultSequence(penalty));

    IEnumerator ResultSequence(bool penalty)
    {
        CounterContext.PlaySound(SoundId.STAGE_CLEAR);
        bool open = true;
        float pow = 1f;
        var day = m_Context.Day;
        var record = CounterContext.Record;
        m_Rewards.ClearedLevel = record.Level;
        m_DayClosed = false;
        ResultWindow.Open(record.Level, CounterContext.GuestCount, day.TotalSale, day.TimeBonus, m_Context.Reports.Bonus, day.MoneyCountBonus, penalty,
            () =>
            {
                open = false;
                pow = ResultWindow.GetRewardGaugePow();
            },
            () => open = false);
        while (open) yield return Wait.Frame;

        if (pow > 1f) yield return ResultCoinGet(pow);

        // A result that credits nothing makes the day final all the same.
        if (!m_DayClosed) SaveDataManager.Change(r => CloseDay(r, 0));
        ResultWindow.Close();
        yield return Wait.Seconds(0.5f);
        ResultWindow.GameObject.SetActive(false);
        yield return Wait.Seconds(0.7f);

        if (DayReward.OpensTreasureBox(CounterContext.Record.KeyCount))
        {
            open = true;
            TresureBoxDialog.Open(() =>
            {
                open = false;
                CounterContext.Record.KeyCount = 0;
                SaveDataManager.Save();
                m_Hud.UpdateKeyCounter();
            });
            while (open) yield return Wait.Frame;
        }

        m_Rewards.OnClickNextButton();
    }

    /// <summary>
    /// Credits the day's result: the sales were paid guest by guest, so only what the multiplier adds on top of them
    /// (and the bonuses) flies in.
    /// </summary>
    public IEnumerator ResultCoinGet(float pow)
    {
        var day = m_Context.Day;
        int earnings = ResultPay.Earnings(pow, day.TotalSale, day.TimeBonus, day.MoneyCountBonus, m_Context.Reports.Bonus);
        if (earnings <= 0) yield break;
        int before = CounterContext.Record.Coin;
        m_Coins.FromCentre(CoinEntryKind.ResultBonus, earnings, CoinMoveEffect.MoveTime, with: record => CloseDay(record, record.Coin - before));
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// The result's coins (<paramref name="resultCredit"/>), the day's row and the next day go into the record together:
    /// a kill after the payout can neither take the day's coins back nor let the day be played (and paid) again.
    /// </summary>
    void CloseDay(SaveData record, int resultCredit)
    {
        bool sale = CounterContext.IsSaleMode;
        // Sale stages keep no row in the days' ledger.
        if (!sale)
        {
            var row = m_Context.Tally.ToRow(record.Level, m_Context.Day.TotalSale);
            row.Bonuses = RecordLimits.AddCoin(row.Bonuses, resultCredit);
            new DayLedger(record).Add(row);
        }
        ResultPay.CloseDay(record, sale);
        m_DayClosed = true;
    }

    /// <summary>On to the next day (or sale stage) at home; the record moved on when the day's result was paid.</summary>
    public void GotoNextLevel()
    {
        if (!m_DayClosed) SaveDataManager.Change(record => CloseDay(record, 0));
        m_DayClosed = false;
        m_Hud.UpdateLevel();
        m_Hud.UpdateGuestNumText(false);
        m_Context.Day.ResetPhase();
        DayDone?.Invoke();
    }

    /// <summary>The coins of a chest after the result: the day's row was written when the result was paid, and they join it.</summary>
    public void CreditChestCoins(int cents, Action<SaveData> with, Action landed)
    {
        int before = CounterContext.Record.Coin;
        m_Coins.FromStart(CoinEntryKind.Chest, cents, 0.2f, landed, record =>
        {
            with(record);
            if (!CounterContext.IsSaleMode) new DayLedger(record).AddToLastDay(record.Coin - before);
        });
    }
}
