namespace CounterDays.Engine.Desktop;

/// <summary>
/// A picture and its smaller levels, each half the one before down to one texel, laid one after another as the GPU
/// takes them. A texel of a smaller level averages the colours of the four under it weighted by their coverage, so
/// the clear texels around a shape do not darken its edge.
/// </summary>
public static class MipChain
{
    /// <summary>The levels of an RGBA picture (row 0 first) in one array; <paramref name="count"/> is how many.</summary>
    public static byte[] Build(byte[] rgba, int width, int height, out int count)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"A {width} x {height} picture needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        count = 1;
        int total = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        var levels = new byte[total];
        rgba.CopyTo(levels, 0);
        int from = 0, to = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(levels, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }
        return levels;
    }

    static void Halve(byte[] data, int from, int w, int h, int to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int r = 0, g = 0, b = 0, a = 0, n = 0;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int sx = Math.Min(w - 1, x * 2 + dx), sy = Math.Min(h - 1, y * 2 + dy);
                        int i = from + (sy * w + sx) * 4;
                        int alpha = data[i + 3];
                        r += data[i] * alpha;
                        g += data[i + 1] * alpha;
                        b += data[i + 2] * alpha;
                        a += alpha;
                        n++;
                    }
                int o = to + (y * nw + x) * 4;
                if (a > 0)
                {
                    data[o] = (byte)((r + a / 2) / a);
                    data[o + 1] = (byte)((g + a / 2) / a);
                    data[o + 2] = (byte)((b + a / 2) / a);
                }
                data[o + 3] = (byte)((a + n / 2) / n);
            }
    }
}
