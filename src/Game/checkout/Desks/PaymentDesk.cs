using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// Taking the payment: how the guest of the phase pays, the card terminal and the cash drawer, judging the amount
/// against the receipt, and what a right one pays (the sale, its bonuses, the coins through the ledger and the combo).
/// </summary>
public sealed class PaymentDesk
{
    const float PaymentCoinFlightTime = 0.4f;
    const float PaymentErrorWait = 0.5f;

    // The scene's views of the payment.
    public CardPay CardPay = null!;
    public MoneyPay MoneyPay = null!;
    public GameObject MoneyPayCanvas = null!;
    public TimeGauge TimeGauge = null!;

    readonly CounterContext m_Context;
    readonly CounterCameras m_Cameras;
    readonly CoinFlights m_Coins;
    readonly Action<SaveData> m_RaiseCombo;

    /// <summary>The guest of this phase pays by card (otherwise in cash).</summary>
    bool m_bCardPay;

    /// <summary>Cents the guest of this phase hands over in cash.</summary>
    int m_GetMoney;

    public PaymentDesk(CounterContext context, CounterCameras cameras, CoinFlights coins)
    {
        m_Context = context;
        m_Cameras = cameras;
        m_Coins = coins;
        m_RaiseCombo = RaiseCombo;
    }

    /// <summary>The report desk answers a tap on a card or cash called out as fake; true when it took the tap.</summary>
    public Func<bool, bool>? FakeCallTaken;

    /// <summary>Hides the poster, the samples and the SOS buttons while a payment window is up.</summary>
    public Action? HideReportControls;

    /// <summary>Where the time gauge's arrow points and whether it turns there.</summary>
    public Action<int, bool>? PointGauge;

    /// <summary>The amount is in: the guest's time gauge goes.</summary>
    public Action? HideGauge;

    /// <summary>The payment is judged: the products go from the counter.</summary>
    public Action? ClearCounter;

    public bool IsCardPay => m_bCardPay;

    public int GetMoney => m_GetMoney;

    /// <summary>The fewest pieces: a card always, cash when the drawer says so.</summary>
    public bool IsBestPay => m_bCardPay || MoneyPay.RatePayCount >= 0;

    /// <summary>How this phase's guest pays; each rule overrides the ones before it.</summary>
    public void ResetPayType()
    {
        bool coinFlip = CounterContext.Random.Value >= 0.5f;
        var plan = m_Context.SalePlan;
        m_bCardPay = PaymentRules.PaysByCard(coinFlip, CounterContext.Record.Level, m_Context.Phase, m_Context.ScriptedGuest?.PayType,
            m_Context.PhasePlan, CounterContext.IsSaleMode, plan.Forced(ReportKind.FakeCard), plan.Forced(ReportKind.FakeMoney));
    }

    /// <summary>The guest's card or cash was tapped (the guest has already put it away).</summary>
    public void OnClickHandItem()
    {
        if (FakeCallTaken?.Invoke(m_bCardPay) == true) return;
        if (m_bCardPay)
        {
            CounterContext.PlaySound(SoundId.CARD_SET_BIG);
            OpenCardPayWindow();
        }
        else
        {
            CounterContext.PlaySound(SoundId.MONEY_SET_BIG);
            OpenMoneyPayWindow(true);
        }
    }

    public void OpenCardPayWindow() => m_Context.Run(OpenCardPayWindowSequence());

    IEnumerator OpenCardPayWindowSequence()
    {
        HideReportControls?.Invoke();
        CardPay.Open(m_Context.Receipt.Total);
        m_Cameras.SetCameraCardPay();
        if (CounterContext.IsGuidedDay) CounterContext.ShowLesson(LessonId.TypeTotal);
        PointGauge?.Invoke(1, true);
        yield return Wait.Frame;
    }

    public void OpenMoneyPayWindow(bool anim) => m_Context.Run(OpenMoneyPayWindowSequence(anim));

    IEnumerator OpenMoneyPayWindowSequence(bool anim)
    {
        HideReportControls?.Invoke();
        ShowMoneyPay();
        int price = m_Context.Receipt.Total;
        int received = m_Context.ScriptedGuest is { } scripted ? price + scripted.GuestReturnMoney : CalcMoney(price);
        m_GetMoney = received;
        MoneyPay.SetTotalPay(price, received);
        CounterContext.PlaySound(SoundId.OPEN_REGISTOR);
        MoneyPay.Open(anim);
        m_Cameras.SetCameraMoneyPay();
        if (CounterContext.IsGuidedDay) CounterContext.ShowLesson(LessonId.HandBackChange);
        PointGauge?.Invoke(2, true);
        yield return Wait.Frame;
    }

    /// <summary>The cash a guest hands over: the next round note, never less than the price.</summary>
    public static int CalcMoney(int price) => PaymentRules.CashHandedOver(price, CounterContext.Random);

    /// <summary>
    /// A payment counts only while the day is being played and for a basket scanned to the end: an ended day, or an
    /// amount confirmed over an unscanned basket, serves nobody.
    /// </summary>
    bool IsPaymentJudged => m_Context.Day.IsPlaying && m_Context.Basket.IsComplete;

    /// <summary>The card terminal closed with the typed amount.</summary>
    public void CardPay_CloseEvent(int input_pay)
    {
        if (!IsPaymentJudged) return;
        JudgePayment(input_pay == m_Context.Receipt.Total, cash: false, fewestPieces: false);
    }

    /// <summary>The change left the player's hands: the guest's time stops, a frame before the window reports the amount.</summary>
    public void MoneyPay_HandOverEvent() => m_Context.Day.StopClock();

    /// <summary>The cash window closed with the change handed back.</summary>
    public void MoneyPay_CloseEvent(int input_pay)
    {
        if (!IsPaymentJudged) return;
        JudgePayment(input_pay == PaymentRules.ChangeDue(m_GetMoney, m_Context.Receipt.Total), cash: true,
            fewestPieces: MoneyPay.BestPayCount == MoneyPay.PayCount);
    }

    /// <summary>
    /// A right amount settles the payment; a wrong one fails the day, naming the total or the change due, except on
    /// the guided day, where the window shows the error and opens again.
    /// </summary>
    void JudgePayment(bool right, bool cash, bool fewestPieces)
    {
        CounterContext.HideLesson();
        HideGauge?.Invoke();
        int total = m_Context.Receipt.Total;
        if (right)
        {
            SettlePayment(total, fewestPieces);
        }
        else
        {
            m_Context.Tally.WrongPayment();
            if (CounterContext.IsGuidedDay)
            {
                AnalyticsEventManager.SendMissionFailed();
                CounterContext.ShowLesson(cash ? LessonId.HandBackChange : LessonId.TypeTotal);
                m_Context.Run(cash ? MoneyPayErrorSequence() : CardPayErrorSequence());
                return;
            }
            m_Context.Events.NameFailure(cash ? FailureTexts.ChangeWas(m_GetMoney - total) : FailureTexts.TotalWas(total));
            // The drawer goes, so the reason under "FAILED" is read over the store and not over stale amounts.
            if (cash) HideMoneyPay();
            m_Context.Events.FailDay(true, true, cash ? FailReason.WrongChange : FailReason.WrongTotal);
        }
        ClearCounter?.Invoke();
        m_Cameras.SetCameraNormal();
    }

    IEnumerator CardPayErrorSequence()
    {
        CounterContext.PlaySound(SoundId.ERROR);
        CardPay.ShowError();
        yield return Wait.Seconds(PaymentErrorWait);
        CardPay.Reset();
        OpenCardPayWindow();
    }

    IEnumerator MoneyPayErrorSequence()
    {
        CounterContext.PlaySound(SoundId.ERROR);
        MoneyPay.ShowError();
        yield return Wait.Seconds(PaymentErrorWait);
        MoneyPay.Reset();
        OpenMoneyPayWindow(false);
    }

    /// <summary>A right payment: the sale, its bonuses, the coins and the combo; the next guest or the clear follow it.</summary>
    void SettlePayment(int total, bool fewestPieces)
    {
        bool isHurry = m_Context.PhasePlan.Is(SpecialGuest.Hurry, m_Context.Phase);
        CounterContext.PlaySound(SoundId.PAY_END);
        int moneyCountBonus = PaymentRules.MoneyCountBonus(total, fewestPieces);
        if (fewestPieces) CounterContext.Log.Info($"MoneyCountBonus : {moneyCountBonus}");
        m_Context.Day.AddSale(total, PaymentRules.TimeBonus(total, GetTimeGaugePow(isHurry)), moneyCountBonus);
        // The basket's coins and the combo it earns are one save.
        m_Coins.FromCentre(CoinEntryKind.Sale, total, PaymentCoinFlightTime, with: m_RaiseCombo);
        m_Context.Tally.RightPayment(CounterContext.Record.ComboCount);
        m_Context.Events.SettlePayment(total, isHurry);
    }

    void RaiseCombo(SaveData record)
    {
        if (OptionSetting.EnableComboBonus) m_Context.Combo.Raise(record);
    }

    /// <summary>A payment made in the green band earns half its total again.</summary>
    public float GetTimeGaugePow(bool isHurry) =>
        PaymentRules.TimeGaugePow(CounterContext.Stage.EnableTimeLimit, TimeGauge.Value, TimeBands.YellowOf(isHurry));

    public void ShowMoneyPay()
    {
        MoneyPayCanvas.SetActive(true);
        MoneyPay.GameObject.SetActive(true);
    }

    public void HideMoneyPay()
    {
        MoneyPayCanvas.SetActive(false);
        MoneyPay.GameObject.SetActive(false);
    }

    /// <summary>A phase starts: no drawer on screen, both windows empty.</summary>
    public void StartPhase()
    {
        HideMoneyPay();
        ResetWindows();
    }

    /// <summary>Both windows start over for the next guest.</summary>
    public void ResetWindows()
    {
        CardPay.Reset();
        MoneyPay.Reset();
    }

    /// <summary>
    /// Any way out of the moment (a failure, a continue, the day taken down): the card terminal and the cash drawer are
    /// put away, take no input and drop their entries.
    /// </summary>
    public void Leave()
    {
        CardPay.SetInput(false);
        CardPay.Hide();
        CardPay.Reset();
        // The drawer's own opening would otherwise give it its input back a moment later.
        MoneyPay.StopAllSequences();
        MoneyPay.Reset();
        HideMoneyPay();
        PointGauge?.Invoke(0, false);
    }
}
