using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The mouse as the finger: its position mapped from window pixels into design pixels through the letterbox, and
/// every change of its left button queued where it happened.
/// </summary>
public sealed class MousePointer : PointerEventQueue
{
    readonly Log m_Log;
    bool m_Hooked;

    public MousePointer(Log log) => m_Log = log;

    /// <summary>The letterbox of the window's last layout; the host refreshes it when the window changes size.</summary>
    public Letterbox Letterbox { get; set; } = new(0f, 0f, 1f);

    /// <summary>Starts hearing the button as it changes; called once the window is open.</summary>
    public void Attach()
    {
        m_Hooked = MouseButtonEvents.Attach(this);
        if (!m_Hooked) m_Log.Info("input: mouse button read once a frame");
    }

    public override void Poll(List<PointerSample> states)
    {
        Position = Letterbox.ToDesign(Raylib.GetMousePosition());
        // The callback already queued each change; without it the button's state now is all there is.
        if (!m_Hooked) Held = Raylib.IsMouseButtonDown(MouseButton.Left);
        base.Poll(states);
    }

    internal void OnButton(bool down)
    {
        Position = Letterbox.ToDesign(Raylib.GetMousePosition());
        Held = down;
    }

    internal void OnCallbackFailed(Exception e) => m_Log.Error("input: mouse button lost: " + e.Message);
}
