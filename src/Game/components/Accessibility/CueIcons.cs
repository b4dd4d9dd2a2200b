using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// The shapes that stand beside the game's colours for a player who cannot tell them apart, and the captions' pictures,
/// painted the first time they show: badges with a white mark, the selection corners, and the gauge's band patterns.
/// </summary>
public static class CueIcons
{
    /// <summary>Right: a tick on a green badge.</summary>
    public const string Right = "cue_right";
    /// <summary>Not right: a cross on a red badge.</summary>
    public const string Wrong = "cue_wrong";
    /// <summary>The best there is: a star on a gold badge.</summary>
    public const string Best = "cue_best";
    /// <summary>Over the best: a down arrow on a pink badge.</summary>
    public const string Over = "cue_over";
    /// <summary>Never tap this: a bar across a red badge.</summary>
    public const string Stop = "cue_stop";
    /// <summary>Report this: an exclamation mark on a red badge.</summary>
    public const string Report = "cue_report";
    /// <summary>The one chosen: four corners around it.</summary>
    public const string Chosen = "cue_chosen";
    /// <summary>A sound was heard: a speaker on a navy badge.</summary>
    public const string Sound = "cue_sound";
    /// <summary>Time is short: a stopwatch on a red badge.</summary>
    public const string Time = "cue_time";
    /// <summary>The time gauge's yellow band: wide diagonal stripes.</summary>
    public const string BandStripes = "cue_band_stripes";
    /// <summary>The time gauge's red band: dense cross-hatching.</summary>
    public const string BandHatch = "cue_band_hatch";

    const int Size = 96;
    const int BandWidth = 320;
    const int BandHeight = 40;

    delegate float Mark(Vector2 p);

    public static void Register(World world)
    {
        var sprites = world.Sprites;
        if (sprites.Find(Right) is not null) return;
        Add(sprites, Right, Theme.Go, TickMark);
        Add(sprites, Wrong, Theme.Danger, CrossMark);
        Add(sprites, Best, Theme.GoldDark, StarMark);
        Add(sprites, Over, Theme.Heart, DownMark);
        Add(sprites, Stop, Theme.Danger, BarMark);
        Add(sprites, Report, Theme.Danger, BangMark);
        Add(sprites, Sound, Theme.PanelNavy, SpeakerMark);
        Add(sprites, Time, Theme.Danger, WatchMark);
        sprites.Add(IconPainter.Later(Chosen, Size, PaintCorners));
        sprites.Add(new Sprite(BandStripes, BandWidth, BandHeight, () => PaintBand(period: 20, width: 7, cross: false)));
        sprites.Add(new Sprite(BandHatch, BandWidth, BandHeight, () => PaintBand(period: 10, width: 3, cross: true)));
    }

    static void Add(SpriteLibrary sprites, string name, Color colour, Mark mark) =>
        sprites.Add(IconPainter.Later(name, Size, () => PaintBadge(name, colour, mark)));

    /// <summary>A round badge with a white rim and a white mark, readable on light and dark ground alike.</summary>
    static Sprite PaintBadge(string name, Color colour, Mark mark)
    {
        var c = new IconPainter(Size);
        var ink = IconPainter.Rgb(colour);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                c.Blend(x, y, Vector3.Zero, c.Coverage(IconPainter.Circle(p, new Vector2(0f, 0.04f), 0.96f)) * 0.3f);
                c.Blend(x, y, Vector3.One, c.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.94f)));
                c.Blend(x, y, ink, c.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.8f)));
                c.Blend(x, y, Vector3.One, c.Coverage(mark(p)));
            }
        return c.ToSprite(name);
    }

    static float Stroke(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var e = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + e * t) - width;
    }

    static float TickMark(Vector2 p) =>
        MathF.Min(Stroke(p, new Vector2(-0.4f, 0.02f), new Vector2(-0.1f, 0.32f), 0.11f), Stroke(p, new Vector2(-0.1f, 0.32f), new Vector2(0.42f, -0.3f), 0.11f));

    static float CrossMark(Vector2 p) =>
        MathF.Min(Stroke(p, new Vector2(-0.32f, -0.32f), new Vector2(0.32f, 0.32f), 0.11f), Stroke(p, new Vector2(-0.32f, 0.32f), new Vector2(0.32f, -0.32f), 0.11f));

    static float StarMark(Vector2 p) => IconPainter.Polygon(p, IconPainter.StarPoints(new Vector2(0f, 0.04f), 0.52f, 0.45f));

    static float DownMark(Vector2 p) =>
        MathF.Min(IconPainter.RoundBox(p, new Vector2(0f, -0.16f), new Vector2(0.1f, 0.24f), 0.04f),
            IconPainter.Polygon(p, [new(-0.34f, 0.04f), new(0.34f, 0.04f), new(0f, 0.44f)]));

    static float BarMark(Vector2 p) => IconPainter.RoundBox(p, Vector2.Zero, new Vector2(0.48f, 0.12f), 0.05f);

    static float BangMark(Vector2 p) =>
        MathF.Min(IconPainter.RoundBox(p, new Vector2(0f, -0.12f), new Vector2(0.1f, 0.3f), 0.08f), IconPainter.Circle(p, new Vector2(0f, 0.36f), 0.11f));

    static float SpeakerMark(Vector2 p)
    {
        float box = IconPainter.RoundBox(p, new Vector2(-0.3f, 0f), new Vector2(0.1f, 0.13f), 0.03f);
        float cone = IconPainter.Polygon(p, [new(-0.26f, -0.13f), new(0.02f, -0.36f), new(0.02f, 0.36f), new(-0.26f, 0.13f)]);
        // Two arcs to the right of the cone: rings cut to their right half.
        float arcs = MathF.Min(MathF.Abs(IconPainter.Circle(p, new Vector2(0.02f, 0f), 0.22f)) - 0.05f, MathF.Abs(IconPainter.Circle(p, new Vector2(0.02f, 0f), 0.4f)) - 0.05f);
        arcs = MathF.Max(arcs, MathF.Max(0.12f - p.X, MathF.Abs(p.Y) - 0.3f));
        return MathF.Min(MathF.Min(box, cone), arcs);
    }

    static float WatchMark(Vector2 p)
    {
        float ring = MathF.Abs(IconPainter.Circle(p, new Vector2(0f, 0.06f), 0.36f)) - 0.07f;
        float crown = IconPainter.RoundBox(p, new Vector2(0f, -0.4f), new Vector2(0.1f, 0.05f), 0.02f);
        float hands = MathF.Min(Stroke(p, new Vector2(0f, 0.06f), new Vector2(0f, -0.16f), 0.055f), Stroke(p, new Vector2(0f, 0.06f), new Vector2(0.16f, 0.14f), 0.055f));
        return MathF.Min(MathF.Min(ring, crown), hands);
    }

    /// <summary>Four white corners with a dark edge, framing what they stand around.</summary>
    static Sprite PaintCorners()
    {
        var c = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                var q = Vector2.Abs(p);
                // An L in the corner of the folded quadrant: two short bars meeting at (0.8, 0.8).
                float d = MathF.Min(IconPainter.RoundBox(q, new Vector2(0.62f, 0.84f), new Vector2(0.26f, 0.07f), 0.04f),
                    IconPainter.RoundBox(q, new Vector2(0.84f, 0.62f), new Vector2(0.07f, 0.26f), 0.04f));
                c.Blend(x, y, Vector3.Zero, c.Coverage(d - 0.05f) * 0.6f);
                c.Blend(x, y, Vector3.One, c.Coverage(d));
            }
        return c.ToSprite(Chosen);
    }

    /// <summary>White diagonal lines on clear, one way or both ways, tinted when drawn.</summary>
    static byte[] PaintBand(int period, int width, bool cross)
    {
        var rgba = new byte[BandWidth * BandHeight * 4];
        for (int y = 0; y < BandHeight; y++)
            for (int x = 0; x < BandWidth; x++)
            {
                bool on = (x + y) % period < width || cross && ((x - y) % period + period) % period < width;
                if (!on) continue;
                int i = (y * BandWidth + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = rgba[i + 3] = 255;
            }
        return rgba;
    }
}
