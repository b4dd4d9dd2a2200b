using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>An interior set: bought sets offer to be used, the one in use shows its check mark, others their price.</summary>
public sealed class InteriorItem : ShopItem
{
    public GameObject CheckMark = null!;
    public GameObject BuyButton = null!;
    public GameObject SelectButton = null!;

    public override void SetItem(string itemId)
    {
        ItemId = itemId;
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) is not { } row) return;
        NameText.Content = row.Name;
        IconImage.SpriteName = row.Thumbnail;
        bool bought = SaveDataManager.SaveData.BuyItemList.Contains(itemId);
        BuyButton.SetActive(!bought);
        SelectButton.SetActive(bought);
        SetPrice(row.Price);
        bool equipped = IsEquipItem(row);
        if (equipped)
        {
            BuyButton.SetActive(false);
            SelectButton.SetActive(false);
        }
        CheckMark.SetActive(equipped);
    }

    /// <summary>Whole units behind the coin, in the stored currency as every price; the badge is left as it is.</summary>
    public override void SetPrice(int price)
    {
        m_Price = price;
        PriceText?.GameObject.SetActive(price > 0);
        if (price > 0 && PriceText is not null) PriceText.Content = Money.GetCoinPriceString(price);
        AdContents.SetActive(price <= 0);
        CoinContents.SetActive(price > 0);
    }

    public override void SetSubDescText(string text) { }

    public static bool IsEquipItem(InteriorSettingItem row)
    {
        var record = SaveDataManager.SaveData;
        return row.ItemType switch
        {
            InteriorItemType.Shelf => row.ID == record.EquipShelf,
            _ => row.ID == record.EquipColor,
        };
    }
}
