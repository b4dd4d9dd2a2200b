using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>
/// A square RGBA canvas painted in layers from signed distances (negative inside), anti-aliased over one pixel.
/// Coordinates are in the unit square around the centre: x right, y down, both from -1 to 1.
/// </summary>
sealed class IconPainter
{
    readonly Vector4[] m_Pixels;

    public IconPainter(int size)
    {
        Size = size;
        m_Pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>The point at the centre of pixel (x, y).</summary>
    public Vector2 At(int x, int y) => new((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);

    /// <summary>How much of the pixel a shape covers, from its distance in unit-square coordinates.</summary>
    public float Coverage(float distance) => Math.Clamp(0.5f - distance * Size * 0.5f, 0f, 1f);

    /// <summary>Lays a colour over pixel (x, y) with the given opacity.</summary>
    public void Blend(int x, int y, Vector3 color, float alpha)
    {
        if (alpha <= 0f) return;
        ref var dst = ref m_Pixels[y * Size + x];
        // Premultiplied "over".
        var src = new Vector4(color * alpha, alpha);
        dst = src + dst * (1f - alpha);
    }

    public Sprite ToSprite(string name)
    {
        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < m_Pixels.Length; i++)
        {
            var p = m_Pixels[i];
            if (p.W <= 0f) continue;
            var c = new Vector3(p.X, p.Y, p.Z) / p.W;
            rgba[i * 4] = ToByte(c.X);
            rgba[i * 4 + 1] = ToByte(c.Y);
            rgba[i * 4 + 2] = ToByte(c.Z);
            rgba[i * 4 + 3] = ToByte(p.W);
        }
        return new Sprite(name, Size, Size, rgba);
    }

    /// <summary>A square picture painted the first time it is shown, so one that never shows costs nothing at start.</summary>
    public static Sprite Later(string name, int size, Func<Sprite> paint) => new(name, size, size, () => paint().Rgba);

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    // Signed distances of the shapes the icons are made of.

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A heart about 1.2 wide and 1.1 tall, its point at <paramref name="bottom"/>, scaled by <paramref name="scale"/>.</summary>
    public static float Heart(Vector2 p, Vector2 bottom, float scale)
    {
        // The classic heart distance is written y up from the point at the bottom.
        var q = new Vector2(MathF.Abs(p.X - bottom.X), bottom.Y - p.Y) / scale;
        float d;
        if (q.Y + q.X > 1f) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        else
        {
            float a = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            float m = 0.5f * MathF.Max(q.X + q.Y, 0f);
            float b = Vector2.DistanceSquared(q, new Vector2(m, m));
            d = MathF.Sqrt(MathF.Min(a, b)) * MathF.Sign(q.X - q.Y);
        }
        return d * scale;
    }

    /// <summary>A closed polygon (any winding): distance to the nearest edge, negative inside by the even-odd rule.</summary>
    public static float Polygon(Vector2 p, Vector2[] points)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var e = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + e * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>The corners of a five-pointed star pointing up.</summary>
    public static Vector2[] StarPoints(Vector2 centre, float radius, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI * i / 5f;
            float r = (i & 1) == 0 ? radius : radius * inner;
            points[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * r;
        }
        return points;
    }
}
