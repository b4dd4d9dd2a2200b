/*
 * Decodes a PNG file into plain RGBA bytes so tests can count and compare colours. Read walks the
 * chunks, joins the compressed image data, inflates it, undoes each row's filter and widens RGB to
 * RGBA. Paeth serves the one filter type that picks among three neighbours. Input it does not
 * support, or whose data is too short, ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CounterDays.Window.Tests;

/// <summary>Just enough PNG decoding to look at a screenshot: 8-bit RGB or RGBA, no interlacing.</summary>
internal static class PngReader
{
    static readonly byte[] s_Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Rgba holds four bytes per pixel, row by row from the top, with no padding.
    /// </summary>
    public sealed record Picture(int Width, int Height, byte[] Rgba);

    public static Picture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(s_Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colorType = data[9], interlace = data[12];
                // The row code below takes one byte per channel and rows in plain order, so other
                // depths, palettes and interlacing are refused.
                if (depth != 8 || interlace != 0 || (colorType != 2 && colorType != 6))
                    throw new InvalidDataException($"Unsupported PNG: depth {depth}, colour type {colorType}, interlace {interlace}.");
                channels = colorType == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, which
            // makes 12 bytes besides the data.
            pos += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("The PNG has no header.");

        // Writing left the position at the end; without the rewind nothing would be inflated.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();
        int stride = width * channels;
        // Each row is preceded by one filter byte, hence stride + 1.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("The PNG's image data is cut short.");

        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = rows.AsSpan(y * stride, stride);
            // The row above the first one counts as zeros.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // These are the decoded bytes of the same channel to the left, above and above
                // left. Rows and bytes must therefore be rebuilt in order.
                int a = i >= channels ? dst[i - channels] : 0;
                int b = up[i];
                int c = i >= channels ? up[i - channels] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                dst[i] = (byte)(src[i] + predictor);
            }
        }

        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[p * 4 + 1] = rows[p * channels + 1];
            rgba[p * 4 + 2] = rows[p * channels + 2];
            // RGB pictures carry no alpha, so their pixels become fully opaque.
            rgba[p * 4 + 3] = channels == 4 ? rows[p * channels + 3] : (byte)255;
        }
        return new Picture(width, height, rgba);
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c. With a = 10, b = 20 and c = 12 the estimate is
        // 18, the distances are 8, 2 and 6, and b wins. Ties go to a, then b.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
