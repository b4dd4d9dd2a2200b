/*
 * Checks the shop rows against the save on each Update and switches the badge to match.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>The Shop button: its badge shows whenever a pack can be bought now.</summary>
public sealed class HomeButtonShop : Behaviour
{
    public GameObject Badge = null!;

    protected override void Update()
    {
        bool badge = CheckBadge();
        if (Badge.ActiveSelf != badge) Badge.SetActive(badge);
    }

    public static bool CheckBadge()
    {
        var record = SaveDataManager.SaveData;
        var rows = ShopSetting.Instance.ShopItemSettingList;
        // A negative price counts as affordable with any balance; otherwise the price may be at
        // most CoinDollar, so an exact match lights the badge.
        for (int i = 0; i < rows.Count; i++)
            if (!record.BuyItemList.Contains(rows[i].ID) && (rows[i].Price < 0 || rows[i].Price <= record.CoinDollar)) return true;
        return false;
    }
}
