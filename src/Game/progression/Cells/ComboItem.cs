using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>A combo reward that is not a shop pack: named by its own row, with the coins it pays when it is a coin reward.</summary>
public sealed class ComboItem : ShopItem
{
    public Text CoinText = null!;

    public override void SetItem(string itemId)
    {
        CoinText.GameObject.SetActive(false);
        if (ShopSetting.Instance.GetShopItemSetting(itemId) is not null)
        {
            base.SetItem(itemId);
            return;
        }
        ItemId = itemId;
        if (ComboSetting.Instance.GetComboItemSetting(itemId) is not { } row) return;
        NameText.Content = row.Name;
        IconImage.SpriteName = row.Thumbnail;
        SetAbility(row.GiveEffect);
        if (row.Coin <= 0) return;
        CoinText.GameObject.SetActive(true);
        CoinText.Content = "+" + Money.GetMoneyString(row.Coin * 100, true);
    }
}
