using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;

namespace CounterDays.Game.Components;

/// <summary>
/// A card or cash a guest holds out, or a note or coin of the cash drawer: a tappable object with design variants and
/// a highlight. Taps are ignored while the scene plays its level-clear or level-failed sequence. What a guest holds out
/// also takes the keys' focus at the counter.
/// </summary>
public sealed class HandItem : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IFocusTarget
{
    public static readonly Color OutlineRed = new(1f, 0f, 0f, 1f);
    public static readonly Color OutlineGreen = new(0f, 1f, 0f, 1f);

    readonly List<MeshRenderer> m_TinyOutlineRenderers = new();
    // Made when the keys first ask, so a mouse player's cards and cash cost nothing more.
    SceneFocusRect? m_FocusRect;
    CounterSceneLookup m_Scene;
    int m_Type;
    int m_OutlineType;

    /// <summary>The guest holding it (guest hand items only).</summary>
    public GuestCharacter? Owner;

    public Outline? Outline;

    /// <summary>A second, simpler highlight object.</summary>
    public GameObject? TinyOutlineObject;

    /// <summary>Raised on a valid tap.</summary>
    public event Action? OnClickEvent;

    public bool Interactable = true;

    /// <summary>Design variants; exactly the one at <see cref="Type"/> is active.</summary>
    public List<GameObject> ObjectVariation = new();

    /// <summary>Hide the highlight when the pointer leaves.</summary>
    public bool AutoOutline = true;

    /// <summary>Colour of the simple highlight, by colour type.</summary>
    public List<Color> TinyOutlineColorList = new();

    /// <summary>A point the item sits on every frame (a guest's hand), or none.</summary>
    public Transform? FollowTarget;

    /// <summary>
    /// The share of the way from <see cref="FollowTarget"/> to the main camera the item is brought, turned square to
    /// the camera, as a payment held out for the cashier to read: along the line of sight it stays over the hand on
    /// screen, in front of the guest's arm, and looks larger by the same factor whatever the camera's distance. 0 keeps
    /// it in the hand, turning with it.
    /// </summary>
    public float HoldOutShare;

    /// <summary>
    /// Builds a design into its variant when the variant is first shown with no parts yet (a held card or cash builds
    /// only the designs it shows); none when every design was built with the item.
    /// </summary>
    public Action<World, Transform, int>? BuildDesign;

    /// <summary>The selected design; a value outside the variants leaves every variant hidden.</summary>
    public int Type
    {
        get => m_Type;
        set
        {
            m_Type = value;
            for (int i = 0; i < ObjectVariation.Count; i++)
            {
                var variant = ObjectVariation[i];
                if (i == value && BuildDesign is not null && variant.Transform.ChildCount == 0) BuildDesign(World, variant.Transform, i);
                variant.SetActive(i == value);
            }
        }
    }

    protected override void Awake()
    {
        TinyOutlineObject?.GetComponentsInChildren(m_TinyOutlineRenderers, includeInactive: true);
        HideOutline();
        SetOutlineColor(0);
    }

    /// <summary>Red for type 1 (a fake), green for any other; the simple highlight takes the colour of its list when it has one.</summary>
    public void SetOutlineColor(int type)
    {
        m_OutlineType = type;
        if (Outline is not null) Outline.Color = type == 1 ? OutlineRed : OutlineGreen;
        if (type < 0 || type >= TinyOutlineColorList.Count) return;
        var color = TinyOutlineColorList[type];
        for (int i = 0; i < m_TinyOutlineRenderers.Count; i++) m_TinyOutlineRenderers[i].Color = color;
    }

    public void ShowOutline()
    {
        if (Outline is not null) Outline.Enabled = true;
        TinyOutlineObject?.SetActive(true);
        // The red of a fake to report also carries its mark, over the item so the item itself stays in view.
        if (m_OutlineType == 1) OutlineCues.Of(World)?.Mark(Transform, CueIcons.Report, s_ReportMarkOffset, 0f, 52f);
    }

    public void HideOutline()
    {
        if (Outline is not null) Outline.Enabled = false;
        TinyOutlineObject?.SetActive(false);
        OutlineCues.Of(World)?.Unmark(Transform);
    }

    static readonly Vector3 s_ReportMarkOffset = new(0f, 0.16f, 0f);

    public void OnPointerClick(PointerEventData eventData) => Take();

    /// <summary>The player takes the card or cash held out, by a tap or a key; nothing while it is locked or a demo plays.</summary>
    public void Take()
    {
        HideOutline();
        if (!Interactable || CounterSceneLookup.IsDemoPlaying(m_Scene.Find(World))) return;
        World.Digest.Mix(GameObject.Name);
        OnClickEvent?.Invoke();
    }

    /// <summary>Held out by a guest and takeable now.</summary>
    public bool CanTakeFocus => Owner is not null && Interactable && !IsDestroyed && GameObject.ActiveInHierarchy;

    public RectF FocusRect => (m_FocusRect ??= new()).Of(GameObject);

    void IFocusTarget.Activate() => Take();

    /// <summary>Lit in focus as under the pointer; its design may have changed since it was last in focus.</summary>
    void IFocusTarget.ShowFocus(bool shown)
    {
        m_FocusRect?.Forget();
        if (shown) OnPointerEnter(default);
        else if (AutoOutline) HideOutline();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (Interactable && !CounterSceneLookup.IsDemoPlaying(m_Scene.Find(World))) ShowOutline();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (AutoOutline) HideOutline();
    }

    // After the animators have posed the hand for this frame.
    protected override void LateUpdate()
    {
        if (FollowTarget is null || FollowTarget.GameObject.IsDestroyed) return;
        var hand = FollowTarget.Position;
        if (HoldOutShare > 0f && World.Cameras.Main is { } camera)
        {
            var eye = camera.Transform;
            Transform.Position = hand + (eye.Position - hand) * HoldOutShare;
            Transform.Rotation = EulerMath.LookRotation(-eye.Forward, eye.Up);
            return;
        }
        Transform.Position = hand;
        Transform.Rotation = FollowTarget.Rotation;
    }
}
