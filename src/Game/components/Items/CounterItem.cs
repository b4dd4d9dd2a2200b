using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components;

/// <summary>
/// A product: on the counter it is tapped to be scanned and slides along its lane; on the rack and in dialogs it shows
/// its thumbnail look. The scene decides what a tap means. The keys' focus rests on it as a finger would, a hazard
/// as much as any other product, and pressing it is the same tap.
/// </summary>
public sealed class CounterItem : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IFocusTarget
{
    /// <summary>One alternative set of the product's three looks and its highlight.</summary>
    public sealed class ItemModelSetting
    {
        public string Comment = "";
        public GameObject? ContentsModel;
        public GameObject? ThumbnailModel;
        public GameObject? RuckModel;
        public Outline? Outline;

        internal void SetActive(bool active)
        {
            ContentsModel?.SetActive(active);
            ThumbnailModel?.SetActive(active);
            RuckModel?.SetActive(active);
        }
    }

    static readonly Color s_OutlineColor = new(0f, 1f, 0f, 1f);

    /// <summary>The scanner's light on a product that has just passed it, and how long it stays.</summary>
    static readonly Color s_ScanFlashColor = new(0.55f, 0.95f, 1f, 1f);
    public const float ScanFlashSeconds = 0.3f;

    // Made when the keys first ask, so a mouse player's products cost nothing more.
    SceneFocusRect? m_FocusRect;
    Rigidbody? m_Rigidbody;
    BoxCollider? m_Collider;
    Tween? m_MoveTween;

    /// <summary>The scene controller taps are forwarded to; set by the scene when it lays the product.</summary>
    public ICounterScene? RegisterScene;

    public Outline? Outline;

    /// <summary>The look on the counter.</summary>
    public GameObject? ContentsModel;

    /// <summary>The look on the rack and in dialogs.</summary>
    public GameObject? ThumbnailModel;

    public GameObject? RuckModel;

    /// <summary>Product ID, the catalogue key.</summary>
    public string ID = "";

    /// <summary>Place in the scene's product list.</summary>
    public int Index;

    /// <summary>Hide the highlight when the pointer leaves.</summary>
    public bool AutoOutline = true;

    /// <summary>Taps and hovering are ignored while false.</summary>
    public bool Interactive = true;

    /// <summary>Offset used when the product is shown as a thumbnail in the reward dialog.</summary>
    public float ThumbnailOffset;

    /// <summary>The product spans every lane of the counter.</summary>
    public bool IsWideSize;

    public List<ItemModelSetting> ItemModelSettingList = new();

    /// <summary>Scanned and moved to the out row.</summary>
    public bool IsOut;

    /// <summary>The first physics body among the product's objects, or none.</summary>
    public Rigidbody? Rigidbody => m_Rigidbody;

    protected override void Awake()
    {
        if (ItemModelSettingList.Count > 0)
        {
            var chosen = ItemModelSettingList[0];
            chosen.SetActive(true);
            if (ItemModelSettingList.Count > 1) ItemModelSettingList[1].SetActive(false);
            ContentsModel = chosen.ContentsModel;
            ThumbnailModel = chosen.ThumbnailModel;
            RuckModel = chosen.RuckModel;
            if (chosen.Outline is not null) Outline = chosen.Outline;
        }
        m_Rigidbody = GameObject.GetComponentInChildren<Rigidbody>(includeInactive: true);
        if (m_Rigidbody is not null) m_Rigidbody.IsKinematic = true;
        m_Collider = GameObject.GetComponentInChildren<BoxCollider>(includeInactive: true);
        ThumbnailModel?.SetActive(false);
        RuckModel?.SetActive(false);
        // Made at creation rather than on the first frame, so a highlight the scene lights while laying the basket stays lit.
        // An outline draws every mesh below its object, so it goes on the counter look as a whole.
        Outline ??= (ContentsModel ?? GameObject).AddComponent(new Outline { Color = s_OutlineColor, Width = 4f });
        HideOutline();
    }

    public void OnPointerClick(PointerEventData eventData) => Tap();

    /// <summary>What a tap on the product does, by the pointer or by the key that presses the product in focus.</summary>
    public void Tap()
    {
        if (!Interactive) return;
        HideOutline();
        if (CounterSceneLookup.IsDemoPlaying(RegisterScene) || RegisterScene is null) return;
        RegisterScene.OnClickItem(this, true);
        RegisterScene.HideRangeCircle();
    }

    /// <summary>Lying on the counter, not yet scanned; whether it takes a tap now is the tap's own question.</summary>
    public bool CanTakeFocus => RegisterScene is not null && !IsOut && !IsDestroyed && GameObject.ActiveInHierarchy;

    public RectF FocusRect => (m_FocusRect ??= new()).Of(ContentsModel ?? GameObject);

    void IFocusTarget.Activate()
    {
        World.Digest.Mix(GameObject.Name);
        Tap();
    }

    /// <summary>The product in focus lights up as under a finger held on it.</summary>
    void IFocusTarget.ShowFocus(bool shown)
    {
        if (shown)
        {
            Touch();
            return;
        }
        // A scanned product keeps its scanner flash.
        if (AutoOutline && !IsOut) HideOutline();
        RegisterScene?.HideRangeCircle();
    }

    // The mouse is the finger: the outline shows where a finger would touch, while the button is held, never on a
    // mere hover (which would tell a hazard from a product before it is tapped).
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (World.Input.Held) Touch();
    }

    public void OnPointerDown(PointerEventData eventData) => Touch();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Interactive && AutoOutline) HideOutline();
    }

    void Touch()
    {
        if (!Interactive || CounterSceneLookup.IsDemoPlaying(RegisterScene)) return;
        ShowOutline();
        MarkCue(CueIcons.Chosen);
        RegisterScene?.ShowRangeCircle(Transform.Position);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!Interactive) return;
        if (AutoOutline) HideOutline();
        RegisterScene?.HideRangeCircle();
    }

    /// <summary>A scanned product flashes in the scanner's light as it slides off, so the scan is seen.</summary>
    public void FlashScanned()
    {
        if (Outline is null) return;
        Outline.Color = s_ScanFlashColor;
        Outline.Width = 8f;
        Outline.Enabled = true;
        MarkCue(CueIcons.Right);
        StartSequence(EndScanFlash());
    }

    System.Collections.IEnumerator EndScanFlash()
    {
        yield return Wait.Seconds(ScanFlashSeconds);
        if (Outline is null) yield break;
        Outline.Enabled = false;
        Outline.Color = s_OutlineColor;
        Outline.Width = 4f;
        OutlineCues.Of(World)?.Unmark(Transform);
    }

    public void ShowOutline()
    {
        if (Outline is not null) Outline.Enabled = true;
    }

    public void HideOutline()
    {
        if (Outline is not null) Outline.Enabled = false;
        OutlineCues.Of(World)?.Unmark(Transform);
    }

    /// <summary>
    /// The shape that says what the lit outline means, for colour-blind cues: the corners frame the product, a badge
    /// stands over it.
    /// </summary>
    public void MarkCue(string icon)
    {
        if (OutlineCues.Of(World) is not { } cues) return;
        var size = ColliderSize() * Transform.LocalScale.X;
        if (icon == CueIcons.Chosen) cues.Mark(Transform, icon, new Vector3(0f, size.Y * 0.5f, 0f), MathF.Max(size.X, size.Z) * 1.3f, 72f);
        else cues.Mark(Transform, icon, new Vector3(0f, size.Y + 0.06f, 0f), 0f, 54f);
    }

    /// <summary>A free physics body when true (thrown by an explosion), kinematic otherwise.</summary>
    public void SetRigidbody(bool enable)
    {
        if (m_Rigidbody is not null) m_Rigidbody.IsKinematic = !enable;
    }

    /// <summary>Slides the product to the place the scene gives it; with <paramref name="outArea"/> it is scanned first.</summary>
    public void MoveForward(bool outArea, float time)
    {
        if (outArea) IsOut = true;
        if (RegisterScene is null) return;
        m_MoveTween?.Kill();
        m_MoveTween = Transform.LocalMoveTo(RegisterScene.GetItemFixPos(this), time);
    }

    /// <summary>The product's length along its lane.</summary>
    public float GetSize() => ColliderSize().Z * Transform.LocalScale.Z;

    /// <summary>The product's width across its lane.</summary>
    public float GetSizeX() => ColliderSize().X * Transform.LocalScale.X;

    public void ToThumbnailModel()
    {
        if (ThumbnailModel is not null)
        {
            GameObject.GetComponent<ProductLooks>()?.Prepare(ThumbnailModel);
            ThumbnailModel.SetActive(true);
            ContentsModel?.SetActive(false);
        }
        RuckModel?.SetActive(false);
    }

    Vector3 ColliderSize()
    {
        if (m_Collider is { IsDestroyed: false }) return m_Collider.Size;
        World.Log.Error("Collider not found " + GameObject.Name);
        return Vector3.Zero;
    }
}
