using CounterDays.Game.Components.Tutorial;
using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// Taking the payment: card or cash, judging the amount, and what a right one pays.
public partial class RegisterScene
{
    const float PaymentCoinFlightTime = 0.4f;
    const float PaymentErrorWait = 0.5f;

    /// <summary>The guest of this phase pays by card (otherwise in cash).</summary>
    bool m_bCardPay;

    /// <summary>Cents the guest of this phase hands over in cash.</summary>
    int m_GetMoney;

    public bool IsCardPay() => m_bCardPay;

    public int GetMoney => m_GetMoney;

    /// <summary>How this phase's guest pays; each rule overrides the ones before it.</summary>
    void ResetPayType()
    {
        bool coinFlip = CheckoutRandom.Value >= 0.5f;
        m_bCardPay = PaymentRules.PaysByCard(coinFlip, Record.Level, m_GamePhase, GetScriptedGuest()?.PayType, m_PhasePlan,
            StageSetting.Instance.SaleMode, m_ForceFakeCardPhaseList, m_ForceFakeMoneyPhaseList);
    }

    /// <summary>The guest's card or cash was tapped (the guest has already put it away).</summary>
    public void OnClickHandItem()
    {
        if (m_bCardPay && m_bFakeCardCalled)
        {
            CheckFakeCard();
            return;
        }
        if (!m_bCardPay && m_bFakeMoneyCalled)
        {
            CheckFakeMoney();
            return;
        }
        if (m_bCardPay)
        {
            PlayCheckoutSound(SoundId.CARD_SET_BIG);
            OpenCardPayWindow();
        }
        else
        {
            PlayCheckoutSound(SoundId.MONEY_SET_BIG);
            OpenMoneyPayWindow(true);
        }
    }

    void HidePaymentDistractions()
    {
        HideFakeCardImage();
        HideFakeMoneyImage();
        HideWantedImage();
        HideSOS_Button();
        HideSOS_Back_Button();
    }

    public void OpenCardPayWindow() => StartSequence(OpenCardPayWindowSequence());

    IEnumerator OpenCardPayWindowSequence()
    {
        HidePaymentDistractions();
        CardPay.Open(CardPayTotalDiaplay.Total);
        SetCameraCardPay();
        if (IsTutorialLevel(Record.Level)) ShowTutorial(LessonId.TypeTotal);
        SetTimeGaugePos(1, true);
        yield return Wait.Frame;
    }

    public void OpenMoneyPayWindow(bool anim) => StartSequence(OpenMoneyPayWindowSequence(anim));

    IEnumerator OpenMoneyPayWindowSequence(bool anim)
    {
        HidePaymentDistractions();
        ShowMoneyPay();
        int price = CardPayTotalDiaplay.Total;
        int received = GetScriptedGuest() is { } scripted ? price + scripted.GuestReturnMoney : CalcMoney(price);
        m_GetMoney = received;
        MoneyPay.SetTotalPay(price, received);
        PlayCheckoutSound(SoundId.OPEN_REGISTOR);
        MoneyPay.Open(anim);
        SetCameraMoneyPay();
        if (IsTutorialLevel(Record.Level)) ShowTutorial(LessonId.HandBackChange);
        SetTimeGaugePos(2, true);
        yield return Wait.Frame;
    }

    /// <summary>The cash a guest hands over: the next round note, never less than the price.</summary>
    public int CalcMoney(int price) => PaymentRules.CashHandedOver(price, CheckoutRandom);

    /// <summary>
    /// A payment counts only while the day is being played and for a basket scanned to the end: an ended day, or an
    /// amount confirmed over an unscanned basket, serves nobody.
    /// </summary>
    bool IsPaymentJudged => m_Day.IsPlaying && m_Basket.IsComplete;

    /// <summary>The card terminal closed with the typed amount.</summary>
    public void CardPay_CloseEvent(int input_pay)
    {
        if (!IsPaymentJudged) return;
        HideTutorial();
        HideTimeGauge();
        int total = CardPayTotalDiaplay.Total;
        if (input_pay != total) m_DayTally.WrongPayment();
        if (input_pay == total)
        {
            SettlePayment(total, fewestPieces: false);
        }
        else if (IsTutorialLevel(Record.Level))
        {
            AnalyticsEventManager.SendMissionFailed();
            ShowTutorial(LessonId.TypeTotal);
            StartSequence(CardPayErrorSequence());
            return;
        }
        else
        {
            SetFailedReason(FailureTexts.TotalWas(total));
            FailedGame(true, true, FailReason.WrongTotal);
        }
        ClearItem();
        SetCameraNormal();
    }

    IEnumerator CardPayErrorSequence()
    {
        PlayCheckoutSound(SoundId.ERROR);
        CardPay.ShowError();
        yield return Wait.Seconds(PaymentErrorWait);
        CardPay.Reset();
        OpenCardPayWindow();
    }

    /// <summary>The change left the player's hands: the guest's time stops, a frame before the window reports the amount.</summary>
    void MoneyPay_HandOverEvent() => m_Day.StopClock();

    /// <summary>The cash window closed with the change handed back.</summary>
    public void MoneyPay_CloseEvent(int input_pay)
    {
        if (!IsPaymentJudged) return;
        HideTutorial();
        HideTimeGauge();
        int total = CardPayTotalDiaplay.Total;
        if (input_pay != PaymentRules.ChangeDue(m_GetMoney, total)) m_DayTally.WrongPayment();
        if (input_pay == PaymentRules.ChangeDue(m_GetMoney, total))
        {
            SettlePayment(total, fewestPieces: MoneyPay.BestPayCount == MoneyPay.PayCount);
        }
        else if (IsTutorialLevel(Record.Level))
        {
            AnalyticsEventManager.SendMissionFailed();
            ShowTutorial(LessonId.HandBackChange);
            StartSequence(MoneyPayErrorSequence());
            return;
        }
        else
        {
            SetFailedReason(FailureTexts.ChangeWas(m_GetMoney - total));
            // The drawer goes, so the reason under "FAILED" is read over the store and not over stale amounts.
            HideMoneyPay();
            FailedGame(true, true, FailReason.WrongChange);
        }
        ClearItem();
        SetCameraNormal();
    }

    IEnumerator MoneyPayErrorSequence()
    {
        PlayCheckoutSound(SoundId.ERROR);
        MoneyPay.ShowError();
        yield return Wait.Seconds(PaymentErrorWait);
        MoneyPay.Reset();
        OpenMoneyPayWindow(false);
    }

    /// <summary>A right payment: the sale, its bonuses, the coins, the combo, and the next guest or the clear.</summary>
    void SettlePayment(int total, bool fewestPieces)
    {
        bool isHurry = m_PhasePlan.Is(SpecialGuest.Hurry, m_GamePhase);
        PlayCheckoutSound(SoundId.PAY_END);
        int moneyCountBonus = PaymentRules.MoneyCountBonus(total, fewestPieces);
        if (fewestPieces) CheckoutLog.Info($"MoneyCountBonus : {moneyCountBonus}");
        m_Day.AddSale(total, PaymentRules.TimeBonus(total, GetTimeGaugePow(isHurry)), moneyCountBonus);
        // The basket's coins and the combo it earns are one save.
        CreditWithFlight(CoinEntryKind.Sale, total, PaymentCoinFlightTime, RaiseCombo);
        m_DayTally.RightPayment(Record.ComboCount);
        m_Day.AdvancePhase();
        if (m_GamePhase < GetStageGuestNum()) NextPhase(true, true, true, isHurry);
        else StartClearDemo(true);
    }

    void RaiseCombo(SaveData record)
    {
        if (!OptionSetting.EnableComboBonus) return;
        record.ComboCount = RecordLimits.Increment(record.ComboCount);
        if (record.ComboCount <= record.BestComboCount) return;
        record.BestComboCount = record.ComboCount;
        m_bBestComboUpdate = true;
    }

    public static int GetTimeBonus(int total, float pow) => PaymentRules.TimeBonus(total, pow);

    /// <summary>A payment made in the green band earns half its total again.</summary>
    public float GetTimeGaugePow(bool isHurry) =>
        PaymentRules.TimeGaugePow(CheckoutStage.EnableTimeLimit, TimeGauge.Value, GetTimeGaugeMaxYellow(isHurry));

    /// <summary>Whether the guest just served was a criminal or paid with a fake that went unreported.</summary>
    public bool CheckFakeMiss()
    {
        var guest = FastGuest;
        if (guest is null) return false;
        bool miss = CheckPhaseSetting_EnableWanted() && guest.ID == m_WantedGuestID;
        var hand = guest.GetHandItem();
        if (hand is not null)
        {
            if (CheckPhaseSetting_EnableFakeCard() && m_bCardPay && hand.Type == m_FakeCardIndex) miss = true;
            if (CheckPhaseSetting_EnableFakeMoney() && !m_bCardPay && hand.Type == m_FakeMoneyIndex) miss = true;
        }
        return miss;
    }

    public void SetCameraNormal() => ActivateCamera(NormalCamera, blur: false);

    public void SetCameraCardPay() => ActivateCamera(CardPayCamera, blur: false);

    public void SetCameraMoneyPay() => ActivateCamera(MoneyPayCamera, blur: false);

    public void SetCameraMenu() => ActivateCamera(MenuCamera, blur: true);

    public void SetCameraRack()
    {
        UpdateRackCamera();
        ActivateCamera(RackCamera, blur: false);
    }

    public void SetPropCamera(string packId)
    {
        if (BgProp.GetComboPropSetting(packId) is { PropObject: { } prop }) BgPropCamera.LookAt = prop.Transform;
        ActivateCamera(BgPropCamera, blur: false);
    }

    /// <summary>The rack camera follows the rack being filled.</summary>
    public void UpdateRackCamera() => RackCamera.Follow = ItemRack.GetCurrentRack()?.Transform;

    /// <summary>Exactly one of the six cameras is live; the blur lies behind the menu only.</summary>
    void ActivateCamera(VirtualCamera live, bool blur)
    {
        NormalCamera.Enabled = NormalCamera == live;
        CardPayCamera.Enabled = CardPayCamera == live;
        MoneyPayCamera.Enabled = MoneyPayCamera == live;
        MenuCamera.Enabled = MenuCamera == live;
        RackCamera.Enabled = RackCamera == live;
        BgPropCamera.Enabled = BgPropCamera == live;
        BlurObject?.SetActive(blur);
    }
}
