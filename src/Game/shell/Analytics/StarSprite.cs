/*
 * Produces the two rating star pictures as RGBA bytes, computed from geometry rather than loaded.
 * Create hands the sprite a callback, and Paint runs when the pixels are needed. Paint tests
 * sample points in each pixel against two concentric stars from Points, using Inside, and turns
 * the hit counts into edge colour, face colour and transparency.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>A five-pointed star drawn pixel by pixel with an outline and smooth edges: full (gold) or empty (grey).</summary>
public static class StarSprite
{
    public const string FullName = "review_star_full";
    public const string EmptyName = "review_star_empty";

    /// <summary>
    /// Samples per axis, so each pixel is tested at 16 points.
    /// </summary>
    const int Samples = 4;

    /// <summary>The star, painted the first time it is shown.</summary>
    public static Sprite Create(bool full, int size = 128) => new(full ? FullName : EmptyName, size, size, () => Paint(full, size));

    static byte[] Paint(bool full, int size)
    {
        var fill = full ? Theme.Gold : Color.FromRgb(226, 230, 238);
        var edge = full ? Theme.GoldDark : Theme.Disabled;
        var shine = full ? Color.FromRgb(255, 226, 120) : Color.FromRgb(242, 244, 248);
        var outer = Points(size * 0.5f, size * 0.47f);
        // The smaller radius leaves a band between the two stars, which becomes the outline.
        var inner = Points(size * 0.5f, size * 0.33f);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int inOuter = 0, inInner = 0, inShine = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples);
                        if (!Inside(outer, p)) continue;
                        inOuter++;
                        if (!Inside(inner, p)) continue;
                        inInner++;
                        // The upper half of the face catches the light.
                        if (p.Y < size * 0.46f) inShine++;
                    }
                // Skipped pixels stay at zero, fully transparent, and the division by inOuter
                // below never meets zero.
                if (inOuter == 0) continue;
                float total = Samples * Samples;
                var face = Color.Lerp(fill, shine, inInner == 0 ? 0f : inShine / (float)inInner * 0.6f);
                // Dividing by inOuter rather than by all samples keeps the colour undimmed at the
                // rim; partial coverage goes into alpha alone, so 4 hits of 16 give 63.
                var c = Color.Lerp(edge, face, inInner / (float)inOuter);
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = (byte)(inOuter / total * 255f);
            }
        return rgba;
    }

    /// <summary>The ten corners of a star around the centre, tips at <paramref name="radius"/>, point up.</summary>
    static Vector2[] Points(float center, float radius)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.46f;
            // Starts straight up, since y grows downwards, and turns 36 degrees per corner; even
            // corners are tips, odd ones notches.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = new Vector2(center + r * MathF.Cos(angle), center * 1.04f + r * MathF.Sin(angle));
        }
        return points;
    }

    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Even-odd rule: each edge crossed to the right of the point flips the answer. The
            // first test rejects horizontal edges, so the division never has a zero divisor.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
