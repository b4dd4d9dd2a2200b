using CounterDays.Game.Components.Tutorial;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The basket on the counter: what a guest brings, where each product lies and what a tap on it does.
public partial class RegisterScene : ICounterScene
{
    public const string KeyItemId = "Key";
    public const string PresentItemId = "present_01";
    const string CatItemId = "BadItem_Cat2";
    const string DogItemId = "BadItem_Dog";
    const string PenguinItemId = "BadItem_Pengin";
    const string BugItemId = "BadItem_Bug";
    const string BombItemId = "BadItem_Bomb";
    const string Bomb2ItemId = "BadItem_Bomb2";

    public const int PresentBonusCoin = 10000;
    const float OutRowDepth = 5.5f;
    const float LaneWidth = 0.6f;
    const float ScanMoveTime = 0.5f;
    const float FleeMoveTime = 1f;
    const float KeyLandingScale = 0.2f;

    /// <summary>Draws before giving up on a product list that holds nothing the stage lets lie on the counter.</summary>
    const int RandomItemDrawLimit = 10000;

    /// <summary>Where a flying key lands: the key counter's icon.</summary>
    public RectTransform? KeyTarget;

    // The scene may author its own; these are the counter's usual ones.
    public Template? BombExplodeEffect = BombFireball.Template;
    public Template? KeyGetEffect = KeyGetBurst.Template;
    public Template? ItemPriceEffect = FloatingPrice.Template;

    readonly List<CounterItem> m_ItemList = new();
    readonly List<Template> m_ItemTemplatesA = new();
    readonly List<Template> m_ItemTemplatesB = new();
    readonly List<string> m_BadItemCandidates = new();

    /// <summary>The counts of the basket on the counter and whether it is complete.</summary>
    readonly Basket m_Basket = new();

    public IReadOnlyList<CounterItem> ItemList => m_ItemList;

    int GetGamePhase() => m_GamePhase;

    /// <summary>Every good product except keys has been scanned.</summary>
    public bool IsBasketComplete => m_Basket.IsComplete;

    static ItemResourceManager Items =>
        ItemResourceManager.Instance ?? throw new InvalidOperationException("The product templates are not loaded.");

    /// <summary>Decides how this phase's guest pays, then lays its basket.</summary>
    public void ResetItem()
    {
        ResetPayType();
        // The receipt swaps in a scripted total by the phase it is showing.
        CardPayTotalDiaplay.CurrentPhase ??= GetGamePhase;
        if (GetScriptedGuest() is not null) CreateItemFix();
        else CreateItem();
        m_Basket.ResetScans();
        CardPayTotalDiaplay.Reset();
    }

    public void ClearItem()
    {
        DeleteItem();
        m_Basket.ResetScans();
        CardPayTotalDiaplay.Reset();
    }

    void DeleteItem()
    {
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var item = m_ItemList[i];
            if (!item.IsDestroyed) item.GameObject.Destroy();
        }
        m_ItemList.Clear();
    }

    /// <summary>The scripted guest of the current phase, or none when the phase is unscripted.</summary>
    GuestPaySettingEntity? GetScriptedGuest()
    {
        var script = LevelScript;
        if (script is null || m_GamePhase < 0 || m_GamePhase >= script.GuestPaySettingList.Count) return null;
        return script.GuestPaySettingList[m_GamePhase];
    }

    public int GetItemNum()
    {
        var random = CheckoutRandom;
        int count = random.Range(1, OptionSetting.ItemNumMax);
        if (m_PhasePlan.Is(SpecialGuest.Rich, m_GamePhase) || m_PhasePlan.Is(SpecialGuest.RichWoman, m_GamePhase))
            count = random.Range(10, OptionSetting.ItemNumMaxHigh);
        int level = Record.Level;
        return Basket.Size(level, count, level != 1 && HaveEffect(GiveEffectType.ItemNum));
    }

    /// <summary>A key may lie in the basket: a key day outside sales whose key is still there.</summary>
    public bool IsKeyStage() =>
        !StageSetting.Instance.SaleMode
        && StageSetting.Instance.CheckKeyStage(Record.Level)
        && !StageSetting.CheckHaveKeyCurrentStage();

    public Template GetRandomItemTemplate()
    {
        var owned = Record.HaveItemList;
        var stage = CheckoutStage;
        var random = CheckoutRandom;
        for (int attempt = 0; attempt < RandomItemDrawLimit && owned.Count > 0; attempt++)
        {
            var info = Items.GetItemResourceInfo(owned[random.Range(0, owned.Count)]);
            if (info?.Template is not { } template) continue;
            var name = info.ResourceName;
            bool accepted = name switch
            {
                CatItemId => stage.EnableCatItem && m_ItemList.Count % 2 == 0,
                BugItemId => stage.EnableBugItem,
                BombItemId => stage.EnableBombItem,
                _ => SaveDataManager.IsRuckItem(name),
            };
            if (accepted) return template;
        }
        throw new InvalidOperationException("None of the player's products can be laid on the counter.");
    }

    public Template? GetBadItemTemplate()
    {
        var stage = CheckoutStage;
        m_BadItemCandidates.Clear();
        // Animals lie only at even places of the basket, where they face the guest.
        bool evenPlace = m_ItemList.Count % 2 == 0;
        if (stage.EnableCatItem && evenPlace) m_BadItemCandidates.Add(CatItemId);
        if (stage.EnableDogItem && evenPlace) m_BadItemCandidates.Add(DogItemId);
        if (stage.EnablePenginItem && evenPlace) m_BadItemCandidates.Add(PenguinItemId);
        if (stage.EnableBugItem) m_BadItemCandidates.Add(BugItemId);
        if (stage.EnableBombItem) m_BadItemCandidates.Add(BombItemId);
        if (stage.EnableBomb2Item) m_BadItemCandidates.Add(Bomb2ItemId);
        if (m_BadItemCandidates.Count == 0) return null;
        return Items.GetItemTemplate(m_BadItemCandidates[CheckoutRandom.Range(0, m_BadItemCandidates.Count)]);
    }

    public Template? GetKeyItemTemplate() => Items.GetItemTemplate(KeyItemId);

    public Template? GetPresentItemTemplate() => Items.GetItemTemplate(PresentItemId);

    /// <summary>Lays a random basket in two interleaved lists, so that the lanes are filled alternately.</summary>
    public void CreateItem()
    {
        DeleteItem();
        var random = CheckoutRandom;
        int n = GetItemNum();
        var a = m_ItemTemplatesA;
        var b = m_ItemTemplatesB;
        a.Clear();
        b.Clear();
        for (int i = 0; i < n; i++) (i % 2 == 0 ? a : b).Add(GetRandomItemTemplate());

        if (IsKeyStage() && GetKeyItemTemplate() is { } key) (random.Value < 0.5f ? a : b).Add(key);
        if (GetBadItemTemplate() is not null)
        {
            if (ChanceOf(20) && GetBadItemTemplate() is { } badA) a.Add(badA);
            if (ChanceOf(20) && GetBadItemTemplate() is { } badB) b.Add(badB);
        }
        if (m_PhasePlan.Is(SpecialGuest.Santa, m_GamePhase) && GetPresentItemTemplate() is { } present)
            (random.Value < 0.5f ? a : b).Add(present);

        a.Shuffle();
        b.Shuffle();
        m_Basket.Start(a.Count + b.Count);

        int slots = Math.Max(a.Count, b.Count);
        for (int i = 0; i < slots; i++)
        {
            if (i < a.Count && !LayItem(a[i], reportMissingRow: true)) return;
            if (i < b.Count && !LayItem(b[i], reportMissingRow: true)) return;
        }
        HighlightTutorialBasket();
    }

    /// <summary>Lays the scripted products of the phase's guest, in their order.</summary>
    public void CreateItemFix()
    {
        DeleteItem();
        var guest = GetScriptedGuest();
        m_Basket.Start(0);
        if (guest is null) return;
        bool keyStillThere = StageSetting.Instance.CheckKeyStage(Record.Level) && !StageSetting.CheckHaveKeyCurrentStage();
        var ids = guest.ItemIdList;
        for (int i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            if (id == KeyItemId && !keyStillThere) continue;
            var template = Items.GetItemTemplate(id)
                ?? throw new InvalidOperationException($"The scripted product \"{id}\" of day {Record.Level} has no template.");
            LayItem(template, reportMissingRow: false);
            m_Basket.AddItem();
        }
        HighlightTutorialBasket();
    }

    /// <summary>Creates one product at the end of the basket; false when its catalogue row is missing and laying must stop.</summary>
    bool LayItem(Template template, bool reportMissingRow)
    {
        var obj = ItemRoot.GameObject.World.Instantiate(template, ItemRoot);
        var item = obj.GetComponent<CounterItem>()
            ?? throw new InvalidOperationException($"The product template \"{template.Name}\" has no product behaviour.");
        item.RegisterScene = this;
        item.Interactive = true;
        item.Index = m_ItemList.Count;
        m_ItemList.Add(item);
        item.Transform.LocalPosition = GetItemFixPos(item);

        var row = MstItemSetting.Instance.GetItemSetting(item.ID);
        if (row is null)
        {
            if (reportMissingRow)
            {
                CheckoutLog.Error("not found " + item.ID);
                return false;
            }
            return true;
        }
        m_Basket.CountLaid(row.IsBad, item.ID == KeyItemId);
        return true;
    }

    /// <summary>The lesson day shows one product at a time: the first lit, the second waiting.</summary>
    void HighlightTutorialBasket()
    {
        if (!IsTutorialLevel(Record.Level) || m_ItemList.Count == 0) return;
        var first = m_ItemList[0];
        first.AutoOutline = false;
        first.ShowOutline();
        first.Interactive = true;
        if (m_ItemList.Count > 1) m_ItemList[1].Interactive = false;
    }

    /// <summary>
    /// Products stack away from the scanner in lanes; a wide one starts behind the deepest lane and every lane
    /// continues behind it; scanned products leave the lanes, so those behind close up.
    /// </summary>
    public Vector3 GetItemFixPos(CounterItem item)
    {
        int lanes = Math.Max(1, OptionSetting.ItemLineNum);
        if (item.IsOut) return new Vector3(LaneX(item.Index, lanes), 0f, OutRowDepth);

        float gap = OptionSetting.ItemMargen;
        Span<float> depth = stackalloc float[lanes];
        float deepest = 0f;
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var p = m_ItemList[i];
            if (p.Index >= item.Index) continue;
            if (p.IsOut) continue;
            int lane = p.Index % lanes;
            if (p.IsWideSize) depth.Fill(deepest + p.GetSize() + gap);
            else depth[lane] += p.GetSize() + gap;
            deepest = Math.Max(deepest, depth[lane]);
        }
        float start = item.IsWideSize ? deepest : depth[item.Index % lanes];
        float x = item.IsWideSize ? 0f : LaneX(item.Index, lanes);
        return new Vector3(x, 0f, -(start + item.GetSize() / 2f));
    }

    static float LaneX(int index, int lanes) => index % lanes * LaneWidth - 0.3f;

    /// <summary>A product was tapped, directly or taken along by the tap range.</summary>
    public void OnClickItem(CounterItem item, bool clickRange)
    {
        try
        {
            HandleItemTap(item, clickRange);
        }
        catch (Exception e)
        {
            CheckoutLog.Error("Error " + e.Message);
        }
    }

    void HandleItemTap(CounterItem item, bool clickRange)
    {
        // A scanned product lies in the out row; scanning it again would pay for it twice.
        if (item.IsOut) return;

        if (IsTutorialLevel(Record.Level) && m_Basket.ScannedCount == 0 && m_ItemList.Count >= 2)
        {
            var second = m_ItemList[1];
            second.AutoOutline = false;
            second.ShowOutline();
            second.Interactive = true;
            ShowTutorial(LessonId.ScanNext);
        }

        var row = MstItemSetting.Instance.GetItemSetting(item.ID);
        if (row is { IsBad: true })
        {
            TapHazard(item);
            return;
        }

        if (item.ID == KeyItemId)
        {
            if (KeyTarget is not null) MoveToKey(item.GameObject, KeyTarget);
            item.IsOut = true;
        }
        else
        {
            if (item.ID == PresentItemId) PayPresentBonus();
            item.MoveForward(true, ScanMoveTime);
            item.FlashScanned();
        }
        MoveItemsBehind(item.Index, ScanMoveTime);

        PlayCheckoutSound(SoundId.SCAN_ITEM);
        CardPayTotalDiaplay.AddItem(item.ID);
        MoneyPay.SetTotalPay(CardPayTotalDiaplay.Total, 0);

        if (item.ID != KeyItemId)
        {
            m_Basket.Scan();
            int price = row?.Price ?? 0;
            if (price >= 1) CreateItemPriceEffect(item.Transform.Position, price);
        }

        if (IsBasketComplete) OnBasketComplete();
        else if (clickRange && OptionSetting.EnableTapRange) OnClickRange(item);
    }

    void MoveItemsBehind(int index, float time)
    {
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var other = m_ItemList[i];
            if (other.Index > index && !other.IsOut && !other.IsDestroyed) other.MoveForward(false, time);
        }
    }

    /// <summary>Hazards end the level: animals run off the counter, the bug bites, bombs explode.</summary>
    void TapHazard(CounterItem item)
    {
        SetFailedReason(FailureTexts.ForHazard(item.ID));
        switch (item.ID)
        {
            case CatItemId:
                PlayCheckoutSound(SoundId.CAT_MEOW);
                item.GetComponent<Animator>()?.CrossFade("Run", 0.1f);
                item.MoveForward(true, FleeMoveTime);
                FailedGame(false, true, FailReason.HazardTapped);
                break;
            case DogItemId:
            case PenguinItemId:
                PlayCheckoutSound(item.ID == DogItemId ? SoundId.DOG_BOW : SoundId.PENGIN);
                item.GameObject.GetComponentInChildren<Animator>()?.CrossFade("Run", 0.1f);
                item.MoveForward(true, FleeMoveTime);
                FailedGame(false, true, FailReason.HazardTapped);
                break;
            case BugItemId:
                item.GameObject.GetComponentInChildren<Animator>()?.CrossFade("Attack", 0.1f);
                FailedGame(true, true, FailReason.HazardTapped);
                break;
            case BombItemId:
            case Bomb2ItemId:
                BombExplode(item.Transform.Position);
                FailedGame(true, false, FailReason.HazardTapped);
                break;
            default:
                FailedGame(true, true, FailReason.HazardTapped);
                break;
        }
    }

    void PayPresentBonus()
    {
        PlayCheckoutSound(SoundId.SHORT_SUCCESS);
        CreditWithFlight(CoinEntryKind.Present, PresentBonusCoin, 0.2f);
        CreateBonusPoint(100);
    }

    /// <summary>The last good product is scanned: the guest holds out card or cash, and a fraud sample may be shown.</summary>
    void OnBasketComplete()
    {
        var guest = FastGuest;
        if (guest is not null && guest.GetState() != GuestCharacter.State.PayWait)
            guest.ChangeState(GuestCharacter.State.PayWait);

        if (IsTutorialLevel(Record.Level))
        {
            ShowTutorial(m_bCardPay ? LessonId.TapCard : LessonId.TapCash);
            if (guest?.GetHandItem() is { } hand)
            {
                hand.AutoOutline = false;
                hand.ShowOutline();
            }
        }

        HideSOS_Button();
        HideSOS_Back_Button();
        HideWantedImage();
        HideFakeCardImage();
        HideFakeMoneyImage();
        HideRangeCircle();

        bool lesson = m_GamePhase == 0;
        // A day with both fakes keeps only the sample made last, so the one this payment needs is made again.
        if (m_bCardPay && CheckPhaseSetting_EnableFakeCard())
        {
            if (m_FakeCard is null) CreateFakeCard(m_FakeCardIndex);
            ShowSOS_Button();
            ShowFakeCardImage();
            if (lesson && Record.Level == TUTORIAL_STAGE_FAKE_CARD) StartSequence(TutorialFakeCard());
        }
        else if (!m_bCardPay && CheckPhaseSetting_EnableFakeMoney())
        {
            if (m_FakeMoney is null) CreateFakeMoney(m_FakeMoneyIndex);
            ShowSOS_Button();
            ShowFakeMoneyImage();
            if (lesson && Record.Level == TUTORIAL_STAGE_FAKE_MONEY) StartSequence(TutorialFakeMoney());
        }
    }

    /// <summary>The tap also scans the good products within reach of the tapped one.</summary>
    public void OnClickRange(CounterItem tapItem)
    {
        var centre = tapItem.Transform.Position;
        float range = OptionSetting.ItemTapRange;
        var catalogue = MstItemSetting.Instance;
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var other = m_ItemList[i];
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
        if (BombExplodeEffect is not null) GameObject.World.Instantiate(BombExplodeEffect).Transform.Position = pos;
        var random = CheckoutRandom;
        for (int i = 0; i < m_ItemList.Count; i++)
        {
            var item = m_ItemList[i];
            var away = item.Transform.Position - pos + Vector3.UnitY;
            var direction = away.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
            if (item.ID is BombItemId or Bomb2ItemId)
            {
                item.GameObject.SetActive(false);
                continue;
            }
            item.SetRigidbody(true);
            if (item.Rigidbody is not { } body) continue;
            body.AddForce(300f * direction);
            var spin = new Vector3(random.Value - 0.5f, random.Value, random.Value - 0.5f);
            body.AddTorque(100f * (spin.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(spin)));
        }
        ExplodePeaple();
    }

    /// <summary>Guests fall where they stand, and a continue puts them back there.</summary>
    public void ExplodePeaple()
    {
        m_GuestPosBackup.Clear();
        m_GuestRotBackup.Clear();
        for (int i = 0; i < m_GuestCharacterQueue.Count; i++)
        {
            var guest = m_GuestCharacterQueue[i];
            m_GuestPosBackup.Add(guest.Transform.Position);
            m_GuestRotBackup.Add(guest.Transform.EulerAngles);
            guest.Down();
        }
    }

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
        var target = GetWorldPositionFromRectPosition(Camera_UI, targetUI);
        t.ScaleTo(t.LocalScale * KeyLandingScale, 0.3f);
        t.MoveTo(target, 0.2f).OnComplete(() => OnKeyLanded(key, target));
    }

    void OnKeyLanded(GameObject key, Vector3 target)
    {
        key.SetActive(false);
        var record = Record;
        record.KeyCount = RecordLimits.Increment(record.KeyCount);
        record.GetKeyLebelLIst.Add(record.Level);
        SaveDataManager.Save();
        PlayCheckoutSound(SoundId.GET_KEY);
        CreateKetGetEffect(target, KeyTarget?.GameObject);
        UpdateKeyCounter();
    }

    public void CreateKetGetEffect(Vector3 pos, GameObject? parent)
    {
        if (KeyGetEffect is null) return;
        var effect = GameObject.World.Instantiate(KeyGetEffect, parent?.Transform);
        effect.Transform.Position = pos;
        effect.Transform.Rotation = Quaternion.Identity;
    }

    public void CreateItemPriceEffect(Vector3 pos, int price)
    {
        if (ItemPriceEffect is null) return;
        var effect = GameObject.World.Instantiate(ItemPriceEffect);
        var start = pos + new Vector3(0f, 0.5f, 0f);
        effect.Transform.Position = start;
        if (GameObject.World.Cameras.Main is { } camera) effect.Transform.Rotation = camera.Transform.Rotation;
        var text = Money.GetMoneyString(price, false);
        Color? color = price > 4999 ? new Color(1f, 0.1f, 0.3f, 1f) : price >= 1000 ? new Color(1f, 1f, 0f, 1f) : null;
        if (effect.GetComponent<FloatingPrice>() is { } label) label.SetPrice(text, color);
        else if (effect.GetComponentInChildren<Text>(true) is { } plain)
        {
            plain.Content = text;
            if (color is { } c) plain.Color = c;
        }
        effect.Transform.MoveTo(start + new Vector3(0f, 0.3f, 0f), 0.5f);
    }

    public void CreateBonusPoint(int point)
    {
        if (BonusPoint is null) return;
        var popup = GameObject.World.Instantiate(BonusPoint, InfoRoot.Transform);
        SetPopupText(popup, BonusText(point));
    }

    /// <summary>The bonus pop-up's words: the bonus is in whole units of the player's currency.</summary>
    public static string BonusText(int point) => "Bonus " + Money.GetMoneyString(point * 100, true);

    /// <summary>Counts of ten get the big pop-up and fanfare; a broken combo (none) has nothing to show or play.</summary>
    public void CreateComboCount(int count)
    {
        if (ComboCounter is null || count <= 0) return;
        bool milestone = count % 10 == 0;
        PlayCheckoutSound(ComboSoundId(count));
        var template = milestone ? ComboCounter2 ?? ComboCounter : ComboCounter;
        var popup = GameObject.World.Instantiate(template, InfoRoot.Transform);
        SetPopupText(popup, ComboText(count));
    }

    /// <summary>The combo pop-up's words, on one line so the pill holds them.</summary>
    public static string ComboText(int count) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "COMBO ×{0}", count);

    public static string ComboSoundId(int count) => count % 10 == 0 ? SoundId.COMBO_12 : SoundId.COMBO_07;

    public void CreateInfoGood(int index)
    {
        if (index < 0 || index >= InfoGoodList.Count) return;
        GameObject.World.Instantiate(InfoGoodList[index], InfoRoot.Transform);
    }

    public void CreateInfoGoodForTime(float time, bool isHurry, bool bestPay) =>
        CreateInfoGood(GetInfoGoodIndexForTime(time, isHurry, bestPay));

    /// <summary>Which praise a served guest earns, by the time band left and whether the fewest pieces were used.</summary>
    public int GetInfoGoodIndexForTime(float time, bool isHurry, bool bestPay)
    {
        if (HasTimeLimit())
        {
            if (time > GetTimeGaugeMaxYellow(isHurry)) return bestPay ? InfoGoodKind.Perfect : InfoGoodKind.Great;
            if (time <= GetTimeGaugeMaxRed(isHurry)) return isHurry ? InfoGoodKind.HurryRedBand : InfoGoodKind.RedBand;
        }
        return bestPay ? InfoGoodKind.Great : InfoGoodKind.Good;
    }

    /// <summary>The blame pop-up, then its 3D echo half a second later.</summary>
    public void CreateInfoBad() => CreateInfoBad(null);

    /// <summary>The blame pop-up, worded with the reason when there is one.</summary>
    public void CreateInfoBad(string? reason)
    {
        if (InfoBad is not null)
        {
            var popup = GameObject.World.Instantiate(InfoBad, InfoRoot.Transform);
            if (reason is not null) SetPopupText(popup, reason);
        }
        StartSequence(CreateInfoBad3DLater());
    }

    System.Collections.IEnumerator CreateInfoBad3DLater()
    {
        yield return Wait.Seconds(0.5f);
        if (InfoBad3D is not null) GameObject.World.Instantiate(InfoBad3D, InfoRoot3D);
    }

    static void SetPopupText(GameObject popup, string content)
    {
        if (popup.GetComponentInChildren<Text>(true) is { } text) text.Content = content;
    }
}
