using System.Text;

namespace CounterDays.Engine;

/// <summary>One parsed piece of rich text: characters with the colour of their tag (none: the text's own colour), or a sprite.</summary>
public readonly record struct RichSpan(string Text, Color? Color, Sprite? Sprite);

/// <summary>
/// Parses the tags the game writes: <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;/color&gt;</c>
/// (nesting) and <c>&lt;sprite name="coin"&gt;</c>. Anything else, a malformed tag, an unknown sprite or a closing tag
/// without an opening one, stays as literal text so that mistakes show on screen.
/// </summary>
public static class RichText
{
    const string ColorOpen = "<color=";
    const string ColorClose = "</color>";
    const string SpriteOpen = "<sprite";

    // Scratch reused across calls, so parsing a tagged text allocates only its spans' strings.
    [ThreadStatic] static List<Color>? s_Colors;
    [ThreadStatic] static StringBuilder? s_Literal;

    /// <summary>
    /// Replaces the contents of <paramref name="spans"/> with the pieces of <paramref name="text"/>. A text without
    /// tags becomes one span of the text itself, so a changing plain label allocates nothing.
    /// </summary>
    public static void Parse(string text, SpriteLibrary sprites, List<RichSpan> spans)
    {
        spans.Clear();
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0) spans.Add(new RichSpan(text, null, null));
            return;
        }
        var colors = s_Colors ??= new List<Color>();
        var literal = s_Literal ??= new StringBuilder();
        colors.Clear();
        literal.Clear();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryColorOpen(text, i, out var color, out int end))
                {
                    Flush(spans, literal, colors);
                    colors.Add(color);
                    i = end;
                    continue;
                }
                if (colors.Count > 0 && Matches(text, i, ColorClose))
                {
                    Flush(spans, literal, colors);
                    colors.RemoveAt(colors.Count - 1);
                    i += ColorClose.Length;
                    continue;
                }
                if (TrySprite(text, i, sprites, out var sprite, out end))
                {
                    Flush(spans, literal, colors);
                    spans.Add(new RichSpan("", Top(colors), sprite));
                    i = end;
                    continue;
                }
            }
            literal.Append(text[i]);
            i++;
        }
        Flush(spans, literal, colors);
    }

    static Color? Top(List<Color> colors) => colors.Count > 0 ? colors[^1] : null;

    static void Flush(List<RichSpan> spans, StringBuilder literal, List<Color> colors)
    {
        if (literal.Length == 0) return;
        spans.Add(new RichSpan(literal.ToString(), Top(colors), null));
        literal.Clear();
    }

    static bool Matches(string text, int at, string token) => string.CompareOrdinal(text, at, token, 0, token.Length) == 0;

    static bool TryColorOpen(string text, int at, out Color color, out int end)
    {
        color = default;
        end = at;
        if (!Matches(text, at, ColorOpen)) return false;
        int close = text.IndexOf('>', at);
        if (close < 0) return false;
        var value = Unquote(text.AsSpan(at + ColorOpen.Length, close - at - ColorOpen.Length));
        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHex(value, out color)) return false;
        end = close + 1;
        return true;
    }

    static bool TrySprite(string text, int at, SpriteLibrary sprites, out Sprite? sprite, out int end)
    {
        sprite = null;
        end = at;
        if (!Matches(text, at, SpriteOpen)) return false;
        int close = text.IndexOf('>', at);
        if (close < 0) return false;
        var inner = text.AsSpan(at + SpriteOpen.Length, close - at - SpriteOpen.Length).Trim();
        ReadOnlySpan<char> name;
        if (inner.StartsWith("name=", StringComparison.Ordinal)) name = Unquote(inner["name=".Length..]);
        else if (inner.StartsWith("=", StringComparison.Ordinal)) name = Unquote(inner[1..]);
        else return false;
        if (name.Length == 0) return false;
        sprite = sprites.Find(name.ToString());
        if (sprite is null) return false;
        end = close + 1;
        return true;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }
}
