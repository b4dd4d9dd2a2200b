using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// The shapes that go with the outlines of the counter's products and the guest's card or cash, for a player who asked
/// for colour-blind cues: a frame of corners around the product under the finger, a tick on one just scanned, a bar on
/// one never to scan, an exclamation mark on a fake to report. Each mark follows its object on screen once the cameras
/// have moved; a fixed set of marks is made with the scene and lent out, so marking allocates nothing.
/// </summary>
public sealed class OutlineCues : Behaviour, ICameraFollower
{
    public const int Capacity = 8;

    struct Entry
    {
        public Transform? Target;
        public Vector3 Offset;
        public float Span;
        public float MinSize;
    }

    readonly Image[] m_Marks = new Image[Capacity];
    readonly Entry[] m_Entries = new Entry[Capacity];
    RectTransform m_Root = null!;

    /// <summary>The running world's marks, when its scene has them.</summary>
    public static OutlineCues? Of(World world) => GameServices.Of(world).Instances.Get<OutlineCues>();

    /// <summary>Builds the marks over <paramref name="parent"/> (a full-screen rectangle) and makes them the world's.</summary>
    public static OutlineCues Create(RectTransform parent)
    {
        CueIcons.Register(parent.World);
        var root = Ui.Rect(parent, "OutlineCues");
        root.Stretch();
        var cues = root.GameObject.AddComponent<OutlineCues>();
        cues.m_Root = root;
        for (int i = 0; i < Capacity; i++)
        {
            var mark = Ui.Image(root, "Mark" + i, (Sprite?)null);
            mark.RaycastTarget = false;
            mark.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(64f, 64f), Anchors.Center);
            mark.GameObject.SetActive(false);
            cues.m_Marks[i] = mark;
        }
        return cues;
    }

    protected override void Awake() => GameServices.Of(World).Instances.Set(this);

    protected override void OnEnable() => World.Cameras.AddFollower(this);

    protected override void OnDisable() => World.Cameras.RemoveFollower(this);

    protected override void OnDestroy() => GameServices.Of(World).Instances.Release(this);

    /// <summary>
    /// Marks <paramref name="target"/> with the picture <paramref name="icon"/>, centred <paramref name="offset"/> from it
    /// in the world and as wide on screen as <paramref name="span"/> world units there (never below
    /// <paramref name="minSize"/> pixels of the layout); a mark it had already is replaced. Nothing without colour-blind cues.
    /// </summary>
    public void Mark(Transform target, string icon, Vector3 offset, float span, float minSize)
    {
        if (!SaveDataManager.SaveData.ColorBlindSetting) return;
        int slot = IndexOf(target);
        if (slot < 0) slot = IndexOf(null);
        if (slot < 0) return;
        m_Entries[slot] = new Entry { Target = target, Offset = offset, Span = span, MinSize = minSize };
        var mark = m_Marks[slot];
        mark.SpriteName = icon;
        mark.GameObject.SetActive(true);
        Place(slot);
    }

    /// <summary>Takes the mark off <paramref name="target"/>, when it has one.</summary>
    public void Unmark(Transform target)
    {
        int slot = IndexOf(target);
        if (slot >= 0) Release(slot);
    }

    /// <summary>Whether <paramref name="target"/> shows a mark now, and which.</summary>
    public string? MarkOf(Transform target)
    {
        int slot = IndexOf(target);
        return slot >= 0 ? m_Marks[slot].SpriteName : null;
    }

    public void FollowCamera()
    {
        bool on = SaveDataManager.SaveData.ColorBlindSetting;
        for (int i = 0; i < Capacity; i++)
        {
            var target = m_Entries[i].Target;
            if (target is null) continue;
            if (!on || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy) Release(i);
            else Place(i);
        }
    }

    void Place(int slot)
    {
        ref var entry = ref m_Entries[slot];
        var camera = World.Cameras.Main;
        if (camera is null || entry.Target is null) return;
        var centre = entry.Target.Position + entry.Offset;
        var screen = camera.WorldToScreenPoint(centre);
        var mark = m_Marks[slot];
        // Behind the camera there is nothing to mark.
        if (screen.Z <= 0f || !m_Root.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local))
        {
            mark.Enabled = false;
            return;
        }
        var edge = camera.WorldToScreenPoint(centre + camera.Transform.Right * entry.Span);
        m_Root.ScreenToLocal(new Vector2(edge.X, edge.Y), out var edgeLocal);
        float size = MathF.Max(entry.MinSize, Vector2.Distance(local, edgeLocal));
        mark.Enabled = true;
        mark.RectTransform.SizeDelta = new Vector2(size, size);
        mark.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    void Release(int slot)
    {
        m_Entries[slot] = default;
        m_Marks[slot].GameObject.SetActive(false);
    }

    int IndexOf(Transform? target)
    {
        for (int i = 0; i < Capacity; i++)
            if (ReferenceEquals(m_Entries[i].Target, target)) return i;
        return -1;
    }
}
