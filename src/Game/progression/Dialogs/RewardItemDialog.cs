using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// Presents what the player gets: the products as slowly turning 3D models with their prices, optionally a heart
/// (an extra life) and an advertisement offer.
/// <para>Use: <c>SetItemInfo(title)</c>, then <c>Open(products, taken =&gt; …, sound, frame, hert, ad, skin)</c>. The
/// callback runs once, after the close animation: true when the player took the reward (watched the advertisement,
/// when one was asked for), false when the player declined or the advertisement was not completed. A heart taken
/// flies to the life gauge and adds a life before the dialog closes. <see cref="MoveAbilityIcon"/> flies the
/// special-guest badge for a caller that grants an <c>AddGuest</c> pack.</para>
/// </summary>
public class RewardItemDialog : BaseDialog
{
    /// <summary>Model positions for 2 to 4 products, by product position.</summary>
    public readonly List<RectTransform> ItemPosList = new();

    /// <summary>Model positions for 5 or more products.</summary>
    public readonly List<RectTransform> ItemPos6List = new();

    /// <summary>Model positions when a heart is shown too.</summary>
    public readonly List<RectTransform> ItemPosHertList = new();

    /// <summary>Model positions when a special guest model is shown too.</summary>
    public readonly List<RectTransform> ItemPos6SkinList = new();

    public RectTransform? ItemPosOne;

    /// <summary>The purchase frame, shown in purchase mode.</summary>
    public GameObject? Frame;

    /// <summary>The title line, shown when the frame is not.</summary>
    public Text? ItemInfo;

    /// <summary>
    /// A label made under each product: its text "Name" names the product, its text "Price" shows the price the
    /// product sells for at the counter (a reward is not paid for).
    /// </summary>
    public Template? PriceTemplate;

    public GameObject? Button_Get;
    public GameObject? Button_Get_AD;
    public GameObject? NoThanksButton;

    /// <summary>The heart beside products, and the heart alone.</summary>
    public GameObject? HertObject;
    public GameObject? HertObjectOne;

    /// <summary>The pack's ability icon; its picture index is the ability value − 1.</summary>
    public SpriteList? AbilityIcon;

    /// <summary>The special-guest badge beside two or more products, and beside one.</summary>
    public GameObject? AbilityAddGuestIcon;
    public GameObject? AbilityAddGuestIconOnce;

    /// <summary>Opened by a tap on the ability icon.</summary>
    public ItemAbilityDialog? ItemAbilityDialog;

    /// <summary>Largest size of one product model, in layout units: one product, two to four, and more.</summary>
    public float SlotSizeOne = 250f;
    public float SlotSize = 150f;
    public float SlotSizeMany = 112f;

    /// <summary>Largest scale of a model (layout units per model unit), so a tiny product does not fill the card.</summary>
    public float MaxModelScale = 1500f;

    /// <summary>Space between a model and its label, in layout units.</summary>
    public float PriceGap = 6f;

    /// <summary>The largest label under a product; a narrow cell makes it narrower.</summary>
    public Vector2 LabelSize = new(176f, 60f);

    /// <summary>The items panel the products are laid out over, and the columns of the heart and of the guest beside them.</summary>
    public Vector2 ItemsArea = new(580f, 590f);
    public float HeartColumn = 200f;
    public float GuestColumn = 270f;

    /// <summary>The advertising service; <see cref="AdRequests.Current"/> when none is given.</summary>
    public IAdRequests? Ads;

    /// <summary>The scene the flights and counters belong to; the scene controller when none is given.</summary>
    public IItemDialogScene? Scene;

    /// <summary>Product templates by ID; the item resource manager's when none is given.</summary>
    public Func<string, Template?>? ItemTemplates;

    protected bool m_bHart;
    protected bool m_bAD;
    protected bool m_RewardOK;
    protected readonly List<GameObject> m_ItemList = new();
    protected readonly List<GameObject> m_PriceList = new();
    readonly List<RectTransform> m_UsedAnchors = new();
    readonly List<AutoRotate> m_Spins = new();
    GiveEffectType m_ItemAbility;
    Action<bool>? m_RewardCloseCallback;
    Action? m_OnClosed;
    bool m_Answered;

    public GiveEffectType ItemAbility => m_ItemAbility;

    /// <summary>The product models of this opening.</summary>
    public IReadOnlyList<GameObject> ItemModels => m_ItemList;

    /// <summary>The price labels of this opening.</summary>
    public IReadOnlyList<GameObject> PriceLabels => m_PriceList;

    /// <summary>Open, and no answer given yet.</summary>
    public bool IsWaitingForAnswer => IsOpen && !m_Answered;

    protected IItemDialogScene? CurrentScene => Scene ?? RegisterScene.Instance;

    protected override void Awake()
    {
        base.Awake();
        m_OnClosed = OnRewardClosed;
    }

    public void Open(List<string> itemList, Action<bool>? closeCallback, bool sound, bool frame, bool hert, bool ad, bool skin)
    {
        m_RewardCloseCallback = closeCallback;
        m_bHart = hert;
        m_bAD = ad;
        m_RewardOK = true;
        m_Answered = false;
        Frame?.SetActive(frame);
        ItemInfo?.GameObject.SetActive(!frame);
        Button_Get?.SetActive(!ad);
        Button_Get_AD?.SetActive(ad);
        NoThanksButton?.SetActive(false);
        SetButtonsInteractable(true);
        OpenDialog(m_OnClosed, sound);
        CreateItem(itemList, hert, skin);
        StopOpenSequence();
        m_OpenSequence = StartSequence(OpenSequence());
    }

    SequenceHandle? m_OpenSequence;

    void StopOpenSequence()
    {
        m_OpenSequence?.Stop();
        m_OpenSequence = null;
    }

    IEnumerator OpenSequence()
    {
        yield return Wait.RealSeconds(OPEN_TIME);
        for (int i = 0; i < m_Spins.Count; i++) m_Spins[i].Enabled = true;
        yield return Wait.RealSeconds(1.5f);
        if (m_bAD && IsOpen && !m_Answered) NoThanksButton?.SetActive(true);
    }

    public void SetItemInfo(string text)
    {
        if (ItemInfo is not null) ItemInfo.Content = text;
    }

    /// <summary>Esc declines an offer once "No thanks" shows, and takes a reward that asks nothing.</summary>
    public override bool WantsEscape => IsWaitingForAnswer && (!m_bAD || NoThanksButton is { ActiveSelf: true });

    public override bool TakesKeys => IsWaitingForAnswer;

    /// <summary>Enter takes the reward on offer, free or for an advertisement.</summary>
    public override IFocusTarget? MainControl => ShownButton(Button_Get) ?? ShownButton(Button_Get_AD);

    /// <summary>The button of a control that shows, or none.</summary>
    protected static Button? ShownButton(GameObject? control) => control is { ActiveInHierarchy: true } ? control.GetComponent<Button>() : null;

    public override void OnEscape()
    {
        if (m_bAD) OnClickNoThanksButton();
        else OnClickGoButton();
    }

    public void SetActiveNoThanksButton(bool active) => NoThanksButton?.SetActive(active);

    /// <summary>Shows the pack's ability: its icon, or for <c>AddGuest</c> the special-guest badge.</summary>
    public void SetAbility(GiveEffectType effect)
    {
        m_ItemAbility = effect;
        if (AbilityIcon is null) return;
        AbilityIcon.GameObject.SetActive(effect != GiveEffectType.None);
        if (effect != GiveEffectType.None) AbilityIcon.Index = (int)effect - 1;
        if (AbilityAddGuestIcon is null) return;
        AbilityAddGuestIcon.SetActive(false);
        AbilityAddGuestIconOnce?.SetActive(false);
        if (effect != GiveEffectType.AddGuest) return;
        AbilityIcon.GameObject.SetActive(false);
        if (m_ItemList.Count > 1) AbilityAddGuestIcon.SetActive(true);
        else AbilityAddGuestIconOnce?.SetActive(true);
    }

    public void OnClickAbilityIcon()
    {
        if (m_ItemAbility == GiveEffectType.None) return;
        ItemAbilityDialog?.Open(m_ItemAbility, null);
    }

    /// <summary>Takes the reward: at once, or by watching the advertisement on offer.</summary>
    public void OnClickGoButton()
    {
        if (!Answer()) return;
        StartSequence(GoSequence());
    }

    /// <summary>Declines the offer: no advertisement, no heart, and the answer is false.</summary>
    public void OnClickNoThanksButton()
    {
        if (!Answer()) return;
        m_bHart = false;
        m_bAD = false;
        m_RewardOK = false;
        StartSequence(GoSequence());
    }

    bool Answer()
    {
        // One answer per opening: a second tap, on the same or another control, is ignored; so is one before it has opened.
        if (!IsWaitingForAnswer || !TakesAnswer) return false;
        m_Answered = true;
        SetButtonsInteractable(false);
        return true;
    }

    IEnumerator GoSequence()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        bool got = true;
        if (m_bAD)
        {
            m_RewardOK = false;
            got = false;
            bool answered = false;
            (Ads ?? AdRequests.Current).ShowReward(
                () => { if (!answered) { answered = true; got = true; m_RewardOK = true; } },
                () => answered = true);
            while (!answered) yield return Wait.Frame;
        }
        if (m_bHart)
        {
            if (got) yield return MoveHert();
            yield return Wait.Frame;
        }
        Close();
    }

    public override void Close()
    {
        if (!IsOpen) return;
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var t = m_ItemList[i].Transform;
            t.KillTweens();
            t.ScaleTo(0f, OPEN_TIME).SetEase(Ease.InBack).SetUpdate(true);
        }
        base.Close();
    }

    protected override void OnCloseFinished()
    {
        StopOpenSequence();
        DestroyItems();
    }

    void OnRewardClosed()
    {
        var callback = m_RewardCloseCallback;
        m_RewardCloseCallback = null;
        callback.Call(m_RewardOK);
    }

    /// <summary>The heart bounces, flies to the life gauge and adds a life there (at most the maximum).</summary>
    public IEnumerator MoveHert()
    {
        var heart = m_ItemList.Count == 0 ? HertObjectOne : HertObject;
        if (heart is not null)
        {
            if (heart.GetComponent<HeartBeat>() is { } beat) beat.Enabled = false;
            heart.Transform.PunchScale(Vector3.One, 0.2f, 10, 1f);
        }
        yield return Wait.Seconds(0.3f);

        var scene = CurrentScene;
        var flights = scene?.Flights;
        if (heart is not null)
        {
            heart.SetActive(false);
            if (flights is not null && heart.GetComponent<RectTransform>() is { } rect)
            {
                var at = rect.ScreenPivot;
                flights.SetStartScreenPos(at.X, at.Y);
            }
        }
        flights?.StartHertMove(null, 0.5f);
        yield return Wait.Seconds(0.5f);

        // Saved when the day advances, with the rest of the level end.
        var record = SaveDataManager.SaveData;
        record.Life = Math.Min(record.Life + 1, RegisterScene.LifeMax);
        SoundManager.Instance?.PlaySound(SoundId.GET_KEY);
        if (scene is not null)
        {
            var gauge = scene.GetLifeGauge();
            var rect = gauge.GetComponent<RectTransform>();
            scene.CreateKetGetEffect(rect is null ? gauge.Transform.Position : new Vector3(rect.ScreenPivot, 0f), gauge);
            scene.UpdateLifeGauge();
            scene.HeaderEffect?.CreateEffect(Header.GetEffectType.Heart);
        }
    }

    /// <summary>The special-guest badge flies to the guest counter, which then shows one guest more.</summary>
    public IEnumerator MoveAbilityIcon()
    {
        var badge = m_ItemList.Count >= 2 ? AbilityAddGuestIcon : AbilityAddGuestIconOnce;
        var scene = CurrentScene;
        var flights = scene?.Flights;
        if (badge is not null)
        {
            badge.SetActive(false);
            if (flights is not null && badge.GetComponent<RectTransform>() is { } rect)
            {
                var at = rect.ScreenPivot;
                flights.SetStartScreenPos(at.X, at.Y);
            }
        }
        flights?.StartGuestAbilityMove(null, 0.5f);
        yield return Wait.Seconds(0.5f);
        SoundManager.Instance?.PlaySound(SoundId.GET_KEY);
        if (scene is not null)
        {
            scene.HeaderEffect?.CreateEffect(Header.GetEffectType.Guest);
            scene.UpdateGuestNumText(true);
        }
        yield return Wait.Seconds(0.5f);
    }

    protected virtual void SetButtonsInteractable(bool interactable)
    {
        SetInteractable(Button_Get, interactable);
        SetInteractable(Button_Get_AD, interactable);
        SetInteractable(NoThanksButton, interactable);
    }

    protected static void SetInteractable(GameObject? control, bool interactable)
    {
        if (control?.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }

    void CreateItem(List<string> itemList, bool hert, bool skin)
    {
        DestroyItems();
        bool products = itemList.Count > 0;
        SetHeart(HertObject, products && hert);
        SetHeart(HertObjectOne, !products && hert);

        m_UsedAnchors.Clear();
        var master = MstItemSetting.Instance;
        var places = new ProductPlaces(itemList.Count, ItemsArea, hert ? HeartColumn : skin ? GuestColumn : 0f, besideLeft: hert, PriceGap + LabelSize.Y);
        for (int i = 0; i < itemList.Count; i++)
        {
            var anchor = AnchorFor(i, itemList.Count, hert, skin);
            if (anchor is null)
            {
                World.Log.Error($"reward dialog has no place for product {i + 1} of {itemList.Count}");
                continue;
            }
            anchor.AnchoredPosition = places.ModelCentre(i);
            var id = itemList[i];
            var template = ItemTemplates is not null ? ItemTemplates(id) : ItemResourceManager.Instance?.GetItemTemplate(id);
            if (template is null)
            {
                World.Log.Error("reward product has no template: " + id);
                continue;
            }
            var model = World.Instantiate(template, anchor.Transform);
            m_UsedAnchors.Add(anchor);
            float offset = 0f;
            if (model.GetComponent<CounterItem>() is { } item)
            {
                item.Interactive = false;
                item.ToThumbnailModel();
                offset = item.ThumbnailOffset;
                if (item.Rigidbody is { } body) body.IsKinematic = true;
            }
            // Sized to fill its place: the products range from a gum to a pizza box.
            bool one = itemList.Count == 1 && !skin;
            float slot = MathF.Min(one ? SlotSizeOne : itemList.Count > 4 ? SlotSizeMany : SlotSize, places.Slot);
            float scale = DialogModels.Place(model, anchor, slot, MaxModelScale, offset, out float halfHeight);
            model.Transform.LocalScale = Vector3.Zero;
            model.Transform.ScaleTo(scale, OPEN_TIME).SetEase(Ease.OutBack).SetUpdate(true);
            m_Spins.Add(DialogModels.AddSpin(model, enabled: false));
            m_ItemList.Add(model);

            if (master.GetItemSetting(id) is { } row && PriceTemplate is not null)
            {
                var label = World.Instantiate(PriceTemplate, anchor.Transform);
                int price = row.Price;
                if (label.Transform.Find("Name")?.GameObject.GetComponent<Text>() is { } name) name.Content = row.Name;
                if (label.Transform.Find("Price")?.GameObject.GetComponent<Text>() is { } text) text.Content = SellsForText(price);
                // Just below the model, whatever its size, and never wider than its cell.
                if (label.GetComponent<RectTransform>() is { } labelRect)
                {
                    var size = new Vector2(MathF.Min(LabelSize.X, places.LabelWidth), LabelSize.Y);
                    labelRect.SizeDelta = size;
                    labelRect.AnchoredPosition = new Vector2(0f, halfHeight + PriceGap + size.Y / 2f);
                }
                m_PriceList.Add(label);
            }
        }
        PlaceGroups(places, hert, skin);
    }

    /// <summary>What a product brings in at the counter: its price, whole units without cents when it has none.</summary>
    public static string SellsForText(int price) => "sells for " + Money.GetMoneyString(price, price % 100 == 0);

    /// <summary>The heart or guest that stands beside the products.</summary>
    protected virtual RectTransform? Companion(bool hert, bool skin) => hert ? HertObject?.GetComponent<RectTransform>() : null;

    /// <summary>The groups of places in use stand on the panel's centre, where the grid was laid; the heart or guest in its column.</summary>
    void PlaceGroups(ProductPlaces places, bool hert, bool skin)
    {
        for (int i = 0; i < m_UsedAnchors.Count; i++)
            if (m_UsedAnchors[i].ParentRect is { } group) group.AnchoredPosition = Vector2.Zero;
        if ((hert || skin) && Companion(hert, skin) is { } companion)
        {
            if (companion.ParentRect is { } group) group.AnchoredPosition = Vector2.Zero;
            // A guest alone stands in the middle.
            companion.AnchoredPosition = m_UsedAnchors.Count > 0 ? places.BesideCentre : Vector2.Zero;
        }
    }

    RectTransform? AnchorFor(int i, int count, bool hert, bool skin)
    {
        // Later rules override earlier ones; the first list is read for every product.
        RectTransform? anchor = At(ItemPosList, i);
        if (count > 4) anchor = At(ItemPos6List, i) ?? anchor;
        if (count == 1) anchor = ItemPosOne ?? anchor;
        if (hert) anchor = At(ItemPosHertList, i) ?? anchor;
        if (skin) anchor = At(ItemPos6SkinList, i) ?? anchor;
        return anchor;
    }

    static RectTransform? At(List<RectTransform> list, int i) => i < list.Count ? list[i] : null;

    static void SetHeart(GameObject? heart, bool show)
    {
        if (heart is null) return;
        heart.Transform.KillTweens();
        heart.Transform.LocalScale = Vector3.One;
        heart.SetActive(show);
        if (heart.GetComponent<HeartBeat>() is { } beat) beat.Enabled = show;
    }

    void DestroyItems()
    {
        for (int i = 0; i < m_ItemList.Count; i++) DialogModels.HolderOf(m_ItemList[i]).Destroy();
        for (int i = 0; i < m_PriceList.Count; i++) m_PriceList[i].Destroy();
        m_ItemList.Clear();
        m_PriceList.Clear();
        m_Spins.Clear();
    }
}
