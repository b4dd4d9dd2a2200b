using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The mouse as the finger: its position mapped from window pixels into design pixels through the letterbox.</summary>
public sealed class MousePointer : IPointerSource
{
    /// <summary>The letterbox of the window's last layout; the host refreshes it when the window changes size.</summary>
    public Letterbox Letterbox { get; set; } = new(0f, 0f, 1f);

    public PointerSample Sample() =>
        new(Letterbox.ToDesign(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
}
