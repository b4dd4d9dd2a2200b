using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// The seven steps of the daily bonus. Opened to claim, today's step throbs and Get takes it; opened to look, the steps
/// show what was taken and what is to come, with a close control.
/// </summary>
public sealed class DailyBonusDIalog : BaseDialog
{
    public List<DailyItem> DailyItemList = new();
    public GameObject GetButton = null!;
    public GameObject CloseButton = null!;

    /// <summary>The line standing in for the get control once today's gift is taken.</summary>
    public GameObject? ComeBackText;

    public const string ComeBackLine = "Your next gift comes tomorrow!";

    Action<bool>? m_CloseCallback2;
    int m_ToDay;
    bool m_bOpen;
    bool m_bRewardGet;

    /// <summary>The step shown as today.</summary>
    public int ToDay => m_ToDay;

    public bool IsRewardGet => m_bRewardGet;

    public override bool WantsEscape => m_bOpen && CloseButton.ActiveSelf;

    /// <summary>Enter takes today's gift.</summary>
    public override IFocusTarget? MainControl => GetButton.ActiveInHierarchy ? GetButton.GetComponent<Button>() : null;

    public void Open(int day, bool get, Action<bool>? closeCallback)
    {
        m_bOpen = true;
        m_bRewardGet = false;
        m_ToDay = day;
        GetButton.SetActive(get);
        ComeBackText?.SetActive(!get);
        CloseButton.SetActive(!get);
        m_CloseCallback2 = closeCallback;
        UpdateInfo(day, get);
        OpenDialog(null, sound: false);
    }

    public void UpdateInfo(int day, bool get)
    {
        for (int k = 1; k <= DailyItemList.Count; k++)
        {
            var cell = DailyItemList[k - 1];
            cell.SetDay(k);
            cell.Lock = k >= day;
            cell.ToDay = k == day;
            var row = DairyBonusSetting.Instance.GetDairyBonusItemSetting(k);
            int coin = row?.Coin ?? 0;
            cell.SetCoin(coin);
            cell.SetBoxType(k == 7 ? 1 : 0);
            cell.SetCoinTextActive(coin > 0);
            cell.UpdateInfo(get && cell.ToDay, !cell.Lock);
        }
    }

    public void OnClickGetButton()
    {
        if (!m_bOpen || m_bRewardGet) return;
        StartSequence(GetSequence());
    }

    IEnumerator GetSequence()
    {
        m_bRewardGet = true;
        SoundManager.Instance?.PlaySound(SoundId.OPEN_LOOTBOX);
        for (int i = 0; i < DailyItemList.Count; i++)
            if (DailyItemList[i].ToDay) DailyItemList[i].StartGetAnim();
        yield return Wait.Seconds(1f);
        Close();
    }

    public override void OnClickCloseButton()
    {
        if (!m_bOpen) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    public override void Close()
    {
        m_bOpen = false;
        var callback = m_CloseCallback2;
        m_CloseCallback2 = null;
        bool got = m_bRewardGet;
        m_CloseCallback = () => callback?.Invoke(got);
        base.Close();
    }
}
