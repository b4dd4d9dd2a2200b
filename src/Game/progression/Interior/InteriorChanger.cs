using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// Dresses the store in an interior set: the shelves, floor and walls take the set's materials, a group without one is
/// hidden, and the set's decoration stands in the store while the set is applied.
/// </summary>
public sealed class InteriorChanger : Behaviour
{
    public List<GameObject> ObjectListShelf = new();
    public List<GameObject> ObjectListFloor = new();
    public List<GameObject> ObjectListWall = new();
    public List<string> InteriorIdList = new();

    /// <summary>The still batches drawing each group, refreshed after a recolour; none for a group drawn part by part.</summary>
    public StaticBatch? BatchShelf;
    public StaticBatch? BatchFloor;
    public StaticBatch? BatchWall;

    public readonly List<MeshRenderer> RendererListShelf = new();
    public readonly List<MeshRenderer> RendererListFloor = new();
    public readonly List<MeshRenderer> RendererListWall = new();

    // The colour each renderer was built with, so a material always starts from the authored look.
    readonly List<Color> m_AuthoredShelf = new();
    readonly List<Color> m_AuthoredFloor = new();
    readonly List<Color> m_AuthoredWall = new();
    bool m_Gathered;
    GameObject? m_PropObject;

    public static InteriorChanger? Instance => GameServices.Current.Instances.Get<InteriorChanger>();

    /// <summary>The decoration of the set applied last, or none.</summary>
    public GameObject? PropObject => m_PropObject;

    protected override void Awake() => GameServices.Of(World).Instances.Set(this);

    protected override void OnDestroy()
    {
        GameServices.Of(World).Instances.Release(this);
    }

    protected override void Start() => Gather();

    /// <summary>Collects the renderers that are active now, once; applying a set before the first frame gathers first.</summary>
    public void Gather()
    {
        if (m_Gathered) return;
        m_Gathered = true;
        Collect(ObjectListShelf, RendererListShelf, m_AuthoredShelf);
        Collect(ObjectListFloor, RendererListFloor, m_AuthoredFloor);
        Collect(ObjectListWall, RendererListWall, m_AuthoredWall);
    }

    public void SetInteriorSet(int index)
    {
        if (InteriorIdList.Count == 0) return;
        int i = index % InteriorIdList.Count;
        SetInteriorSet(InteriorIdList[i < 0 ? i + InteriorIdList.Count : i]);
    }

    public void SetInteriorSet(string id)
    {
        var row = InteriorSetting.Instance.GetInteriorSetting(id);
        if (row is null)
        {
            World.Log.Warning("no interior set " + id);
            return;
        }
        Gather();
        // A material name that does not exist was named, with its row and field, when the tables were checked.
        SetMaterialShelf(InteriorMaterials.Find(row.Shelf));
        SetMaterialWall(InteriorMaterials.Find(row.Wall));
        SetMaterialFloor(InteriorMaterials.Find(row.Floor));
        if (m_PropObject is not null)
        {
            m_PropObject.Destroy();
            m_PropObject = null;
        }
        if (InteriorProps.Find(row.PropTemplate) is { } template) m_PropObject = World.Instantiate(template);
    }

    public void SetMaterialShelf(InteriorMaterial? material)
    {
        if (material is null) return;
        Gather();
        Paint(RendererListShelf, m_AuthoredShelf, material, BatchShelf);
    }

    public void SetMaterialWall(InteriorMaterial? material) => SetGroup(ObjectListWall, RendererListWall, m_AuthoredWall, material, BatchWall);

    public void SetMaterialFloor(InteriorMaterial? material) => SetGroup(ObjectListFloor, RendererListFloor, m_AuthoredFloor, material, BatchFloor);

    void SetGroup(List<GameObject> objects, List<MeshRenderer> renderers, List<Color> authored, InteriorMaterial? material, StaticBatch? batch)
    {
        Gather();
        for (int i = 0; i < objects.Count; i++) objects[i].SetActive(material is not null);
        // A batch draws its parts whatever their state, so a hidden group's batch goes off with it.
        if (batch is not null) batch.Enabled = material is not null;
        if (material is not null) Paint(renderers, authored, material, batch);
    }

    static void Paint(List<MeshRenderer> renderers, List<Color> authored, InteriorMaterial material, StaticBatch? batch)
    {
        for (int i = 0; i < renderers.Count; i++) material.ApplyTo(renderers[i], authored[i]);
        batch?.RefreshColors();
    }

    static void Collect(List<GameObject> objects, List<MeshRenderer> renderers, List<Color> authored)
    {
        var found = new List<MeshRenderer>();
        for (int i = 0; i < objects.Count; i++)
        {
            found.Clear();
            objects[i].GetComponentsInChildren(found);
            for (int k = 0; k < found.Count; k++)
            {
                renderers.Add(found[k]);
                authored.Add(found[k].Color);
            }
        }
    }
}
