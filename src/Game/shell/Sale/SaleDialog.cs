using System.Collections;
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>
/// The next sale stage: its number, its visitors and whether it is open yet; OK plays it, free the first time and after
/// a rewarded advertisement every later time.
/// </summary>
public sealed class SaleDialog : BaseDialog
{
    /// <summary>Unlock days of the first five sale stages.</summary>
    public static int[] s_SaleStageLevelList => SaleStages.s_SaleStageLevelList;

    public Text DescText = null!;
    public GameObject PlayText = null!;
    public Text UnlockText = null!;
    public Text CountText = null!;
    public GameObject AdIcon = null!;
    public Button OkButton = null!;

    Action? m_OkCallback;
    bool m_Busy;

    public static RewardLevelInfo GetNextRewardInfo(int level) => SaleStages.GetNextRewardInfo(level);

    /// <summary>A sale stage starts only from the focus on PLAY: Enter alone shows the focus there.</summary>
    public override IFocusTarget? MainControl => null;

    public override IFocusTarget? FirstFocus => OkButton;

    public void Open(Action? okCallback, Action? closeCallback)
    {
        m_OkCallback = okCallback;
        m_Busy = false;
        UpdateInfo();
        OpenDialog(closeCallback, sound: true);
    }

    public void UpdateInfo()
    {
        var stages = new SaleStages(SaveDataManager.SaveData);
        bool playable = stages.IsPlayable;
        UnlockText.GameObject.SetActive(!playable);
        PlayText.SetActive(playable);
        OkButton.Interactable = playable;
        SetAdIcon(playable && stages.NeedsAdvertisement);
        UnlockText.Content = string.Format(CultureInfo.CurrentCulture, "Unlocks after\nDay {0}", stages.UnlockLevel);
        int visitors = StageSetting.Instance.GetCurrentStageSetting(true)?.PeopleMax ?? 0;
        DescText.Content = string.Format(CultureInfo.CurrentCulture, "Visitor {0}", visitors);
        CountText.Content = string.Format(CultureInfo.CurrentCulture, "{0}/50", stages.Index + 1);
    }

    public void SetAdIcon(bool enable)
    {
        AdIcon.SetActive(enable);
        if (enable) PlayText.SetActive(false);
    }

    public void OnClickOkButton()
    {
        if (!IsOpen || m_Busy) return;
        StartSequence(OkSequence());
    }

    IEnumerator OkSequence()
    {
        m_Busy = true;
        var stages = new SaleStages(SaveDataManager.SaveData);
        bool granted = !stages.NeedsAdvertisement;
        // Only the reward callback sets granted; without it the sequence ends below with the
        // dialog still open and m_Busy cleared, so OK can be tapped again.
        if (!granted) yield return RewardedAd.Watch(() => granted = true);
        m_Busy = false;
        if (!granted) yield break;
        m_OkCallback?.Invoke();
        Close();
    }
}
