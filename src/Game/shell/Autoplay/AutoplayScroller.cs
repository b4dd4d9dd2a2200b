using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's way with a list longer than its view: it drags the list with the finger, as a player would, until the
/// cell it wants lies inside the view, and waits for the list to come to rest before it looks again.
/// </summary>
public sealed class AutoplayScroller
{
    /// <summary>Screen pixels left between the wanted cell and the view's edge, so the whole cell can be tapped.</summary>
    public const float EdgeRoom = 24f;

    /// <summary>Share of the view's height one stroke may move the list, so every stroke starts and ends on the list.</summary>
    public const float LongestStroke = 0.6f;

    readonly AutoplayFinger m_Finger;

    public AutoplayScroller(AutoplayFinger finger) => m_Finger = finger;

    /// <summary>
    /// Drags <paramref name="scroll"/> towards <paramref name="cell"/>; true while a stroke was made or the list is still
    /// moving, false when the cell already lies inside the view (or the list cannot be touched), so there is nothing to drag.
    /// </summary>
    public bool BringIntoView(ScrollView scroll, GameObject cell)
    {
        if (!scroll.IsActiveAndEnabled || scroll.Viewport is not { IsDestroyed: false } viewport) return false;
        if (cell.GetComponent<RectTransform>() is not { } rect) return false;
        if (scroll.IsDragging || scroll.Velocity != Vector2.Zero) return true;
        var view = viewport.ScreenRect;
        var area = rect.ScreenRect;
        var shift = new Vector2(
            scroll.Horizontal ? Shift(area.X, area.Right, view.X, view.Right) : 0f,
            scroll.Vertical ? Shift(area.Y, area.Bottom, view.Y, view.Bottom) : 0f);
        if (shift == Vector2.Zero) return false;
        shift.X = Math.Clamp(shift.X, -view.Width * LongestStroke, view.Width * LongestStroke);
        shift.Y = Math.Clamp(shift.Y, -view.Height * LongestStroke, view.Height * LongestStroke);
        // A list that cannot be touched this frame (still growing in) is looked at again in the next one.
        m_Finger.Drag(viewport, shift);
        return true;
    }

    /// <summary>How far the content must move along one axis for the cell to lie inside the view, with room to spare.</summary>
    static float Shift(float cellMin, float cellMax, float viewMin, float viewMax)
    {
        if (cellMin < viewMin) return viewMin - cellMin + EdgeRoom;
        if (cellMax > viewMax) return viewMax - cellMax - EdgeRoom;
        return 0f;
    }
}
