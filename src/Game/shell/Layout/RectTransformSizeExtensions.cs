using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

public static class RectTransformSizeExtensions
{
    /// <summary>Gives the rectangle this width and height whatever its anchors span.</summary>
    public static void SetSize(this RectTransform rect, Vector2 size) => rect.SizeDelta += size - rect.Size;
}
