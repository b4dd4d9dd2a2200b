using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// Scanning the basket: what a tap on a product does (a sale line on the receipt, a hazard that ends the day, the key
/// that flies to the key counter, the present's bonus), the tap range and the bomb. The last good product scanned
/// completes the basket.
/// </summary>
public sealed class ScanningDesk
{
    public const int PresentBonusCoin = 10000;
    const float ScanMoveTime = 0.5f;
    const float FleeMoveTime = 1f;
    const float KeyLandingScale = 0.2f;

    // The scene's views of scanning.
    public GameObject RangeCircle = null!;
    public RectTransform? KeyTarget;
    public Template? BombExplodeEffect;
    public Template? KeyGetEffect;
    public CardPayTotalDiaplay ReceiptView = null!;
    public MoneyPay MoneyPay = null!;
    public KeyCounter KeyCounter = null!;

    readonly CounterContext m_Context;
    readonly CounterBasket m_Basket;
    readonly QueueDesk m_Queue;
    readonly PopupBoard m_Popups;
    readonly CoinFlights m_Coins;

    public ScanningDesk(CounterContext context, CounterBasket basket, QueueDesk queue, PopupBoard popups, CoinFlights coins)
    {
        m_Context = context;
        m_Basket = basket;
        m_Queue = queue;
        m_Popups = popups;
        m_Coins = coins;
    }

    public List<CounterItem> Items => m_Basket.Items;

    World World => m_Context.World;

    /// <summary>Lays the phase's basket, scripted or drawn, on an empty receipt.</summary>
    public void LayBasket()
    {
        if (m_Context.ScriptedGuest is not null) m_Basket.CreateItemFix();
        else m_Basket.CreateItem();
        m_Context.Basket.ResetScans();
        ReceiptView.Reset();
    }

    public void ClearItem()
    {
        m_Basket.DeleteItem();
        m_Context.Basket.ResetScans();
        ReceiptView.Reset();
    }

    /// <summary>A product was tapped, directly or taken along by the tap range.</summary>
    public void OnClickItem(CounterItem item, bool clickRange)
    {
        try
        {
            HandleItemTap(item, clickRange);
        }
        catch (Exception e)
        {
            CounterContext.Log.Error("Error " + e.Message);
        }
    }

    void HandleItemTap(CounterItem item, bool clickRange)
    {
        // A scanned product lies in the out row; scanning it again would pay for it twice.
        if (item.IsOut) return;
        var items = m_Basket.Items;

        if (CounterContext.IsGuidedDay && m_Context.Basket.ScannedCount == 0 && items.Count >= 2)
        {
            var second = items[1];
            second.AutoOutline = false;
            second.ShowOutline();
            second.Interactive = true;
            CounterContext.ShowLesson(LessonId.ScanNext);
        }

        var row = CounterContext.Catalogue.GetItemSetting(item.ID);
        if (row is { IsBad: true })
        {
            TapHazard(item);
            return;
        }

        if (item.ID == CounterBasket.KeyItemId)
        {
            if (KeyTarget is not null) MoveToKey(item.GameObject, KeyTarget);
            item.IsOut = true;
        }
        else
        {
            if (item.ID == CounterBasket.PresentItemId) PayPresentBonus();
            item.MoveForward(true, ScanMoveTime);
            item.FlashScanned();
        }
        m_Basket.Numbers.Leave(item.Index);
        MoveItemsBehind(item.Index, ScanMoveTime);

        CounterContext.PlaySound(SoundId.SCAN_ITEM);
        ReceiptView.AddItem(item.ID);
        MoneyPay.SetTotalPay(m_Context.Receipt.Total, 0);

        if (item.ID != CounterBasket.KeyItemId)
        {
            m_Context.Basket.Scan();
            int price = row?.Price ?? 0;
            if (price >= 1) m_Popups.CreateItemPriceEffect(item.Transform.Position, price);
        }

        if (m_Context.Basket.IsComplete)
        {
            HideRangeCircle();
            m_Context.Events.CompleteBasket();
        }
        else if (clickRange && OptionSetting.EnableTapRange) OnClickRange(item);
    }

    void MoveItemsBehind(int index, float time)
    {
        var items = m_Basket.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var other = items[i];
            if (other.Index > index && !other.IsOut && !other.IsDestroyed) other.MoveForward(false, time);
        }
    }

    /// <summary>Hazards end the day: animals run off the counter, the bug bites, bombs explode.</summary>
    void TapHazard(CounterItem item)
    {
        var events = m_Context.Events;
        events.NameFailure(FailureTexts.ForHazard(item.ID));
        switch (item.ID)
        {
            case CounterBasket.CatItemId:
                CounterContext.PlaySound(SoundId.CAT_MEOW);
                item.GetComponent<Animator>()?.CrossFade("Run", 0.1f);
                item.MoveForward(true, FleeMoveTime);
                events.FailDay(false, true, FailReason.HazardTapped);
                break;
            case CounterBasket.DogItemId:
            case CounterBasket.PenguinItemId:
                CounterContext.PlaySound(item.ID == CounterBasket.DogItemId ? SoundId.DOG_BOW : SoundId.PENGIN);
                item.GameObject.GetComponentInChildren<Animator>()?.CrossFade("Run", 0.1f);
                item.MoveForward(true, FleeMoveTime);
                events.FailDay(false, true, FailReason.HazardTapped);
                break;
            case CounterBasket.BugItemId:
                item.GameObject.GetComponentInChildren<Animator>()?.CrossFade("Attack", 0.1f);
                events.FailDay(true, true, FailReason.HazardTapped);
                break;
            case CounterBasket.BombItemId:
            case CounterBasket.Bomb2ItemId:
                BombExplode(item.Transform.Position);
                events.FailDay(true, false, FailReason.HazardTapped);
                break;
            default:
                events.FailDay(true, true, FailReason.HazardTapped);
                break;
        }
    }

    void PayPresentBonus()
    {
        CounterContext.PlaySound(SoundId.SHORT_SUCCESS);
        m_Coins.FromCentre(CoinEntryKind.Present, PresentBonusCoin, 0.2f);
        m_Popups.CreateBonusPoint(100);
    }

    /// <summary>The tap also scans the good products within reach of the tapped one.</summary>
    public void OnClickRange(CounterItem tapItem)
    {
        var centre = tapItem.Transform.Position;
        float range = OptionSetting.ItemTapRange;
        var catalogue = CounterContext.Catalogue;
        var items = m_Basket.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var other = items[i];
            if (other.Index == tapItem.Index || other.IsOut) continue;
            if (catalogue.GetItemSetting(other.ID) is { IsBad: true }) continue;
            if (Vector3.Distance(other.Transform.Position, centre) >= range) continue;
            other.ShowOutline();
            other.Interactive = false;
            OnClickItem(other, false);
        }
    }

    public void ShowRangeCircle(Vector3 pos)
    {
        if (!OptionSetting.EnableTapRange) return;
        var t = RangeCircle.Transform;
        t.Position = new Vector3(pos.X, t.Position.Y, pos.Z);
        t.LocalScale = new Vector3(OptionSetting.ItemTapRange);
        RangeCircle.SetActive(true);
    }

    public void HideRangeCircle() => RangeCircle.SetActive(false);

    /// <summary>Throws every product off the counter and knocks every guest down; the bombs themselves vanish.</summary>
    public void BombExplode(Vector3 pos)
    {
        if (BombExplodeEffect is not null) World.Instantiate(BombExplodeEffect).Transform.Position = pos;
        var random = CounterContext.Random;
        var items = m_Basket.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.ID is CounterBasket.BombItemId or CounterBasket.Bomb2ItemId)
            {
                item.GameObject.SetActive(false);
                continue;
            }
            var away = item.Transform.Position - pos + Vector3.UnitY;
            item.SetRigidbody(true);
            if (item.Rigidbody is not { } body) continue;
            body.AddForce(300f * DirectionOf(away));
            body.AddTorque(100f * DirectionOf(new Vector3(random.Value - 0.5f, random.Value, random.Value - 0.5f)));
        }
        m_Queue.ExplodePeaple();
    }

    /// <summary>The unit vector along <paramref name="v"/>, or none for a vector too short to have a direction.</summary>
    static Vector3 DirectionOf(Vector3 v) => v.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(v);

    /// <summary>Lifts the key from the counter into the interface and flies it to the key counter, where it is kept.</summary>
    public void MoveToKey(GameObject key, RectTransform targetUI)
    {
        var t = key.Transform;
        // Meshes of the interface layer are placed in screen pixels, so the key keeps its size on screen as it lifts.
        if (key.World.Cameras.Main is { } camera)
        {
            var position = t.Position;
            var screen = camera.WorldToScreenPoint(position);
            var beside = camera.WorldToScreenPoint(position + camera.Transform.Right);
            float pixelsPerUnit = Vector2.Distance(new Vector2(screen.X, screen.Y), new Vector2(beside.X, beside.Y));
            var lossy = t.LossyScale;
            t.SetParent(null);
            t.Position = new Vector3(screen.X, screen.Y, 0f);
            t.LocalScale = lossy * pixelsPerUnit;
        }
        key.SetLayerAllChild(Layers.UI, true);
        var target = new Vector3(targetUI.ScreenPivot, 0f);
        t.ScaleTo(t.LocalScale * KeyLandingScale, 0.3f);
        t.MoveTo(target, 0.2f).OnComplete(() => OnKeyLanded(key, target));
    }

    void OnKeyLanded(GameObject key, Vector3 target)
    {
        key.SetActive(false);
        var record = CounterContext.Record;
        record.KeyCount = RecordLimits.Increment(record.KeyCount);
        record.GetKeyLebelLIst.Add(record.Level);
        SaveDataManager.Save();
        CounterContext.PlaySound(SoundId.GET_KEY);
        CreateKetGetEffect(target, KeyTarget?.GameObject);
        KeyCounter.Count = CounterContext.Record.KeyCount;
    }

    public void CreateKetGetEffect(Vector3 pos, GameObject? parent)
    {
        if (KeyGetEffect is null) return;
        var effect = World.Instantiate(KeyGetEffect, parent?.Transform);
        effect.Transform.Position = pos;
        effect.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>A day taken down: the products off the counter and the tap range with them.</summary>
    public void LeaveDay()
    {
        ClearItem();
        HideRangeCircle();
    }
}
