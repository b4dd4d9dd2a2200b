using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// One catalogue entry: its icon and name, the price (coins, free or an advertisement), the lock face with the day
/// that opens it, the badge when it can be taken now, and the pack's ability icon.
/// </summary>
public class ShopItem : Behaviour, IShopItem
{
    public GameObject? OpenContents;
    public GameObject? LockContents;
    public Image IconImage = null!;
    public Text? PriceText;
    public Text NameText = null!;
    public Text? DescText;
    public Text? SubDescText;
    public SpriteList? AbilityIcon;
    public GameObject Badge = null!;
    public GameObject AdContents = null!;
    public GameObject CoinContents = null!;
    public GameObject? FreeContents;
    public GameObject? SelectMark;
    public GameObject? CheckMarkObject;
    public UnlockAnimator? LockAnimator;

    protected GiveEffectType m_GiveEffectType;
    protected int m_Price = -1;
    bool m_BadgeWanted;

    public string ItemId { get; set; } = "";

    public GameObject CellObject => GameObject;

    public Action<string>? OnClickEvent { get; set; }

    public Action<string>? OnClickAdEvent { get; set; }

    public Action<GiveEffectType>? OnClickAbilityEvent { get; set; }

    public bool Interactive { get; set; } = true;

    public bool IsOpen { get; private set; }

    public int Price => m_Price;

    /// <summary>The ability the icon stands for.</summary>
    public GiveEffectType AbilityType => m_GiveEffectType;

    protected override void Awake() => Badge.SetActive(false);

    public virtual void SetItem(string itemId)
    {
        ItemId = itemId;
        var packs = PackItemSetting.Instance;
        if (ShopSetting.Instance.GetShopItemSetting(itemId) is { } row)
        {
            NameText.Content = packs.GetPackItemSetting(row.ID)?.Name ?? row.ID;
            IconImage.SpriteName = row.Thumbnail;
        }
        else NameText.Content = packs.GetPackItemSetting(itemId)?.Name ?? itemId;
        SetAbility(packs.GetPackItemSetting(itemId)?.GiveEffect ?? GiveEffectType.None);
    }

    protected void SetAbility(GiveEffectType effect)
    {
        m_GiveEffectType = GiveEffectType.None;
        bool shown = effect != GiveEffectType.None;
        AbilityIcon?.GameObject.SetActive(shown);
        if (!shown || AbilityIcon is null) return;
        AbilityIcon.Index = (int)effect - 1;
        m_GiveEffectType = effect;
    }

    public virtual void SetPrice(int price)
    {
        m_Price = price;
        PriceText?.GameObject.SetActive(price != 0);
        FreeContents?.SetActive(false);
        if (price > 0)
        {
            if (PriceText is not null) PriceText.Content = Money.GetCoinPriceString(price);
            AdContents.SetActive(false);
            CoinContents.SetActive(true);
            return;
        }
        SetBadge(true);
        CoinContents.SetActive(false);
        AdContents.SetActive(price < 0);
        if (price == 0) FreeContents?.SetActive(true);
    }

    /// <summary>The coin price greys out while the coins do not cover it, so what can be bought now stands out.</summary>
    public void SetAffordable(bool affordable)
    {
        if (CoinContents.GetComponent<RoundedPanel>() is { } pill) pill.Color = CellViews.PriceFace(affordable);
    }

    public void SetOpenItem(bool open)
    {
        IsOpen = open;
        OpenContents?.SetActive(open);
        LockContents?.SetActive(!open);
        ShowBadge();
    }

    /// <summary>The badge tells that the entry can be taken now, so a locked cell never shows it, whatever asked for it.</summary>
    public void SetBadge(bool enable)
    {
        m_BadgeWanted = enable;
        ShowBadge();
    }

    void ShowBadge() => Badge.SetActive(m_BadgeWanted && IsOpen);

    public void SetSelect(bool select) => SelectMark?.SetActive(select);

    public void SetCheck(bool check) => CheckMarkObject?.SetActive(check);

    public void SetDescText(string text)
    {
        if (DescText is not null) DescText.Content = text;
    }

    public virtual void SetSubDescText(string text)
    {
        if (SubDescText is null) return;
        SubDescText.Content = text;
        SubDescText.Transform.Parent!.GameObject.SetActive(true);
    }

    public void OnClick()
    {
        if (!Interactive) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        OnClickEvent?.Invoke(ItemId);
    }

    public void OnClickAbilityIcon()
    {
        if (!Interactive) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        OnClickAbilityEvent?.Invoke(m_GiveEffectType);
    }

    /// <summary>The advertisement mark answers even while the cells are held still.</summary>
    public void OnClickAd()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        OnClickAdEvent?.Invoke(ItemId);
    }

    /// <summary>A tap on the advertisement mark: its own event where a page listens to it, else a tap on the cell.</summary>
    public void OnClickAdOrTap()
    {
        if (OnClickAdEvent is not null) OnClickAd();
        else OnClick();
    }

    public void PlayUnlockAnim() => LockAnimator?.Play();

    /// <summary>Where the cell stands in its page's grid, in the content's units from its top-left.</summary>
    public void PlaceAt(Vector2 topLeft) => GameObject.GetComponent<RectTransform>()!.AnchoredPosition = topLeft;
}
