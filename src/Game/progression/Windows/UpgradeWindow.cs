using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// What the five upgrade windows share: the panel that grows in and shrinks away over the store, the backdrop, the
/// close control, and the payment of an entry by coins or by one rewarded advertisement.
/// </summary>
public abstract class UpgradeWindow : BaseDialog
{
    /// <summary>The backdrop behind the panel; on while the window is shown.</summary>
    public Image ImageBG = null!;

    public GameObject? CloseButton;

    /// <summary>The title of the panel.</summary>
    public Text? TitleText;

    public IHomeScreen Home = null!;

    protected string m_BuyItemId = "";

    bool m_Held;

    /// <summary>The page the window lists its entries on.</summary>
    protected abstract TabPageBase Page { get; }

    /// <summary>Every window hears its page's taps and back control; then, as a dialog, it hides itself.</summary>
    protected override void Awake()
    {
        base.Awake();
        Page.OnClickItemEvent += OnClickShopItem;
        Page.OnClickBackButtonEvent += OnClickBackButton;
    }

    /// <summary>An empty <paramref name="unlockItemId"/> opens the window as usual; an ID plays that entry's unlock first.</summary>
    public void Open(Action? closeCallback, string unlockItemId)
    {
        OpenWindow(closeCallback);
        CloseButton?.SetActive(string.IsNullOrEmpty(unlockItemId));
        if (!string.IsNullOrEmpty(unlockItemId)) StartSequence(UnlockPresentation(unlockItemId));
    }

    IEnumerator UnlockPresentation(string itemId)
    {
        yield return Wait.Seconds(1f);
        var cell = Page.FindCell(itemId) as IShopItem;
        cell?.PlayUnlockAnim();
        yield return Wait.Seconds(1.5f);
        SoundManager.Instance?.PlaySound(SoundId.GET_KEY);
        cell?.SetOpenItem(true);
        yield return Wait.Seconds(1f);
        Close();
    }

    /// <summary>The entry whose purchase is under way.</summary>
    public string BuyItemId => m_BuyItemId;

    /// <summary>Shown and not hidden for a presentation.</summary>
    public bool IsShown => IsOpen && (Contents?.ActiveSelf ?? false);

    /// <summary>Esc closes the window as its close control would, but not while it stands aside for a presentation.</summary>
    public override bool WantsEscape => IsShown && (CloseButton?.ActiveSelf ?? true);

    /// <summary>The keys are the window's while it shows, not while it stands aside for a presentation.</summary>
    public override bool TakesKeys => IsShown;

    public void Show()
    {
        Contents?.SetActive(true);
        ImageBG.Enabled = true;
        if (!m_Held) return;
        m_Held = false;
        CloseButton?.SetActive(true);
        SetIteminteractive(true);
    }

    /// <summary>
    /// An entry just bought is being shown off: until the window stands aside for it and comes back, nothing in it
    /// takes a tap or a key, so it cannot be closed (and a day started) half-way through the presentation.
    /// </summary>
    protected void HoldForPresentation()
    {
        m_Held = true;
        CloseButton?.SetActive(false);
        SetIteminteractive(false);
    }

    public void Hide()
    {
        Contents?.SetActive(false);
        ImageBG.Enabled = false;
    }

    /// <summary>The common opening: shown, the page filled and held still while the panel grows, then free to scroll.</summary>
    protected void OpenWindow(Action? closeCallback)
    {
        OpenDialog(closeCallback, sound: false);
        Show();
        FillPage();
        Page.Init();
        Page.StopScroll();
        SetIteminteractive(true);
        StartSequence(InitPageWhenGrown());
    }

    IEnumerator InitPageWhenGrown()
    {
        yield return Wait.Seconds(OPEN_TIME);
        Page.Init();
    }

    /// <summary>Gives the page the list of IDs the window sells.</summary>
    protected abstract void FillPage();

    public void UpdateItem() => Page.UpdateItem();

    public void SetIteminteractive(bool interactive) => Page.SetIteminteractive(interactive);

    public abstract void OnClickShopItem(string itemId);

    public override void Close()
    {
        if (!IsOpen) return;
        if (HoldCellsOnClose) SetIteminteractive(false);
        base.Close();
    }

    /// <summary>Whether the cells stop taking taps while the window shrinks away.</summary>
    protected virtual bool HoldCellsOnClose => true;

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    public void OnClickBackButton() => OnClickCloseButton();

    /// <summary>
    /// Pays an entry: coins are debited (never below 0) in the same save that <paramref name="grant"/> makes it the
    /// player's, so a kill can never keep the payment without the entry; below 0 one rewarded advertisement is watched and
    /// only its reward grants the entry. <paramref name="granted"/> then runs once, for what the screen shows of it.
    /// </summary>
    protected IEnumerator Pay(int price, Action<SaveData> grant, Action granted)
    {
        if (price >= 0)
        {
            // The ledger never takes the balance below 0.
            Home.Coins.Post(CoinEntryKind.Purchase, -price * 100, grant);
            Home.UpdateCoin();
            granted();
            yield break;
        }
        yield return RewardedAd.Watch(() =>
        {
            SaveDataManager.Change(grant);
            granted();
        });
    }

    /// <summary>The pack is bought; with <paramref name="products"/> its products join the owned ones.</summary>
    protected static void GrantPack(SaveData record, string packId, bool products)
    {
        record.BuyItemList.Add(packId);
        if (products && PackItemSetting.Instance.GetPackItemSetting(packId) is { } pack) record.HaveItemList.AddRange(pack.ItemIdList);
    }

    /// <summary>
    /// Pays for the set in <paramref name="dialog"/>; once it is the player's it is put to use and the dialog closes.
    /// An advertisement not watched leaves the dialog open for another try.
    /// </summary>
    protected IEnumerator BuyInterior(string id, int price, InteriorItemDialog dialog)
    {
        bool granted = false;
        yield return Pay(price, record => GrantInterior(record, id), () =>
        {
            ShowEquipped();
            granted = true;
        });
        if (granted) dialog.Close();
        else dialog.OnBuyCancelled();
    }

    /// <summary>The set is bought and put to use, in one change of the record.</summary>
    protected static void GrantInterior(SaveData record, string id)
    {
        record.BuyItemList.Add(id);
        Equip(record, id);
    }

    /// <summary>A colour set dresses the store at once, a shelf set its shelves; equipping is free and can be repeated.</summary>
    protected void EquipInterior(string itemId)
    {
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) is null) return;
        SaveDataManager.Change(record => Equip(record, itemId));
        ShowEquipped();
    }

    static void Equip(SaveData record, string itemId)
    {
        if (InteriorSetting.Instance.GetInteriorSetting(itemId) is not { } row) return;
        if (row.ItemType == InteriorItemType.Shelf) record.EquipShelf = itemId;
        else record.EquipColor = itemId;
    }

    /// <summary>The store and the cells show the sets in use.</summary>
    protected void ShowEquipped()
    {
        InteriorLook.ApplyEquipped();
        UpdateItem();
    }
}
