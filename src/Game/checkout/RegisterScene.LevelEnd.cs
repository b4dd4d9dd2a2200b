using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// How a day ends: the failure with its continue offer, or the clear, the result window and the way to the next day.
public partial class RegisterScene
{
    /// <summary>Days after whose clear the store asks once for a review.</summary>
    static readonly int[] s_ReviewLevels = { 2, 15, 50, 100, 150, 200, 300 };

    readonly List<string> m_NewRackItems = new();

    /// <summary>The day whose result was shown; the record has moved on to the next one once the result is paid.</summary>
    int m_ClearedLevel;

    /// <summary>The day's result is paid and the record has moved on to the next day (or sale stage).</summary>
    bool m_bDayClosed;

    /// <summary>The day fails for <paramref name="reason"/>, unless it has already ended: one outcome per day.</summary>
    public void FailedGame(bool sound, bool angry, FailReason reason)
    {
        if (!m_Day.Fail(reason))
        {
            m_FailedReason = null;
            return;
        }
        LeaveMomentsAtFailure();
        StartSequence(FailedGameSequence(sound, angry));
    }

    IEnumerator FailedGameSequence(bool sound, bool angry)
    {
        m_ComboCountBak = Record.ComboCount;
        if (OptionSetting.EnableComboBonus)
        {
            Record.ComboCount = 0;
            m_bBestComboUpdate = false;
            SaveDataManager.Save();
        }
        if (!IsSaleMode) AnalyticsEventManager.SendMissionFailed();

        StartFailedDemo();
        ShowFailedReason();
        m_FailedReason = null;
        CreateInfoBad();
        if (sound) SoundManager.Instance?.PlaySound(SoundId.FAIL);
        if (angry) FastGuest?.ChangeState(GuestCharacter.State.Angry);

        yield return Wait.Seconds(2f);
        OpenContinueDialog(OnContinueAnswer);
    }

    void OnContinueAnswer(bool isCont)
    {
        if (isCont)
        {
            OnClickContinueButton();
            return;
        }
        if (Record.Level > 1 || IsSaleMode) OnClickHomeButton(false);
        else OnClickRetryButton();
    }

    // The combo the failure took comes back with the continue that pays for it.
    void RestoreComboOnContinue(SaveData record) => record.ComboCount = m_ComboCountBak;

    public void StartFailedDemo()
    {
        HideTutorial();
        // The failure is the one thing to read: the poster, the samples and the SOS controls, which stand where
        // "FAILED" and its reason do, go with the day; a continue brings back what its phase shows.
        HidePaymentDistractions();
        ShowFailed();
    }

    public void ShowFailed() => FailedLogo.SetActive(true);

    public void HideFailed() => FailedLogo.SetActive(false);

    public void OpenContinueDialog(Action<bool> closeCallback)
    {
        if (IsSaleMode) ContinueDialogS.Open(closeCallback);
        else ContinueDialog.Open(closeCallback);
    }

    /// <summary>The day is cleared, unless it has already ended: one outcome per day.</summary>
    public void StartClearDemo(bool guestAnim)
    {
        if (m_Day.Clear()) StartSequence(ClearDemoSequence(guestAnim));
    }

    IEnumerator ClearDemoSequence(bool guestAnim)
    {
        HideReportLogo();
        SaleIcon.SetActive(false);
        HomeButton.GameObject.SetActive(false);
        float v = TimeGauge.Value;

        var front = FastGuest;
        // Still on the hurry guest's phase: the time ran out before anyone paid.
        bool timedOut = m_PhasePlan.Is(SpecialGuest.Hurry, m_GamePhase);
        if (timedOut)
        {
            if (guestAnim && front is not null) StartSequence(HurryGuestLeavesSequence(front));
        }
        else
        {
            bool good = !CheckFakeMiss() && front is not { HaveGun: true };
            if (good) CreateInfoGoodForTime(v, false, IsBestPay());
            else if (front is not { HaveGun: true }) CreateInfoGood(InfoGoodKind.FraudLetThrough);
            if (guestAnim && front is not null) front.ChangeState(good ? GuestCharacter.State.Joy : GuestCharacter.State.MissJoy);
        }

        CardPay.Reset();
        MoneyPay.Reset();
        if (!IsSaleMode) AnalyticsEventManager.SendMissionComplete();

        if (OptionSetting.EnableComboBonus)
        {
            yield return Wait.Seconds(0.9f);
            CreateComboCount(Record.ComboCount);
        }
        yield return Wait.Seconds(0.8f);

        bool penalty = FastGuest is { HaveGun: true };
        OpenResultWindow(penalty);
    }

    /// <summary>The last guest was the hurry guest and ran out of time: angry, then gone.</summary>
    IEnumerator HurryGuestLeavesSequence(GuestCharacter guest)
    {
        guest.ChangeState(GuestCharacter.State.Angry);
        yield return Wait.Seconds(1f);
        guest.ChangeState(GuestCharacter.State.GetOut);
        m_GuestCharacterQueue.Remove(guest);
    }

    public void OpenResultWindow(bool penalty) => StartSequence(ResultSequence(penalty));

    IEnumerator ResultSequence(bool penalty)
    {
        SoundManager.Instance?.PlaySound(SoundId.STAGE_CLEAR);
        bool open = true;
        float pow = 1f;
        var day = m_Day;
        m_ClearedLevel = Record.Level;
        m_bDayClosed = false;
        ResultWindow.Open(Record.Level, GetStageGuestNum(), day.TotalSale, day.TimeBonus, m_Reports.Bonus, day.MoneyCountBonus, penalty,
            () =>
            {
                open = false;
                pow = ResultWindow.GetRewardGaugePow();
            },
            () => open = false);
        while (open) yield return Wait.Frame;

        if (pow > 1f) yield return ResultCoinGet(pow);

        // A result that credits nothing makes the day final all the same.
        if (!m_bDayClosed) SaveDataManager.Change(record => CloseDay(record, 0));
        ResultWindow.Close();
        yield return Wait.Seconds(0.5f);
        ResultWindow.GameObject.SetActive(false);
        yield return Wait.Seconds(0.7f);

        if (DayReward.OpensTreasureBox(Record.KeyCount))
        {
            open = true;
            OpenTresureBoxDialog(() =>
            {
                open = false;
                Record.KeyCount = 0;
                SaveDataManager.Save();
                UpdateKeyCounter();
            });
            while (open) yield return Wait.Frame;
        }

        OnClickNextButton();
    }

    /// <summary>
    /// Credits the day's result: the sales were paid guest by guest, so only what the multiplier adds on top of them
    /// (and the bonuses) flies in.
    /// </summary>
    public IEnumerator ResultCoinGet(float pow)
    {
        int earnings = ResultEarnings(pow, m_Day.TotalSale, m_Day.TimeBonus, m_Day.MoneyCountBonus, m_Reports.Bonus);
        if (earnings <= 0) yield break;
        int before = Record.Coin;
        CreditWithFlight(CoinEntryKind.ResultBonus, earnings, CoinMoveEffect.MoveTime, record => CloseDay(record, record.Coin - before));
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// The result's coins (<paramref name="resultCredit"/>), the day's row and the next day go into the record together:
    /// a kill after the payout can neither take the day's coins back nor let the day be played (and paid) again.
    /// </summary>
    void CloseDay(SaveData record, int resultCredit)
    {
        AddDayHistory(record, resultCredit);
        ResultPay.CloseDay(record, IsSaleMode);
        m_bDayClosed = true;
    }

    /// <summary>Cents added at the result, beyond the sales already credited; zero or less means nothing is added.</summary>
    public static int ResultEarnings(float pow, int totalSale, int timeBonus, int moneyCountBonus, int reportBonus) =>
        ResultPay.Earnings(pow, totalSale, timeBonus, moneyCountBonus, reportBonus);

    public void OnClickNextButton() => StartSequence(NextButtonSequence());

    IEnumerator NextButtonSequence()
    {
        HideStartButton();

        CollectNewRackItems(m_NewRackItems);
        if (m_NewRackItems.Count > 0)
        {
            SetCameraRack();
            yield return Wait.Seconds(0.5f);
            for (int i = 0; i < m_NewRackItems.Count; i++)
            {
                ItemRack.AppendItem(m_NewRackItems[i]);
                UpdateRackCamera();
                yield return Wait.Seconds(0.5f);
            }
        }

        // A sale stage is played on the same day number, so it brings no day reward of its own.
        if (!IsSaleMode && DayReward.For(m_ClearedLevel, RewardSetting.Instance, PackItemSetting.Instance) is { } reward)
            yield return DayRewardSequence(reward);

        if (!Record.ShowReview && Array.IndexOf(s_ReviewLevels, m_ClearedLevel) >= 0)
        {
            ReviewStarDialog.Open(OnReviewStars, null);
            Record.ShowReview = true;
            SaveDataManager.Save();
        }

        GotoNextLevel();
    }

    /// <summary>The celebration, then the day's pack (and heart) offered; a taken pack is owned and put on the rack.</summary>
    IEnumerator DayRewardSequence(DayReward reward)
    {
        StartRewardGetDemo();
        yield return Wait.Seconds(2f);
        HideRewardGetDemo();

        bool open = true;
        bool taken = false;
        OpenRewardItemDialog(reward.Products, accepted =>
        {
            open = false;
            taken = accepted;
        }, DayReward.Title(m_ClearedLevel), reward.Heart, OptionSetting.EnableBonusAD);
        while (open) yield return Wait.Frame;
        if (!taken) yield break;

        // The pack and the heart the dialog gave with it are kept in one save.
        SaveDataManager.Change(reward.Grant);
        if (reward.PackId is null) yield break;
        bool placed = false;
        ItemSetRackDemo(reward.PackId, () => placed = true);
        while (!placed) yield return Wait.Frame;
    }

    /// <summary>Owned rack products that are not on the rack yet, in the order they were won.</summary>
    void CollectNewRackItems(List<string> result)
    {
        result.Clear();
        var onRack = ItemRack.GetItemList();
        var owned = Record.HaveItemList;
        for (int i = 0; i < owned.Count; i++)
        {
            var id = owned[i];
            if (onRack.Contains(id) || result.Contains(id) || !SaveDataManager.IsRuckItem(id)) continue;
            result.Add(id);
        }
    }

    static void OnReviewStars(int stars)
    {
        if (stars == 5) InAppReviewManager.Instance?.OpenReviewPopup();
    }

    /// <summary>Puts a pack's products on the rack one by one under the rack camera, then returns to the home view.</summary>
    public void ItemSetRackDemo(string packItemId, Action? callback)
    {
        if (!SaveDataManager.IsRuckItem(packItemId))
        {
            callback.Call();
            return;
        }
        StartSequence(ItemSetRackDemoSequence(packItemId, callback));
    }

    IEnumerator ItemSetRackDemoSequence(string packItemId, Action? callback)
    {
        var pack = PackItemSetting.Instance.GetPackItemSetting(packItemId);
        SetCameraRack();
        yield return Wait.Seconds(0.5f);
        if (pack is not null)
        {
            for (int i = 0; i < pack.ItemIdList.Count; i++)
            {
                ItemRack.AppendItem(pack.ItemIdList[i]);
                UpdateRackCamera();
                yield return Wait.Seconds(0.5f);
            }
        }
        yield return Wait.Seconds(0.5f);
        SetCameraMenu();
        callback.Call();
    }

    public void PropSetDemo(string packItemId, Action? callback) => StartSequence(PropSetDemoSequence(packItemId, callback));

    IEnumerator PropSetDemoSequence(string packItemId, Action? callback)
    {
        SetPropCamera(packItemId);
        yield return Wait.Seconds(1f);
        BgProp.StartPopProp(packItemId);
        yield return Wait.Seconds(1f);
        SetCameraMenu();
        callback.Call();
    }
}
