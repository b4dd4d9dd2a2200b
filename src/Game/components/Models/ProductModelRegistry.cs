using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The product templates by product ID. A product's tree is:
/// <list type="bullet">
/// <item>the root, named by the product ID, its pivot at the middle of the product's base, with a kinematic
/// <see cref="Rigidbody"/> and a <see cref="BoxCollider"/> around the counter look;</item>
/// <item><see cref="ContentsModelName"/>: the look on the counter (active);</item>
/// <item><see cref="ThumbnailModelName"/> and <see cref="RuckModelName"/>: the same look for thumbnails and the rack
/// (inactive, and empty until <see cref="ProductLooks.Prepare"/> builds them to be shown).</item>
/// </list>
/// The hazards' animators sit on each look node. Every product stands within <see cref="MaxHeight"/> and a footprint of
/// <see cref="MaxFootprint"/> (metres; a guest is about 1.7 tall).
/// </summary>
public static class ProductModelRegistry
{
    public const string ContentsModelName = "ContentsModel";
    public const string ThumbnailModelName = "ThumbnailModel";
    public const string RuckModelName = "RuckModel";

    public const float MaxHeight = 0.45f;
    public const float MaxFootprint = 0.5f;

    static readonly Dictionary<string, ProductBuilder> s_Builders = CreateBuilders();
    static readonly Dictionary<string, Template> s_Templates = new(StringComparer.Ordinal);
    static readonly List<string> s_Ids = [.. s_Builders.Keys];

    /// <summary>Every product ID with a model, in catalogue order.</summary>
    public static IReadOnlyList<string> Ids => s_Ids;

    public static bool HasModel(string id) => s_Builders.ContainsKey(id);

    /// <summary>The template of a product, or none when the ID has no model.</summary>
    public static Template? Find(string id)
    {
        if (!s_Builders.TryGetValue(id, out var builder)) return null;
        // Shared by every world, and worlds may run side by side.
        lock (s_Templates)
        {
            if (s_Templates.TryGetValue(id, out var template)) return template;
            template = new DelegateTemplate(id, (world, parent) => Build(world, parent, id, builder));
            s_Templates.Add(id, template);
            return template;
        }
    }

    /// <summary>The template of a product; an ID without a model is an error that names it.</summary>
    public static Template Get(string id) =>
        Find(id) ?? throw new KeyNotFoundException($"product '{id}' has no model");

    /// <summary>The IDs among <paramref name="ids"/> that have no model, in order, each once.</summary>
    public static List<string> MissingModels(IEnumerable<string> ids)
    {
        var missing = new List<string>();
        foreach (var id in ids)
            if (!HasModel(id) && !missing.Contains(id)) missing.Add(id);
        return missing;
    }

    /// <summary>Logs an error naming each of <paramref name="ids"/> that has no model; returns how many were missing.</summary>
    public static int ReportMissingModels(IEnumerable<string> ids, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var missing = MissingModels(ids);
        foreach (var id in missing) log.Error($"product '{id}' has no model");
        return missing.Count;
    }

    /// <summary>Registers every product template in the store under its product ID, skipping addresses already taken.</summary>
    public static void RegisterAll(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var id in s_Ids)
            if (!store.IsRegistered(id)) store.Register(id, () => Get(id));
    }

    static Dictionary<string, ProductBuilder> CreateBuilders()
    {
        var table = new Dictionary<string, ProductBuilder>(StringComparer.Ordinal);
        ProductModels.AddTo(table);
        HazardModels.AddTo(table);
        ProductModels.AddDecorationsTo(table);
        return table;
    }

    static GameObject Build(World world, Transform? parent, string id, ProductBuilder builder)
    {
        // Built at the origin first, so the collider can be measured in the product's own space.
        var root = world.CreateObject(id);
        var contents = world.CreateObject(ContentsModelName, root.Transform);
        builder(world, contents.Transform);
        var thumbnail = world.CreateObject(ThumbnailModelName, root.Transform);
        thumbnail.SetActive(false);
        var rack = world.CreateObject(RuckModelName, root.Transform);
        rack.SetActive(false);
        var looks = root.AddComponent<ProductLooks>();
        looks.Defer(builder, thumbnail);
        looks.Defer(builder, rack);

        var bounds = ModelKit.MeshBounds(contents) ?? new Bounds(new Vector3(0f, 0.05f, 0f), new Vector3(0.1f));
        root.AddComponent(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        root.AddComponent<Rigidbody>().IsKinematic = true;
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
            ModelKit.SetLayer(root, parent.GameObject.Layer);
        }
        return root;
    }
}
