using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The products on the counter: what a guest brings (scripted or drawn), in which lane each lies and how far back,
/// counted into the basket model as they are laid, and the numbers their keys go by.
/// </summary>
public sealed class CounterBasket
{
    public const string KeyItemId = "Key";
    public const string PresentItemId = "present_01";
    public const string CatItemId = "BadItem_Cat2";
    public const string DogItemId = "BadItem_Dog";
    public const string PenguinItemId = "BadItem_Pengin";
    public const string BugItemId = "BadItem_Bug";
    public const string BombItemId = "BadItem_Bomb";
    public const string Bomb2ItemId = "BadItem_Bomb2";

    const float OutRowDepth = 5.5f;
    const float LaneWidth = 0.6f;

    /// <summary>Draws before giving up on a product list that holds nothing the stage lets lie on the counter.</summary>
    const int RandomItemDrawLimit = 10000;

    readonly CounterContext m_Context;
    readonly ICounterScene m_Scene;
    readonly Func<Transform> m_Root;
    readonly List<CounterItem> m_Items = new();
    readonly List<Template> m_TemplatesA = new();
    readonly List<Template> m_TemplatesB = new();
    readonly List<string> m_BadCandidates = new();

    /// <param name="scene">What a product reports its taps and asks its place to.</param>
    /// <param name="root">The counter the products lie on, as the scene holds it.</param>
    public CounterBasket(CounterContext context, ICounterScene scene, Func<Transform> root)
    {
        m_Context = context;
        m_Scene = scene;
        m_Root = root;
    }

    public List<CounterItem> Items => m_Items;

    /// <summary>Which product each number key brings the focus to.</summary>
    public ProductNumbers Numbers { get; } = new(GameActions.ProductKeyCount);

    /// <summary>The product on the counter that goes by <paramref name="number"/>, if any.</summary>
    public CounterItem? ProductNumbered(int number)
    {
        int index = Numbers.ProductOf(number);
        if (index < 0 || index >= m_Items.Count) return null;
        var item = m_Items[index];
        return item.IsDestroyed || item.IsOut ? null : item;
    }

    Basket Counts => m_Context.Basket;

    static ItemResourceManager Templates =>
        ItemResourceManager.Instance ?? throw new InvalidOperationException("The product templates are not loaded.");

    public int GetItemNum()
    {
        var random = CounterContext.Random;
        int count = random.Range(1, OptionSetting.ItemNumMax);
        var plan = m_Context.PhasePlan;
        int phase = m_Context.Phase;
        if (plan.Is(SpecialGuest.Rich, phase) || plan.Is(SpecialGuest.RichWoman, phase))
            count = random.Range(10, OptionSetting.ItemNumMaxHigh);
        int level = CounterContext.Record.Level;
        return Basket.Size(level, count, level != LessonDays.Basics && CounterContext.CountEffect(GiveEffectType.ItemNum) > 0);
    }

    /// <summary>A key may lie in the basket: a key day outside sales whose key is still there.</summary>
    public static bool IsKeyStage() =>
        Basket.KeyMayLie(CounterContext.IsSaleMode, CounterContext.Stages.CheckKeyStage(CounterContext.Record.Level), StageSetting.CheckHaveKeyCurrentStage());

    public Template GetRandomItemTemplate()
    {
        var owned = CounterContext.Record.HaveItemList;
        var stage = CounterContext.Stage;
        var random = CounterContext.Random;
        for (int attempt = 0; attempt < RandomItemDrawLimit && owned.Count > 0; attempt++)
        {
            var info = Templates.GetItemResourceInfo(owned[random.Range(0, owned.Count)]);
            if (info?.Template is not { } template) continue;
            var name = info.ResourceName;
            bool accepted = name switch
            {
                CatItemId => stage.EnableCatItem && m_Items.Count % 2 == 0,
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
        var stage = CounterContext.Stage;
        m_BadCandidates.Clear();
        // Animals lie only at even places of the basket, where they face the guest.
        bool evenPlace = m_Items.Count % 2 == 0;
        if (stage.EnableCatItem && evenPlace) m_BadCandidates.Add(CatItemId);
        if (stage.EnableDogItem && evenPlace) m_BadCandidates.Add(DogItemId);
        if (stage.EnablePenginItem && evenPlace) m_BadCandidates.Add(PenguinItemId);
        if (stage.EnableBugItem) m_BadCandidates.Add(BugItemId);
        if (stage.EnableBombItem) m_BadCandidates.Add(BombItemId);
        if (stage.EnableBomb2Item) m_BadCandidates.Add(Bomb2ItemId);
        if (m_BadCandidates.Count == 0) return null;
        return Templates.GetItemTemplate(m_BadCandidates[CounterContext.Random.Range(0, m_BadCandidates.Count)]);
    }

    public static Template? GetKeyItemTemplate() => Templates.GetItemTemplate(KeyItemId);

    public static Template? GetPresentItemTemplate() => Templates.GetItemTemplate(PresentItemId);

    /// <summary>Lays a random basket in two interleaved lists, so that the lanes are filled alternately.</summary>
    public void CreateItem()
    {
        DeleteItem();
        var random = CounterContext.Random;
        int n = GetItemNum();
        var a = m_TemplatesA;
        var b = m_TemplatesB;
        a.Clear();
        b.Clear();
        for (int i = 0; i < n; i++) (i % 2 == 0 ? a : b).Add(GetRandomItemTemplate());

        if (IsKeyStage() && GetKeyItemTemplate() is { } key) (random.Value < 0.5f ? a : b).Add(key);
        if (GetBadItemTemplate() is not null)
        {
            if (GuestRules.Chance(20, random) && GetBadItemTemplate() is { } badA) a.Add(badA);
            if (GuestRules.Chance(20, random) && GetBadItemTemplate() is { } badB) b.Add(badB);
        }
        if (m_Context.PhasePlan.Is(SpecialGuest.Santa, m_Context.Phase) && GetPresentItemTemplate() is { } present)
            (random.Value < 0.5f ? a : b).Add(present);

        a.Shuffle();
        b.Shuffle();
        Counts.Start(a.Count + b.Count);

        bool whole = LayAlternately(a, b);
        Numbers.Lay(m_Items.Count);
        if (whole) HighlightLessonBasket();
    }

    /// <summary>Lays one of each list in turn; false when a product's row is missing and laying stopped there.</summary>
    bool LayAlternately(List<Template> a, List<Template> b)
    {
        int slots = Math.Max(a.Count, b.Count);
        for (int i = 0; i < slots; i++)
        {
            if (i < a.Count && !LayItem(a[i], reportMissingRow: true)) return false;
            if (i < b.Count && !LayItem(b[i], reportMissingRow: true)) return false;
        }
        return true;
    }

    /// <summary>Lays the scripted products of the phase's guest, in their order.</summary>
    public void CreateItemFix()
    {
        DeleteItem();
        var guest = m_Context.ScriptedGuest;
        Counts.Start(0);
        if (guest is null) return;
        int level = CounterContext.Record.Level;
        bool keyStillThere = CounterContext.Stages.CheckKeyStage(level) && !StageSetting.CheckHaveKeyCurrentStage();
        var ids = guest.ItemIdList;
        for (int i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            if (id == KeyItemId && !keyStillThere) continue;
            var template = Templates.GetItemTemplate(id)
                ?? throw new InvalidOperationException($"The scripted product \"{id}\" of day {level} has no template.");
            LayItem(template, reportMissingRow: false);
            Counts.AddItem();
        }
        Numbers.Lay(m_Items.Count);
        HighlightLessonBasket();
    }

    public void DeleteItem()
    {
        for (int i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            if (!item.IsDestroyed) item.GameObject.Destroy();
        }
        m_Items.Clear();
        Numbers.Lay(0);
    }

    /// <summary>Creates one product at the end of the basket; false when its catalogue row is missing and laying must stop.</summary>
    bool LayItem(Template template, bool reportMissingRow)
    {
        var root = m_Root();
        var obj = root.GameObject.World.Instantiate(template, root);
        var item = obj.GetComponent<CounterItem>()
            ?? throw new InvalidOperationException($"The product template \"{template.Name}\" has no product behaviour.");
        item.RegisterScene = m_Scene;
        item.Interactive = true;
        item.Index = m_Items.Count;
        m_Items.Add(item);
        item.Transform.LocalPosition = GetItemFixPos(item);

        var row = CounterContext.Catalogue.GetItemSetting(item.ID);
        if (row is null)
        {
            if (reportMissingRow)
            {
                CounterContext.Log.Error("not found " + item.ID);
                return false;
            }
            return true;
        }
        Counts.CountLaid(row.IsBad, item.ID == KeyItemId);
        return true;
    }

    /// <summary>The lesson day shows one product at a time: the first lit, the second waiting.</summary>
    void HighlightLessonBasket()
    {
        if (!CounterContext.IsGuidedDay || m_Items.Count == 0) return;
        var first = m_Items[0];
        first.AutoOutline = false;
        first.ShowOutline();
        first.Interactive = true;
        if (m_Items.Count > 1) m_Items[1].Interactive = false;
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
        for (int i = 0; i < m_Items.Count; i++)
        {
            var p = m_Items[i];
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
}
