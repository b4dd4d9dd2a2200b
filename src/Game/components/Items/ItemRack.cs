using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// The shelves behind the counter that show the rack products the player owns, in rows along the rack's -z, four rows
/// a rack; a newly bought product drops in with a bounce. Places are worked out in the rack's own space, so the rack
/// may stand turned in the store.
/// </summary>
public sealed class ItemRack : Behaviour
{
    public const int LinesPerRack = 4;
    const float LineLength = 4.5f;
    const float Gap = 0.05f;
    const float AppendSeconds = 0.5f;
    const float AppendDrop = 0.5f;
    static readonly Quaternion s_ItemTurn = EulerMath.FromEulerDegrees(new Vector3(0f, -90f, 0f));

    readonly List<CounterItem> m_ItemList = new();
    int m_SelectRackId;
    int m_SelectLine;

    /// <summary>Start point of each shelf row, in filling order.</summary>
    public List<Transform> ItemPosList = new();

    /// <summary>Played where a new product lands.</summary>
    public Template? ItemCreateEffect;

    /// <summary>The racks; rack k holds rows 4k to 4k + 3.</summary>
    public List<GameObject> RackList = new();

    /// <summary>Rebuilds the shelf from the player's products.</summary>
    public void Init() => CreateInitItem();

    void CreateInitItem()
    {
        for (int i = 0; i < m_ItemList.Count; i++) m_ItemList[i].GameObject.Destroy();
        m_ItemList.Clear();
        m_SelectLine = 0;
        m_SelectRackId = 0;
        var owned = SaveDataManager.SaveData.HaveItemList;
        for (int i = 0; i < owned.Count; i++)
        {
            if (!SaveDataManager.IsRuckItem(owned[i])) continue;
            CreateItem(owned[i])?.ToThumbnailModel();
        }
    }

    /// <summary>Puts the product on the next free place of the shelf; none (with an error logged) when it has no template.</summary>
    public CounterItem? CreateItem(string itemId)
    {
        var template = ItemResourceManager.Instance?.GetItemTemplate(itemId);
        if (template is null)
        {
            World.Log.Error("rack product has no template: " + itemId);
            return null;
        }
        var obj = World.Instantiate(template, Transform);
        var item = obj.GetComponent<CounterItem>();
        if (item is null)
        {
            World.Log.Error("rack product has no CounterItem: " + itemId);
            obj.Destroy();
            return null;
        }
        // Set on the product made, not the shared template, so later products from it are unaffected.
        item.Interactive = false;
        obj.Transform.LocalRotation = s_ItemTurn;
        obj.Transform.LocalPosition = GetNextItemPos(item);
        m_ItemList.Add(item);
        return item;
    }

    /// <summary>Adds a newly bought product with its drop-in animation.</summary>
    public void AppendItem(string itemId)
    {
        var item = CreateItem(itemId);
        if (item is null) return;
        item.ToThumbnailModel();
        var t = item.Transform;
        var place = t.LocalPosition;
        var scale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(scale, AppendSeconds).SetEase(Ease.OutBack);
        t.LocalPosition = place + new Vector3(0f, AppendDrop, 0f);
        t.LocalMoveTo(place, AppendSeconds).SetEase(Ease.OutBounce).OnComplete(() => t.LocalPosition = place);
        if (ItemCreateEffect is not null) World.Instantiate(ItemCreateEffect).Transform.Position = Transform.TransformPoint(place);
    }

    /// <summary>The product IDs on the shelf, in shelf order.</summary>
    public List<string> GetItemList()
    {
        var ids = new List<string>(m_ItemList.Count);
        for (int i = 0; i < m_ItemList.Count; i++) ids.Add(m_ItemList[i].ID);
        return ids;
    }

    /// <summary>The rack being filled, for the rack camera; none when there are no racks.</summary>
    public GameObject? GetCurrentRack() => RackList.Count == 0 ? null : RackList[m_SelectRackId % RackList.Count];

    Vector3 GetNextItemPos(CounterItem item)
    {
        float half = 0.5f * item.GetSizeX();
        if (ItemPosList.Count == 0)
        {
            World.Log.Error("rack has no shelf rows");
            return Vector3.Zero;
        }
        if (m_ItemList.Count == 0) return RowStart(0) - new Vector3(0f, 0f, half);
        float lineStart = RowStart(m_SelectLine).Z;
        var last = m_ItemList[^1];
        var lastPos = last.Transform.LocalPosition;
        float z = lastPos.Z - 0.5f * last.GetSizeX() - Gap - half;
        if (z >= lineStart - LineLength) return new Vector3(lastPos.X, lastPos.Y, z);
        m_SelectLine++;
        m_SelectRackId = m_SelectLine / LinesPerRack;
        return RowStart(m_SelectLine) - new Vector3(0f, 0f, half);
    }

    Vector3 RowStart(int line) => Transform.InverseTransformPoint(ItemPosList[line % ItemPosList.Count].Position);
}
