using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>A catalogue cell as a page sees it, whatever kind of entry it shows.</summary>
public interface IShopItem : ICatalogueCell
{
    Action<string>? OnClickAdEvent { get; set; }
    Action<GiveEffectType>? OnClickAbilityEvent { get; set; }
    void SetSelect(bool select);
    void SetCheck(bool check);
    void OnClick();
    void SetDescText(string text);
    void SetSubDescText(string text);
    void SetBadge(bool enable);
    void SetPrice(int price);
    void PlayUnlockAnim();
}
