using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Layout;

/// <summary>
/// Where an interface command's rectangle stands on screen once turned around its pivot, and how a box sits against a
/// rounded shape: what the fit check needs to tell whether letters stay on their panel or run under a badge.
/// </summary>
static class DrawGeometry
{
    /// <summary>The screen point of <paramref name="p"/>, given in the unturned frame of <paramref name="d"/>.</summary>
    public static Vector2 ToScreen(in UiDraw d, Vector2 p)
    {
        if (d.Rotation == 0f) return p;
        var (sin, cos) = MathF.SinCos(d.Rotation * MathF.PI / 180f);
        var o = p - d.Pivot;
        return d.Pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
    }

    /// <summary>The point of <paramref name="screen"/> in the unturned frame of <paramref name="d"/>.</summary>
    public static Vector2 ToLocal(in UiDraw d, Vector2 screen)
    {
        if (d.Rotation == 0f) return screen;
        var (sin, cos) = MathF.SinCos(d.Rotation * MathF.PI / 180f);
        var o = screen - d.Pivot;
        return d.Pivot + new Vector2(o.X * cos + o.Y * sin, -o.X * sin + o.Y * cos);
    }

    /// <summary>The box <paramref name="box"/> of command <paramref name="from"/>'s frame, as the box it takes in <paramref name="to"/>'s frame.</summary>
    public static RectF Into(RectF box, in UiDraw from, in UiDraw to)
    {
        if (from.Rotation == to.Rotation && (from.Rotation == 0f || from.Pivot == to.Pivot)) return box;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in stackalloc Vector2[] { new(box.X, box.Y), new(box.Right, box.Y), new(box.X, box.Bottom), new(box.Right, box.Bottom) })
        {
            var p = ToLocal(to, ToScreen(from, corner));
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    /// <summary>The corner radius a command's shape really has: none for plain rectangles and pictures, at most half its short side.</summary>
    public static float Radius(in UiDraw d) =>
        d.Kind == UiDrawKind.RoundedRect ? MathF.Min(d.CornerRadius, MathF.Min(d.Rect.Width, d.Rect.Height) * 0.5f) : 0f;

    /// <summary>How far the farthest corner of <paramref name="box"/> lies outside the shape (0 when the box is inside).</summary>
    public static float Overshoot(RectF box, RectF shape, float radius)
    {
        var inner = Shrink(shape, radius);
        float worst = 0f;
        foreach (var corner in stackalloc Vector2[] { new(box.X, box.Y), new(box.Right, box.Y), new(box.X, box.Bottom), new(box.Right, box.Bottom) })
            worst = MathF.Max(worst, Distance(inner, corner) - radius);
        return worst;
    }

    /// <summary>How deep <paramref name="box"/> reaches into the shape (0 when they only touch or stay apart).</summary>
    public static float Depth(RectF box, RectF shape, float radius)
    {
        var inner = Shrink(shape, radius);
        float dx = MathF.Max(0f, MathF.Max(inner.X - box.Right, box.X - inner.Right));
        float dy = MathF.Max(0f, MathF.Max(inner.Y - box.Bottom, box.Y - inner.Bottom));
        float apart = MathF.Sqrt(dx * dx + dy * dy);
        if (apart > 0f) return MathF.Max(0f, radius - apart);
        // The box reaches the shape's inner rectangle: as deep as the smaller of the two overlaps plus the rounding.
        float ox = MathF.Min(box.Right, inner.Right) - MathF.Max(box.X, inner.X);
        float oy = MathF.Min(box.Bottom, inner.Bottom) - MathF.Max(box.Y, inner.Y);
        return MathF.Min(ox, oy) + radius;
    }

    /// <summary>
    /// Whether a picture's own pixels show (at least <paramref name="least"/> opaque once tinted) anywhere inside
    /// <paramref name="box"/>, given in the frame of command <paramref name="from"/>; a soft glow's faded rim hides nothing.
    /// </summary>
    public static bool PictureShows(in UiDraw d, RectF box, in UiDraw from, float least)
    {
        if (d.Sprite is not { } sprite) return true;
        var r = d.Rect;
        var inside = new RectF(r.X + 1f, r.Y + 1f, r.Width - 2f, r.Height - 2f);
        var rgba = sprite.Rgba;
        const float Step = 2f;
        for (float y = box.Y; y <= box.Bottom; y += Step)
            for (float x = box.X; x <= box.Right; x += Step)
            {
                var p = ToLocal(d, ToScreen(from, new Vector2(x, y)));
                if (!inside.Contains(p)) continue;
                int px = Math.Clamp((int)((p.X - r.X) / r.Width * sprite.Width), 0, sprite.Width - 1);
                int py = Math.Clamp((int)((p.Y - r.Y) / r.Height * sprite.Height), 0, sprite.Height - 1);
                if (rgba[(py * sprite.Width + px) * 4 + 3] / 255f * d.Color.A >= least) return true;
            }
        return false;
    }

    static RectF Shrink(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));

    static float Distance(RectF r, Vector2 p)
    {
        float dx = MathF.Max(0f, MathF.Max(r.X - p.X, p.X - r.Right));
        float dy = MathF.Max(0f, MathF.Max(r.Y - p.Y, p.Y - r.Bottom));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
