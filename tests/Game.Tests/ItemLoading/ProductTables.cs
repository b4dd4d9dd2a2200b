using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.ItemLoading;

/// <summary>
/// Pack and scripted-guest tables written by a test (the first pack is the starting pack), the other tables as packaged.
/// </summary>
public sealed class ProductTables : ITableAssetSource
{
    readonly ITableAssetSource m_Packaged = TableAssets.Packaged;
    readonly Dictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    /// <summary>Gives <paramref name="world"/> these tables.</summary>
    public static void Serve(World world, string[][] packs, string[][] scriptedGuests) =>
        GameServices.Of(world).TableSource = new ProductTables(packs, scriptedGuests);

    ProductTables(string[][] packs, string[][] scriptedGuests)
    {
        m_Texts["PackItemSetting"] = "{\"ItemSettingItemList\":[" + string.Join(",", Rows(packs, "{{\"ID\":\"PACK_{0}\",\"ItemIdList\":[{1}]}}")) + "]}";
        m_Texts["GuestPaySetting"] = "{\"LevelGuestPaySettingList\":[{\"Level\":1,\"GuestPaySettingList\":[" +
            string.Join(",", Rows(scriptedGuests, "{{\"ItemIdList\":[{1}]}}")) + "]}]}";
    }

    static IEnumerable<string> Rows(string[][] lists, string format)
    {
        for (int i = 0; i < lists.Length; i++)
            yield return string.Format(CultureInfo.InvariantCulture, format, i == 0 ? "INIT" : i.ToString(CultureInfo.InvariantCulture), string.Join(",", Array.ConvertAll(lists[i], id => "\"" + id + "\"")));
    }

    public string? ReadText(string resourceName) => m_Texts.TryGetValue(resourceName, out var text) ? text : m_Packaged.ReadText(resourceName);

    public string Describe(string resourceName) => "test table " + resourceName;

    /// <summary>A plain product model: a box of the given width (x) with a counter look and a thumbnail look.</summary>
    public static Template Box(string id, float width = 0.2f, float depth = 0.2f) => new DelegateTemplate(id, (world, parent) =>
    {
        var root = world.CreateObject(id, parent);
        var size = new Vector3(width, 0.2f, depth);
        foreach (var look in new[] { "ContentsModel", "ThumbnailModel", "RuckModel" })
            world.CreateObject(look, root.Transform).AddComponent(new MeshRenderer { Size = size, Offset = new Vector3(0f, 0.1f, 0f) });
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.1f, 0f), Size = size });
        root.AddComponent<Rigidbody>();
        return root;
    });
}
