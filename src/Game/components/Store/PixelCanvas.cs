/*
 * Holds a picture as raw bytes that FillRect and FillDisc overwrite, until ToSprite copies them
 * into a sprite.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Components.Store;

/// <summary>An RGBA picture painted with rectangles and discs while the store is built, then handed over as a sprite.</summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, row after row from the top.
    /// </summary>
    readonly byte[] m_Rgba;

    public PixelCanvas(int width, int height, Color fill)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        m_Rgba = new byte[width * height * 4];
        FillRect(0, 0, width, height, fill);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the rectangle from (x, y) (row 0 at the top), cut to the picture.</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                int i = (py * Width + px) * 4;
                m_Rgba[i] = r;
                m_Rgba[i + 1] = g;
                m_Rgba[i + 2] = b;
                m_Rgba[i + 3] = a;
            }
    }

    /// <summary>
    /// Paints pixels whose centre lies within the radius: radius 1 at (2, 2) gives four pixels.
    /// FillRect cuts off those outside the picture.
    /// </summary>
    public void FillDisc(float cx, float cy, float radius, Color color)
    {
        int x0 = (int)MathF.Floor(cx - radius), x1 = (int)MathF.Ceiling(cx + radius);
        int y0 = (int)MathF.Floor(cy - radius), y1 = (int)MathF.Ceiling(cy + radius);
        float r2 = radius * radius;
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                float dx = px + 0.5f - cx, dy = py + 0.5f - cy;
                if (dx * dx + dy * dy <= r2) FillRect(px, py, 1, 1, color);
            }
    }

    /// <summary>
    /// The copy keeps later painting out of the sprite.
    /// </summary>
    public Sprite ToSprite(string name) => new(name, Width, Height, (byte[])m_Rgba.Clone());

    /// <summary>
    /// Values outside 0 to 1 are clamped, so 1.2 becomes 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
