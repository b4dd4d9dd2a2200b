using System.Collections;
using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// Loads the template of every product the player can meet, all at once during boot, reports the combined progress,
/// and then hands out templates by product ID or by load number. A product whose asset does not load is named in the
/// log and has no template; loading still completes.
/// </summary>
public sealed class ItemResourceManager : SingletonBehaviour<ItemResourceManager>
{
    /// <summary>One load request: its number, the product ID and, once loaded, the template.</summary>
    public sealed class ItemResourceInfo
    {
        public int ID;
        public string ResourceName = "";
        public Template? Template;
    }

    /// <summary>Products that no pack or scripted basket lists but that every level may need.</summary>
    public static readonly string[] FixedItemIds =
    [
        "BadItem_Cat2", "BadItem_Bug", "BadItem_Bomb", "BadItem_Dog", "BadItem_Pengin", "BadItem_Bomb2",
        "PetFood_2ujlf0", "present_01", "ATM", "ShoppingCart",
    ];

    readonly List<ItemResourceInfo> m_ItemResourceInfoList = new();
    bool m_IsLoadComplete;
    bool m_IsLoading;
    int m_LoadFileCount;
    float m_Progress;

    /// <summary>Put before the product ID to make its asset address.</summary>
    public string AddressPrefix = "";

    /// <summary>Put after the product ID to make its asset address.</summary>
    public string AddressSuffix = "";

    public List<ItemResourceInfo> ItemResourceInfoList => m_ItemResourceInfoList;

    public int LoadFileCount => m_LoadFileCount;

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.IsDestroyed) return;
        m_IsLoadComplete = false;
        m_Progress = 0f;
    }

    /// <summary>Starts loading every product template, unless loading has finished or is under way.</summary>
    public void LoadAsset()
    {
        if (m_IsLoadComplete || m_IsLoading) return;
        m_IsLoading = true;
        StartSequence(LoadRoutine());
    }

    public bool IsLoadComplete() => m_IsLoadComplete;

    /// <summary>Fraction 0 to 1 of the combined load; never decreases.</summary>
    public float GetProgress() => m_Progress;

    /// <summary>The first entry of that product ID (exact, case-sensitive), or none.</summary>
    public ItemResourceInfo? GetItemResourceInfo(string name)
    {
        for (int i = 0; i < m_ItemResourceInfoList.Count; i++)
            if (string.Equals(m_ItemResourceInfoList[i].ResourceName, name, StringComparison.Ordinal)) return m_ItemResourceInfoList[i];
        return null;
    }

    /// <summary>The entry of that load number, or none.</summary>
    public ItemResourceInfo? GetItemResourceInfo(int id)
    {
        for (int i = 0; i < m_ItemResourceInfoList.Count; i++)
            if (m_ItemResourceInfoList[i].ID == id) return m_ItemResourceInfoList[i];
        return null;
    }

    public Template? GetItemTemplate(string name) => GetItemResourceInfo(name)?.Template;

    public Template? GetItemTemplate(int id) => GetItemResourceInfo(id)?.Template;

    IEnumerator LoadRoutine()
    {
        var addresses = new List<string>();
        int loadNumber = 1;
        foreach (var pack in PackItemSetting.Instance.ItemSettingItemList)
            foreach (var id in pack.ItemIdList)
                Request(id, addresses, ref loadNumber);
        foreach (var level in GuestPaySetting.Instance.LevelGuestPaySettingList)
            foreach (var guest in level.GuestPaySettingList)
                foreach (var id in guest.ItemIdList)
                    Request(id, addresses, ref loadNumber);
        foreach (var id in FixedItemIds) Request(id, addresses, ref loadNumber);

        var group = World.Assets.LoadGroupAsync(addresses);
        while (!group.IsDone)
        {
            World.Log.Info(group.PercentComplete.ToString(CultureInfo.InvariantCulture));
            m_Progress = group.PercentComplete;
            yield return Wait.Frame;
        }

        var results = group.Results;
        for (int k = 0; k < results.Count; k++)
        {
            var info = GetItemResourceInfo(k + 1);
            if (info is null) continue;
            if (results[k] is not { } model)
            {
                World.Log.Error("product template not loaded: " + info.ResourceName);
                continue;
            }
            info.Template = new CounterItemTemplate(model, info.ResourceName);
        }
        m_Progress = 1f;
        m_IsLoading = false;
        m_IsLoadComplete = true;
    }

    void Request(string id, List<string> addresses, ref int loadNumber)
    {
        World.Log.Info("LoadAsset " + id);
        addresses.Add(AddressPrefix + id + AddressSuffix);
        m_ItemResourceInfoList.Add(new ItemResourceInfo { ID = loadNumber, ResourceName = id });
        m_LoadFileCount++;
        loadNumber++;
    }
}
