namespace CounterDays.Engine;

/// <summary>Linear RGBA colour with components in [0, 1]; floats so that tweens can blend it.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static Color FromRgb(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; returns false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length != 6 && text.Length != 8) return false;
        if (!byte.TryParse(text[0..2], System.Globalization.NumberStyles.HexNumber, null, out var r)) return false;
        if (!byte.TryParse(text[2..4], System.Globalization.NumberStyles.HexNumber, null, out var g)) return false;
        if (!byte.TryParse(text[4..6], System.Globalization.NumberStyles.HexNumber, null, out var b)) return false;
        byte a = 255;
        if (text.Length == 8 && !byte.TryParse(text[6..8], System.Globalization.NumberStyles.HexNumber, null, out a)) return false;
        color = FromRgb(r, g, b, a);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public Color Multiply(Color other) => new(R * other.R, G * other.G, B * other.B, A * other.A);
}
