using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// What a cleared day brings after its result, as the player sees it: the new products put on the rack, the day's
/// reward pack (and heart) with its celebration, the review prompt; and the rack and prop presentations the upgrade
/// windows reuse.
/// </summary>
public sealed class RewardShow
{
    /// <summary>Days after whose clear the store asks once for a review.</summary>
    static readonly int[] s_ReviewLevels = { 2, 15, 50, 100, 150, 200, 300 };

    // The scene's views of the rewards.
    public ItemRack ItemRack = null!;
    public RewardItemDialog RewardItemDialog = null!;
    public GameObject RewardGetDemoObject = null!;
    public ReviewStarDialog ReviewStarDialog = null!;
    public Components.BackgroundLife.BgProp BgProp = null!;

    readonly CounterContext m_Context;
    readonly CounterCameras m_Cameras;
    readonly List<string> m_NewRackItems = new();

    public RewardShow(CounterContext context, CounterCameras cameras)
    {
        m_Context = context;
        m_Cameras = cameras;
    }

    /// <summary>The day whose result was shown; the record has moved on to the next one once the result is paid.</summary>
    public int ClearedLevel;

    /// <summary>The start button goes while the rewards are presented.</summary>
    public Action? Presenting;

    /// <summary>Everything is shown: on to the next day.</summary>
    public Action? Done;

    public void OnClickNextButton() => m_Context.Run(NextButtonSequence());

    IEnumerator NextButtonSequence()
    {
        Presenting?.Invoke();

        CollectNewRackItems(m_NewRackItems);
        if (m_NewRackItems.Count > 0)
        {
            m_Cameras.SetCameraRack();
            yield return Wait.Seconds(0.5f);
            for (int i = 0; i < m_NewRackItems.Count; i++)
            {
                ItemRack.AppendItem(m_NewRackItems[i]);
                m_Cameras.UpdateRackCamera();
                yield return Wait.Seconds(0.5f);
            }
        }

        // A sale stage is played on the same day number, so it brings no day reward of its own.
        if (!CounterContext.IsSaleMode && DayReward.For(ClearedLevel, RewardSetting.Instance, PackItemSetting.Instance) is { } reward)
            yield return DayRewardSequence(reward);

        var record = CounterContext.Record;
        if (!record.ShowReview && Array.IndexOf(s_ReviewLevels, ClearedLevel) >= 0)
        {
            ReviewStarDialog.Open(OnReviewStars, null);
            record.ShowReview = true;
            SaveDataManager.Save();
        }

        Done?.Invoke();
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
        }, DayReward.Title(ClearedLevel), reward.Heart, OptionSetting.EnableBonusAD);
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
        var owned = CounterContext.Record.HaveItemList;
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

    /// <summary>Titles the reward dialog and opens it with the products; the callback hears whether the player took them.</summary>
    public void OpenRewardItemDialog(List<string> itemList, Action<bool>? closeCallback, string title, bool hert, bool ad)
    {
        RewardItemDialog.SetItemInfo(title);
        RewardItemDialog.Open(itemList, closeCallback, sound: true, frame: false, hert, ad, skin: false);
    }

    /// <summary>The celebration pops up; the level end keeps it up for two seconds, well over its shortest showing.</summary>
    public void StartRewardGetDemo() => RewardGetDemoObject.SetActive(true);

    public void HideRewardGetDemo() => RewardGetDemoObject.SetActive(false);

    /// <summary>Puts a pack's products on the rack one by one under the rack camera, then returns to the home view.</summary>
    public void ItemSetRackDemo(string packItemId, Action? callback)
    {
        if (!SaveDataManager.IsRuckItem(packItemId))
        {
            callback.Call();
            return;
        }
        m_Context.Run(ItemSetRackDemoSequence(packItemId, callback));
    }

    IEnumerator ItemSetRackDemoSequence(string packItemId, Action? callback)
    {
        var pack = CounterContext.Packs.GetPackItemSetting(packItemId);
        m_Cameras.SetCameraRack();
        yield return Wait.Seconds(0.5f);
        if (pack is not null)
        {
            for (int i = 0; i < pack.ItemIdList.Count; i++)
            {
                ItemRack.AppendItem(pack.ItemIdList[i]);
                m_Cameras.UpdateRackCamera();
                yield return Wait.Seconds(0.5f);
            }
        }
        yield return Wait.Seconds(0.5f);
        m_Cameras.SetCameraMenu();
        callback.Call();
    }

    public void PropSetDemo(string packItemId, Action? callback) => m_Context.Run(PropSetDemoSequence(packItemId, callback));

    IEnumerator PropSetDemoSequence(string packItemId, Action? callback)
    {
        m_Cameras.SetPropCamera(packItemId);
        yield return Wait.Seconds(1f);
        BgProp.StartPopProp(packItemId);
        yield return Wait.Seconds(1f);
        m_Cameras.SetCameraMenu();
        callback.Call();
    }
}
