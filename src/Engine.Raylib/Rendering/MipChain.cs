namespace CounterDays.Engine.Desktop;

/// <summary>
/// A picture and its smaller levels, each half the one before down to one texel, laid one after another as the GPU
/// takes them. A texel of a smaller level averages the colours of the four under it weighted by their coverage, so
/// the clear texels around a shape do not darken its edge. Texels are 8-bit channels with coverage (alpha) last:
/// four for RGBA, two for grey and alpha.
/// </summary>
public static class MipChain
{
    /// <summary>The levels of a picture (row 0 first) of <paramref name="channels"/> channels a texel, alpha last, in one array; <paramref name="count"/> is how many.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, out int count)
    {
        var levels = new byte[Size(width, height, channels, out count)];
        Build(pixels, width, height, channels, levels);
        return levels;
    }

    /// <summary>Bytes the whole chain of a picture takes, and in <paramref name="count"/> how many levels it has.</summary>
    public static int Size(int width, int height, int channels, out int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        count = 1;
        int total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        return total;
    }

    /// <summary>
    /// Lays the chain into the front of <paramref name="levels"/>, which holds at least <see cref="Size"/> bytes, so a
    /// caller can keep one buffer for every picture it uploads.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, byte[] levels)
    {
        if (pixels.Length != width * height * channels)
            throw new ArgumentException($"A {width} x {height} picture of {channels} channels needs {width * height * channels} bytes, got {pixels.Length}.", nameof(pixels));
        int size = Size(width, height, channels, out _);
        if (levels.Length < size) throw new ArgumentException($"The chain needs {size} bytes, the buffer holds {levels.Length}.", nameof(levels));
        pixels.CopyTo(levels);
        int from = 0, to = pixels.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(levels, from, w, h, to, nw, nh, channels);
            from = to;
            to += nw * nh * channels;
            w = nw;
            h = nh;
        }
    }

    static void Halve(byte[] data, int from, int w, int h, int to, int nw, int nh, int channels)
    {
        int alphaAt = channels - 1;
        Span<int> sums = stackalloc int[channels];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                sums.Clear();
                int a = 0;
                Add(data, from + (y0 * w + x0) * channels, alphaAt, sums, ref a);
                Add(data, from + (y0 * w + x1) * channels, alphaAt, sums, ref a);
                Add(data, from + (y1 * w + x0) * channels, alphaAt, sums, ref a);
                Add(data, from + (y1 * w + x1) * channels, alphaAt, sums, ref a);
                int o = to + (y * nw + x) * channels;
                if (a > 0)
                    for (int c = 0; c < alphaAt; c++) data[o + c] = (byte)((sums[c] + a / 2) / a);
                data[o + alphaAt] = (byte)((a + 2) / 4);
            }
        }
    }

    static void Add(byte[] data, int i, int alphaAt, Span<int> sums, ref int a)
    {
        int alpha = data[i + alphaAt];
        for (int c = 0; c < alphaAt; c++) sums[c] += data[i + c] * alpha;
        a += alpha;
    }
}
