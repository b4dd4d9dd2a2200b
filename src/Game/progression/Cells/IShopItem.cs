using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>A catalogue cell as a page sees it, whatever kind of entry it shows.</summary>
public interface IShopItem
{
    string ItemId { get; set; }
    GameObject CellObject { get; }
    Action<string>? OnClickEvent { get; set; }
    Action<string>? OnClickAdEvent { get; set; }
    Action<GiveEffectType>? OnClickAbilityEvent { get; set; }
    bool Interactive { get; set; }
    bool IsOpen { get; }
    int Price { get; }
    void SetSelect(bool select);
    void SetOpenItem(bool open);
    void SetCheck(bool check);
    void OnClick();
    void SetItem(string itemId);
    void SetDescText(string text);
    void SetSubDescText(string text);
    void SetBadge(bool enable);
    void SetPrice(int price);
    void PlayUnlockAnim();
}
