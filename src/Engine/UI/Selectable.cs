using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Base of the tappable controls: an interactable state (also switched off by an enclosing <see cref="CanvasGroup"/>),
/// a tint on the target graphic for the pressed and disabled states, and a small shrink while pressed.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerEnterHandler, IPointerClickHandler, IFocusTarget
{
    bool m_Pressed;
    bool m_Over;
    double m_FlashUntil;
    Vector3 m_RestScale;
    Vector3 m_PressedScale;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted to show the state; by default the one on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor while the pointer holds the control down (1 = none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Seconds a control shows its pressed tint after a key acted on it, so the key typed is seen on screen.</summary>
    public const float FlashSeconds = 0.12f;

    /// <summary>Held down by the pointer while it is over the control, or pressed by a key a moment ago.</summary>
    public bool IsPressed => m_Pressed && m_Over || World.Time.UnscaledTime < m_FlashUntil;

    /// <summary>Whether a tap would act now: interactable, active and allowed by every enclosing group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Acts as if tapped and flashes pressed (for the game's own key shortcuts, tests and the bot); does nothing when not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable) return;
        m_FlashUntil = World.Time.UnscaledTime + FlashSeconds;
        World.Digest.Mix(GameObject.Name);
        OnPressed();
    }

    /// <summary>The focus does not come into its window on this control (a close badge in a corner), though it may move to it.</summary>
    public bool SkipOnEntry { get; set; }

    /// <summary>Whether the keyboard focus may rest here: shown, laid out and taking taps.</summary>
    public virtual bool CanTakeFocus => IsInteractable && GameObject.ActiveInHierarchy && GameObject.GetComponent<RectTransform>() is not null;

    public RectF FocusRect => GameObject.GetComponent<RectTransform>() is { } rect ? rect.ScreenRect : default;

    void IFocusTarget.Activate() => Press();

    /// <summary>What a tap does.</summary>
    protected abstract void OnPressed();

    protected internal override void LateUpdate()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        if (TargetGraphic is not { IsDestroyed: false } g) return;
        g.Tint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }

    protected override void OnDisable()
    {
        m_Pressed = false;
        RestoreScale();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        m_Pressed = true;
        m_Over = true;
        ApplyScale();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        m_Pressed = false;
        RestoreScale();
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData)
    {
        m_Over = true;
        if (m_Pressed) ApplyScale();
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        m_Over = false;
        RestoreScale();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) OnPressed();
    }

    void ApplyScale()
    {
        if (PressedScale == 1f || m_PressedScale != default && Transform.LocalScale == m_PressedScale) return;
        m_RestScale = Transform.LocalScale;
        m_PressedScale = m_RestScale * PressedScale;
        Transform.LocalScale = m_PressedScale;
    }

    void RestoreScale()
    {
        if (m_PressedScale == default) return;
        // Only undo our own change: a tween that took over the scale keeps it.
        if (GameObjectOrNull is { IsDestroyed: false } && Transform.LocalScale == m_PressedScale) Transform.LocalScale = m_RestScale;
        m_PressedScale = default;
    }
}
