/*
 * Computes a square RGBA picture of a coin from each pixel's distance to the centre and returns it
 * as a named sprite.
 */
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.App.Showcase;

/// <summary>A gold coin drawn pixel by pixel: rim, face, a raised ring and a soft highlight, edges anti-aliased.</summary>
public static class CoinSprite
{
    /// <summary>
    /// The default name is the one the showcase's rich text asks for in its sprite tags, so the two
    /// must change together.
    /// </summary>
    public static Sprite Create(string name = "coin", int size = 128)
    {
        // A new array is all zero, so the pixels skipped outside the coin stay fully transparent.
        var rgba = new byte[size * size * 4];
        float r = size * 0.5f;
        var center = new Vector2(r, r);
        var rim = new Vector3(0.72f, 0.45f, 0.05f);
        var face = new Vector3(1f, 0.78f, 0.18f);
        var ring = new Vector3(0.93f, 0.62f, 0.08f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = Vector2.Distance(p, center) / r;
                // Pixels left to the edge, clamped: at size 128, a pixel centre 0.3 inside the
                // radius of 64 gets about 0.3, and one a whole pixel inside gets 1.
                float coverage = Math.Clamp((1f - d) * r, 0f, 1f);
                if (coverage <= 0f) continue;
                Vector3 c = d > 0.86f ? rim : face;
                if (d > 0.62f && d < 0.7f) c = ring;
                // A highlight toward the top-left, as if lit from there.
                var toLight = (p - center) / r - new Vector2(-0.35f, -0.35f);
                // Falls from 1 at the highlight's centre to 0 at 0.55 radii; squaring it below
                // softens the outer part.
                float shine = MathF.Max(0f, 1f - toLight.Length() / 0.55f);
                c = Vector3.Lerp(c, Vector3.One, shine * shine * 0.55f);
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(c.X * 255f);
                rgba[i + 1] = (byte)(c.Y * 255f);
                rgba[i + 2] = (byte)(c.Z * 255f);
                rgba[i + 3] = (byte)(coverage * 255f);
            }
        return new Sprite(name, size, size, rgba);
    }
}
