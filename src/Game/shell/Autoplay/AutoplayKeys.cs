using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's hands on the keyboard or the gamepad: it presses the keys or buttons the key map binds, into the same
/// queue the player's keys and buttons arrive in, and never touches the pointer. An action with a key of its own on
/// the device (the terminal's digits on the keyboard, the payment taken by Y) is pressed at once; any other control
/// is reached as a player reaches it, by moving the focus to it (by a key that brings the focus there, or Tab and
/// Shift+Tab, or the bumpers) and pressing Confirm once the focus shows on it. One press a frame, each seen by the
/// game before the next.
/// </summary>
public sealed class AutoplayKeys : IAutoplayHand
{
    /// <summary>Frames left between two presses, so the game has acted on one before the bot looks again.</summary>
    public const int RestFrames = 1;

    readonly World m_World;
    readonly KeyEventQueue m_Keyboard;
    readonly GamepadEventQueue m_Gamepad;
    readonly InputDevice m_Device;
    readonly List<IFocusTarget> m_Targets = new(64);
    FocusNavigator? m_Navigator;
    int m_Rest;
    // The control in focus waiting to stand still, and where it stood when last looked at.
    IFocusTarget? m_Settling;
    RectF m_SettlingRect;
    long m_SettlingFrame = -1;

    public AutoplayKeys(World world, InputDevice device, KeyEventQueue keyboard, GamepadEventQueue gamepad)
    {
        if (device is not (InputDevice.Keyboard or InputDevice.Gamepad)) throw new ArgumentOutOfRangeException(nameof(device), device, "the bot's keys are a keyboard's or a gamepad's");
        m_World = world;
        m_Device = device;
        m_Keyboard = keyboard;
        m_Gamepad = gamepad;
    }

    /// <summary>The key of its own that brings the focus straight to a control (a product's number at the counter), if it has one.</summary>
    public Func<IFocusTarget, InputAction?>? FocusKeyOf { get; set; }

    public InputDevice Device => m_Device;

    public int TapCount { get; private set; }

    /// <summary>The last press was Confirm on the control, or the action's own key; not a move of the focus.</summary>
    public bool Acted { get; private set; }

    /// <summary>Keys never drag.</summary>
    public int DragCount => 0;

    public bool Advance()
    {
        if (m_Rest <= 0) return true;
        m_Rest--;
        return false;
    }

    public bool TapUi(GameObject? element) => Activate(TargetOf(element));

    /// <summary>The focus passes over whatever stands beside the object, so there is nothing to keep clear of.</summary>
    public bool TapObject(GameObject? obj, IReadOnlyList<GameObject>? keepClearOf = null) => Activate(TargetOf(obj));

    public bool Press(InputAction action, GameObject? control) =>
        m_World.Actions.Map.First(action, m_Device) is { } code ? Send(code, acts: true) : TapUi(control);

    /// <summary>The focus scrolls a list to the control it moves to, so there is never a list to drag.</summary>
    public bool BringIntoView(ScrollView scroll, GameObject cell) => false;

    /// <summary>
    /// One press on the way to pressing <paramref name="target"/>: Confirm once the focus shows on it, else a move of
    /// the focus towards it; false when it is not a control of the window that takes the keys now.
    /// </summary>
    bool Activate(IFocusTarget? target)
    {
        if (target is null || !target.CanTakeFocus || Navigator() is not { } navigator) return false;
        if (FocusNavigator.FindTop(m_World) is not { } scope || !IsControlOf(scope, target)) return false;
        if (navigator.IsShown && navigator.Focus == target && navigator.Scope == scope)
        {
            if (IsSteady(target)) return Send(InputAction.Confirm, acts: true);
            // A dialog still growing in, or a product still closing up, takes no press yet: it is waited for.
            Acted = false;
            return true;
        }
        if (FocusKeyOf?.Invoke(target) is { } own && m_World.Actions.Map.First(own, m_Device) is { } key) return Send(key, acts: false);
        return Send(navigator.StepsTo(target) < 0 ? InputAction.Previous : InputAction.Next, acts: false);
    }

    /// <summary>True when the control stood where it stands now in the frame before too, as the finger waits for it.</summary>
    bool IsSteady(IFocusTarget target)
    {
        var rect = target.FocusRect;
        long frame = m_World.Time.FrameCount;
        bool steady = m_Settling == target && m_SettlingFrame == frame - 1
            && MathF.Abs(rect.X - m_SettlingRect.X) <= AutoplayFinger.SteadyPixels && MathF.Abs(rect.Y - m_SettlingRect.Y) <= AutoplayFinger.SteadyPixels
            && MathF.Abs(rect.Width - m_SettlingRect.Width) <= AutoplayFinger.SteadyPixels && MathF.Abs(rect.Height - m_SettlingRect.Height) <= AutoplayFinger.SteadyPixels;
        m_Settling = target;
        m_SettlingRect = rect;
        m_SettlingFrame = frame;
        return steady;
    }

    bool IsControlOf(IFocusScope scope, IFocusTarget target)
    {
        m_Targets.Clear();
        scope.CollectFocusTargets(m_Targets);
        bool found = m_Targets.Contains(target);
        m_Targets.Clear();
        return found;
    }

    FocusNavigator? Navigator()
    {
        if (m_Navigator is { IsDestroyed: false }) return m_Navigator;
        m_Navigator = m_World.FindObjectOfType<FocusNavigator>();
        return m_Navigator;
    }

    /// <summary>The control a press of the element reaches: the element or the nearest of its parents the focus can rest on.</summary>
    static IFocusTarget? TargetOf(GameObject? element) =>
        element is null || element.IsDestroyed ? null : element.GetComponentInParent<IFocusTarget>();

    bool Send(InputAction action, bool acts) => m_World.Actions.Map.First(action, m_Device) is { } code && Send(code, acts);

    bool Send(InputCode code, bool acts)
    {
        if (code.IsKeyboard) m_Keyboard.Press(code.Key, code.Modifiers);
        else m_Gamepad.Press(code.Button);
        TapCount++;
        Acted = acts;
        m_Rest = RestFrames;
        return true;
    }
}
