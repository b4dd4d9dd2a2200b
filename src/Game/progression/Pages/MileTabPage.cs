using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The milestones by day: a cleared day's pack can be claimed once, later days wait behind their lock.</summary>
public sealed class MileTabPage : ShopTabPage
{
    public const string ClaimedText = "Claimed";

    public Action<string>? OnClickAdItemEvent;

    protected override void Hook(ShopItem cell)
    {
        cell.OnClickEvent += OnClickShopItem;
        cell.OnClickAdEvent += OnClickAdItem;
    }

    public void OnClickAdItem(string itemId) => OnClickAdItemEvent?.Invoke(itemId);

    protected override bool UpdateCell(ShopItem cell)
    {
        if (FirstMilestone(cell.ItemId) is not { } row) return true;
        cell.SetDescText(UnlockAfterText(row.Level));
        cell.SetSubDescText(string.Format(System.Globalization.CultureInfo.CurrentCulture, "Day{0}", row.Level));
        if (row.Level < SaveDataManager.SaveData.Level)
        {
            cell.SetOpenItem(true);
            bool claimed = HaveMileItem(row.PackID);
            cell.SetPrice(claimed ? 1 : -1);
            // A claimed milestone has nothing more to take.
            if (claimed) cell.SetBadge(false);
            // A claimed milestone shows the coin group's face, which names the claim rather than a price.
            if (claimed && cell.PriceText is not null) cell.PriceText.Content = ClaimedText;
        }
        else cell.SetOpenItem(false);
        return true;
    }

    public static LevelRewardSettingItem? FirstMilestone(string packId)
    {
        foreach (var row in RewardSetting.Instance.LevelRewardSettingItemList)
            if (row.PackID == packId) return row;
        return null;
    }

    /// <summary>A milestone counts as taken once any product of its pack is owned.</summary>
    public static bool HaveMileItem(string packId)
    {
        if (PackItemSetting.Instance.GetPackItemSetting(packId) is not { } pack) return false;
        var have = SaveDataManager.SaveData.HaveItemList;
        foreach (var id in pack.ItemIdList)
            if (have.Contains(id)) return true;
        return false;
    }
}
