using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The keyboard and gamepad focus: each frame a key or button is pressed, the top window taking keys (the
/// <see cref="IFocusScope"/> drawn over all the others) gets the press first; what it leaves, Tab and Shift+Tab move
/// the focus in reading order, the arrows move it to the nearest control that way, and Confirm presses the control in
/// focus (or the window's main control while no focus shows). The focus shows as a ring once the keys have moved it,
/// and hides again when the pointer is used, so a mouse player never sees it.
/// </summary>
public sealed class FocusNavigator : Behaviour
{
    /// <summary>Above every window and dialog.</summary>
    public const int RingSortingOrder = 1000;

    /// <summary>How far the ring stands out around the control, in design pixels.</summary>
    const float RingMargin = 8f;

    readonly List<IFocusTarget> m_Targets = new(64);
    IFocusScope? m_Scope;
    IFocusTarget? m_Focus;
    bool m_Shown;
    RoundedPanel? m_Ring;
    RectTransform? m_RingParent;

    /// <summary>The ring's colour.</summary>
    public Color RingColor = new(1f, 0.8f, 0.18f);

    /// <summary>The window that took the keys last, if any.</summary>
    public IFocusScope? Scope => m_Scope;

    /// <summary>The control the focus rests on, shown or not.</summary>
    public IFocusTarget? Focus => m_Focus;

    /// <summary>Whether the ring shows.</summary>
    public bool IsShown => m_Shown && m_Focus is { CanTakeFocus: true };

    protected override void Awake() => BuildRing();

    /// <summary>The ring around the control in focus, for a cap to sit on.</summary>
    public RectTransform Ring => m_Ring!.RectTransform;

    protected internal override void Update()
    {
        var actions = World.Actions;
        var presses = actions.Presses;
        if (actions.LastDevice == InputDevice.Pointer && m_Shown) Hide();
        if (presses.Count == 0 && !m_Shown) return;
        Follow(FindTop(World));
        for (int i = 0; i < presses.Count; i++)
        {
            if (m_Scope is null) break;
            var press = presses[i];
            if (m_Scope.OnKey(press))
            {
                Follow(FindTop(World));
                continue;
            }
            if (actions.Starts(press, InputAction.Next)) Step(+1);
            else if (actions.Starts(press, InputAction.Previous)) Step(-1);
            else if (actions.Starts(press, InputAction.Up)) Move(new Vector2(0f, -1f));
            else if (actions.Starts(press, InputAction.Down)) Move(new Vector2(0f, 1f));
            else if (actions.Starts(press, InputAction.Left)) Move(new Vector2(-1f, 0f));
            else if (actions.Starts(press, InputAction.Right)) Move(new Vector2(1f, 0f));
            else if (actions.Starts(press, InputAction.Confirm))
            {
                Confirm();
                Follow(FindTop(World));
            }
        }
    }

    protected internal override void LateUpdate()
    {
        if (m_Ring is null || m_RingParent is null) return;
        bool show = IsShown;
        if (m_Ring.GameObject.ActiveSelf != show) m_Ring.GameObject.SetActive(show);
        if (!show) return;
        var rect = m_Focus!.FocusRect;
        float scale = m_RingParent.LocalToScreen.M11;
        if (scale <= 0f || !m_RingParent.ScreenToLocal(rect.Center, out var local)) return;
        m_Ring.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
        m_Ring.RectTransform.SizeDelta = new Vector2(rect.Width / scale + RingMargin * 2f, rect.Height / scale + RingMargin * 2f);
    }

    /// <summary>
    /// Shows the focus on a control of the top window at once, as a key of the control's own does (the number of a
    /// product at the counter); nothing when it cannot take the focus.
    /// </summary>
    public void FocusOn(IFocusTarget target)
    {
        Follow(FindTop(World));
        if (m_Scope is null || !target.CanTakeFocus) return;
        ShowAt(target);
    }

    /// <summary>
    /// The fewest presses of Next (above 0) or Previous (below 0) that bring the focus shown in the top window to
    /// <paramref name="target"/>; none while no focus shows there or the target is not one of its controls.
    /// </summary>
    public int? StepsTo(IFocusTarget target)
    {
        if (!IsShown || m_Scope is null || m_Scope != FindTop(World)) return null;
        Collect();
        int to = m_Targets.IndexOf(target);
        int from = m_Targets.IndexOf(m_Focus!);
        if (to < 0 || from < 0) return null;
        int count = m_Targets.Count;
        int forward = (to - from + count) % count;
        return forward <= count - forward ? forward : forward - count;
    }

    /// <summary>The top window taking keys now, or none.</summary>
    public static IFocusScope? FindTop(World world) => world.Ui.FindTop<IFocusScope>(static scope => scope.TakesKeys);

    /// <summary>A new top window starts with no focus; the ring, if it showed, moves into it.</summary>
    void Follow(IFocusScope? scope)
    {
        if (scope == m_Scope) return;
        bool wasShown = m_Shown;
        SetFocus(null);
        m_Shown = false;
        m_Scope = scope;
        if (wasShown && scope is not null) ShowAt(Entry());
    }

    void Hide()
    {
        m_Shown = false;
        SetFocus(null);
    }

    void Confirm()
    {
        if (IsShown)
        {
            m_Focus!.Activate();
            return;
        }
        if (m_Scope!.MainControl is { CanTakeFocus: true } main) main.Activate();
        else ShowAt(Entry());
    }

    /// <summary>Where the focus comes in: the window's first focus, else the first control in reading order.</summary>
    IFocusTarget? Entry()
    {
        if (m_Scope!.FirstFocus is { CanTakeFocus: true } first) return first;
        Collect();
        for (int i = 0; i < m_Targets.Count; i++)
            if (m_Targets[i] is not Selectable { SkipOnEntry: true }) return m_Targets[i];
        return m_Targets.Count > 0 ? m_Targets[0] : null;
    }

    void Step(int direction)
    {
        if (!IsShown)
        {
            ShowAt(Entry());
            return;
        }
        Collect();
        if (m_Targets.Count == 0) return;
        int index = m_Targets.IndexOf(m_Focus!);
        index = index < 0 ? 0 : (index + direction + m_Targets.Count) % m_Targets.Count;
        ShowAt(m_Targets[index]);
    }

    void Move(Vector2 direction)
    {
        if (!IsShown)
        {
            ShowAt(Entry());
            return;
        }
        Collect();
        var from = m_Focus!.FocusRect.Center;
        IFocusTarget? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < m_Targets.Count; i++)
        {
            var target = m_Targets[i];
            if (target == m_Focus) continue;
            var offset = target.FocusRect.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        if (best is not null) ShowAt(best);
    }

    void ShowAt(IFocusTarget? target)
    {
        if (target is null) return;
        SetFocus(target);
        m_Shown = true;
        if (target is Behaviour { IsDestroyed: false } behaviour && behaviour.GameObject.GetComponentInParent<ScrollView>() is { } scroll)
            scroll.Reveal(target.FocusRect);
    }

    void SetFocus(IFocusTarget? target)
    {
        if (target == m_Focus) return;
        m_Focus?.ShowFocus(false);
        m_Focus = target;
        m_Focus?.ShowFocus(true);
    }

    /// <summary>The scope's targets that can take the focus, in reading order: rows from the top, each from the left.</summary>
    void Collect()
    {
        m_Targets.Clear();
        m_Scope?.CollectFocusTargets(m_Targets);
        for (int i = m_Targets.Count - 1; i >= 0; i--)
            if (!m_Targets[i].CanTakeFocus) m_Targets.RemoveAt(i);
        // Insertion sort: stable and short lists.
        for (int i = 1; i < m_Targets.Count; i++)
        {
            var t = m_Targets[i];
            int j = i - 1;
            while (j >= 0 && ReadsBefore(t.FocusRect, m_Targets[j].FocusRect))
            {
                m_Targets[j + 1] = m_Targets[j];
                j--;
            }
            m_Targets[j + 1] = t;
        }
    }

    /// <summary>Above means before; on one row (their middles within half the smaller height), left means before.</summary>
    static bool ReadsBefore(RectF a, RectF b)
    {
        float tolerance = MathF.Min(a.Height, b.Height) * 0.5f;
        float dy = a.Center.Y - b.Center.Y;
        if (MathF.Abs(dy) > tolerance) return dy < 0f;
        return a.Center.X < b.Center.X;
    }

    void BuildRing()
    {
        var canvas = Ui.Canvas(World, "FocusRing", RingSortingOrder);
        canvas.GameObject.Transform.SetParent(Transform, worldPositionStays: false);
        m_RingParent = canvas.Rect;
        var ring = Ui.Panel(canvas.Rect, "Ring", RingColor, 22f);
        ring.Outline = 6f;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(10f, 10f), Anchors.Center);
        ring.GameObject.SetActive(false);
        m_Ring = ring;
    }
}
