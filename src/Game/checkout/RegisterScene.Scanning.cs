using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;

namespace CounterDays.Game.Checkout;

// The basket on the counter (CounterBasket, ScanningDesk) and the counter's pop-ups (PopupBoard).
public partial class RegisterScene
{
    public const string KeyItemId = CounterBasket.KeyItemId;
    public const string PresentItemId = CounterBasket.PresentItemId;
    public const int PresentBonusCoin = ScanningDesk.PresentBonusCoin;

    public Transform ItemRoot = null!;
    public ItemRack ItemRack = null!;
    public GameObject RangeCircle = null!;

    /// <summary>Where a flying key lands: the key counter's icon.</summary>
    public RectTransform? KeyTarget;

    // The scene may author its own; these are the counter's usual ones.
    public Template? BombExplodeEffect = BombFireball.Template;
    public Template? KeyGetEffect = KeyGetBurst.Template;
    public Template? ItemPriceEffect = FloatingPrice.Template;

    public RectTransform InfoRoot = null!;
    public List<Template> InfoGoodList = new();
    public Template? InfoBad;
    public Transform InfoRoot3D = null!;
    public Template? InfoBad3D;
    public Template? BonusPoint;
    public Template? ComboCounter;
    public Template? ComboCounter2;

    public IReadOnlyList<CounterItem> ItemList => D.Basket.Items;

    /// <summary>The product on the counter whose number key is the <paramref name="number"/>th (from 0), if any.</summary>
    public CounterItem? ProductNumbered(int number) => D.Basket.ProductNumbered(number);

    /// <summary>Every good product except keys has been scanned.</summary>
    public bool IsBasketComplete => D.Context.Basket.IsComplete;

    /// <summary>Decides how this phase's guest pays, then lays its basket.</summary>
    public void ResetItem() => D.Phases.ResetItem();
    public void ClearItem() => D.Scanning.ClearItem();
    public int GetItemNum() => D.Basket.GetItemNum();
    public bool IsKeyStage() => CounterBasket.IsKeyStage();
    public Template GetRandomItemTemplate() => D.Basket.GetRandomItemTemplate();
    public Template? GetBadItemTemplate() => D.Basket.GetBadItemTemplate();
    public Template? GetKeyItemTemplate() => CounterBasket.GetKeyItemTemplate();
    public Template? GetPresentItemTemplate() => CounterBasket.GetPresentItemTemplate();
    public void CreateItem() => D.Basket.CreateItem();
    public void CreateItemFix() => D.Basket.CreateItemFix();
    public Vector3 GetItemFixPos(CounterItem item) => D.Basket.GetItemFixPos(item);

    /// <summary>A product was tapped, directly or taken along by the tap range.</summary>
    public void OnClickItem(CounterItem item, bool clickRange) => D.Scanning.OnClickItem(item, clickRange);
    public void OnClickRange(CounterItem tapItem) => D.Scanning.OnClickRange(tapItem);
    public void ShowRangeCircle(Vector3 pos) => D.Scanning.ShowRangeCircle(pos);
    public void HideRangeCircle() => D.Scanning.HideRangeCircle();
    public void BombExplode(Vector3 pos) => D.Scanning.BombExplode(pos);
    public void ExplodePeaple() => D.Queue.ExplodePeaple();
    public void MoveToKey(GameObject key, RectTransform targetUI) => D.Scanning.MoveToKey(key, targetUI);
    public void CreateKetGetEffect(Vector3 pos, GameObject? parent) => D.Scanning.CreateKetGetEffect(pos, parent);

    public void CreateItemPriceEffect(Vector3 pos, int price) => D.Popups.CreateItemPriceEffect(pos, price);
    public void CreateBonusPoint(int point) => D.Popups.CreateBonusPoint(point);
    public void CreateComboCount(int count) => D.Popups.CreateComboCount(count);
    public static string ComboSoundId(int count) => PopupBoard.ComboSoundId(count);
    public void CreateInfoGood(int index) => D.Popups.CreateInfoGood(index);
    public void CreateInfoGoodForTime(float time, bool isHurry, bool bestPay) => D.Popups.CreateInfoGoodForTime(time, isHurry, bestPay);

    /// <summary>Which praise a served guest earns, by the time band left and whether the fewest pieces were used.</summary>
    public int GetInfoGoodIndexForTime(float time, bool isHurry, bool bestPay) => (int)PraiseRules.ForTime(CounterContext.HasTimeLimit, time, isHurry, bestPay);

    /// <summary>The blame pop-up, then its 3D echo half a second later.</summary>
    public void CreateInfoBad() => D.Popups.CreateInfoBad(null);

    /// <summary>The blame pop-up, worded with the reason when there is one.</summary>
    public void CreateInfoBad(string? reason) => D.Popups.CreateInfoBad(reason);
}
