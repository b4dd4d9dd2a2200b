using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// A worker of the Job window: portrait, pay per period and the hours until the cap; the hire button with the price,
/// or "Hired" for the worker on duty and "Retired" for one a better worker replaced.
/// </summary>
public sealed class RecruitItem : Behaviour, ICatalogueCell
{
    public string ItemId { get; set; } = "";
    public Action<string>? OnClickEvent { get; set; }
    public bool Interactive { get; set; }

    public GameObject CellObject => GameObject;

    public GameObject OpenContents = null!;
    public GameObject LockContents = null!;
    public GameObject? LockContents2;
    public Image IconImage = null!;
    public Image IconImage_Close = null!;
    public Text NameText = null!;
    public Text? DescText;
    public Text HourCoinText = null!;
    public Text MaxCoinText = null!;
    public Text? PriceText;
    public GameObject Badge = null!;
    public GameObject AdContents = null!;
    public GameObject CoinContents = null!;
    public Button BuyButtonRoot = null!;
    public GameObject SoldText = null!;
    public GameObject EmploymentButton = null!;

    int m_Price;

    public bool IsOpen { get; private set; }

    public int Price => m_Price;

    protected override void Awake()
    {
        Badge.SetActive(false);
        SoldText.SetActive(false);
        EmploymentButton.SetActive(false);
    }

    public void SetItem(string itemId)
    {
        ItemId = itemId;
        if (RecruitSetting.Instance.GetRecruitSetting(itemId) is not { } row) return;
        NameText.Content = row.Name;
        SetPrice(row.Price);
        IconImage.SpriteName = row.Thumbnail;
        IconImage_Close.SpriteName = row.Thumbnail;
        HourCoinText.Content = "×" + row.HourCoin;
        MaxCoinText.Content = "MAX:" + (row.HourCoin == 0 ? 0 : row.MaxCoin / row.HourCoin) + "H";
        UodateInfo();
    }

    /// <summary>
    /// The hire button is usable only when the coins cover the price; until then it is grey like the shop's prices, since a
    /// faded green under white letters could not be read.
    /// </summary>
    public void UodateInfo()
    {
        bool affordable = SaveDataManager.SaveData.CoinDollar >= m_Price;
        BuyButtonRoot.Interactable = affordable;
        if (BuyButtonRoot.TargetGraphic is RoundedPanel face) face.Color = CellViews.PriceFace(affordable);
        if (PriceText is not null) PriceText.OutlineColor = affordable ? Theme.GoDark : Theme.TextMuted;
    }

    public void SetPrice(int price)
    {
        m_Price = price;
        PriceText?.GameObject.SetActive(price != 0);
        if (price > 0)
        {
            if (PriceText is not null) PriceText.Content = Money.GetCoinPriceString(price);
            CoinContents.SetActive(true);
            AdContents.SetActive(false);
            return;
        }
        AdContents.SetActive(true);
        CoinContents.SetActive(false);
    }

    public void SetOpenItem(bool open)
    {
        IsOpen = open;
        OpenContents.SetActive(open);
        LockContents.SetActive(!open);
        LockContents2?.SetActive(!open);
    }

    public void SetBadge(bool enable) => Badge.SetActive(enable);

    public void SetDescText(string text)
    {
        if (DescText is not null) DescText.Content = text;
    }

    /// <summary>A better worker took over: no hiring, no duty mark.</summary>
    public void SetSoldout()
    {
        BuyButtonRoot.GameObject.SetActive(false);
        EmploymentButton.SetActive(false);
        SoldText.SetActive(true);
    }

    /// <summary>The worker on duty.</summary>
    public void SetEmployment()
    {
        BuyButtonRoot.GameObject.SetActive(false);
        SoldText.SetActive(false);
        EmploymentButton.SetActive(true);
    }

    /// <summary>Back to offering the hire, before the page decides the worker's state again.</summary>
    public void SetForHire()
    {
        BuyButtonRoot.GameObject.SetActive(true);
        SoldText.SetActive(false);
        EmploymentButton.SetActive(false);
    }

    public void OnClick()
    {
        if (!Interactive) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        OnClickEvent?.Invoke(ItemId);
    }
}
