/*
 * Paints the reward pictures in code and registers them in a world's sprite collection under fixed
 * names. Register adds a deferred sprite for each missing name, and its painter runs when the
 * pixels are first asked for. Each painter makes an IconPainter canvas, visits its pixels, turns
 * signed distances (negative inside) into coverage and blends layers from back to front, so the
 * order of the Blend calls decides what hides what. Code that shows one of these pictures by name
 * calls Register first; repeated calls add nothing new.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The reward pictures, painted once and registered by name so images and rich text (<c>&lt;sprite name="coin"&gt;</c>)
/// find them: a gold coin, a glossy heart, a golden key, the special-guest badge and the advertisement mark.
/// </summary>
public static class RewardIcons
{
    /// <summary>
    /// These strings are the lookup keys for images and rich text, so changing one also breaks any
    /// text that spells the name out.
    /// </summary>
    public const string Coin = "coin";
    public const string Heart = "heart";
    public const string HeartEmpty = "heart_empty";
    public const string Key = "key";
    public const string KeyEmpty = "key_empty";
    public const string GuestBadge = "guest_badge";
    public const string Ad = "ad";
    public const string Sparkle = "sparkle";

    /// <summary>
    /// The size given to Later has to equal the size of the canvas its painter creates, since only
    /// the raw bytes are taken from the painted sprite. At 128 pixels one unit of distance is 64
    /// pixels, so a border of 0.06 is nearly 4 pixels wide.
    /// </summary>
    const int IconSize = 128;
    const int SparkleSize = 64;

    /// <summary>Adds every picture the world does not have yet; a world that already has one keeps its own.</summary>
    public static void Register(World world)
    {
        var sprites = world.Sprites;
        // Names are checked one by one, so a world that brings its own coin still receives the
        // other pictures.
        if (sprites.Find(Coin) is null) sprites.Add(IconPainter.Later(Coin, IconSize, () => PaintCoin(Coin)));
        if (sprites.Find(Heart) is null) sprites.Add(IconPainter.Later(Heart, IconSize, () => PaintHeart(Heart, empty: false)));
        if (sprites.Find(HeartEmpty) is null) sprites.Add(IconPainter.Later(HeartEmpty, IconSize, () => PaintHeart(HeartEmpty, empty: true)));
        if (sprites.Find(Key) is null) sprites.Add(IconPainter.Later(Key, IconSize, () => PaintKey(Key, empty: false)));
        if (sprites.Find(KeyEmpty) is null) sprites.Add(IconPainter.Later(KeyEmpty, IconSize, () => PaintKey(KeyEmpty, empty: true)));
        if (sprites.Find(GuestBadge) is null) sprites.Add(IconPainter.Later(GuestBadge, IconSize, () => PaintBadge(GuestBadge)));
        if (sprites.Find(Ad) is null) sprites.Add(IconPainter.Later(Ad, IconSize, () => PaintAd(Ad)));
        // The one picture on the smaller canvas, hence the different size here.
        if (sprites.Find(Sparkle) is null) sprites.Add(IconPainter.Later(Sparkle, SparkleSize, () => PaintSparkle(Sparkle)));
    }

    static readonly Vector3 s_GoldLight = new(1f, 0.88f, 0.36f);
    static readonly Vector3 s_Gold = IconPainter.Rgb(Theme.Gold);
    static readonly Vector3 s_GoldDeep = IconPainter.Rgb(Theme.GoldDark);
    static readonly Vector3 s_GoldEdge = new(0.55f, 0.33f, 0.04f);
    static readonly Vector3 s_White = Vector3.One;

    static Sprite PaintCoin(string name)
    {
        var canvas = new IconPainter(IconSize);
        // Star corners are worked out once, outside the loops, as StarPoints allocates an array on
        // each call.
        var star = IconPainter.StarPoints(new Vector2(0f, 0.03f), 0.42f, 0.46f);
        var starShadow = IconPainter.StarPoints(new Vector2(0.035f, 0.075f), 0.42f, 0.46f);
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var p = canvas.At(x, y);
                float outer = IconPainter.Circle(p, Vector2.Zero, 0.97f);
                // A dark edge first, so the coin reads on light and dark backgrounds alike.
                canvas.Blend(x, y, s_GoldEdge, canvas.Coverage(outer));
                float rim = IconPainter.Circle(p, Vector2.Zero, 0.91f);
                // Pixel centres stay inside -1 to 1, so this lies between 0 and 1 without a clamp.
                // The steeper face shade below does need one: at y = 0.8 it would reach 1.06.
                float rimShade = 0.5f + 0.5f * p.Y;
                canvas.Blend(x, y, Vector3.Lerp(s_Gold, s_GoldDeep, rimShade), canvas.Coverage(rim));
                float face = IconPainter.Circle(p, Vector2.Zero, 0.74f);
                // The darker disc shows only where the lighter face leaves it bare. That face is
                // smaller and sits 0.02 lower, so the ring is 0.06 wide at the top and 0.02 at the
                // bottom, and the face looks sunken.
                canvas.Blend(x, y, s_GoldDeep * 0.92f, canvas.Coverage(face));
                float faceIn = IconPainter.Circle(p, new Vector2(0f, 0.02f), 0.70f);
                float faceShade = Math.Clamp(0.5f + 0.7f * p.Y, 0f, 1f);
                canvas.Blend(x, y, Vector3.Lerp(s_GoldLight, s_Gold, faceShade), canvas.Coverage(faceIn));
                // An embossed star: a darker drop under a lighter face.
                canvas.Blend(x, y, s_GoldDeep, canvas.Coverage(IconPainter.Polygon(p, starShadow)) * 0.9f);
                canvas.Blend(x, y, Vector3.Lerp(new Vector3(1f, 0.95f, 0.62f), s_GoldLight, faceShade), canvas.Coverage(IconPainter.Polygon(p, star)));
                // A diagonal shine across the upper left, clipped to the coin.
                float band = MathF.Abs(p.X + p.Y + 0.55f) - 0.16f;
                // The larger of two signed distances is negative only where both are, which
                // intersects the shapes: the stripe ends at the rim and leaves the dark edge
                // untouched.
                float shine = canvas.Coverage(MathF.Max(band, rim)) * 0.38f;
                canvas.Blend(x, y, s_White, shine);
                float spark = IconPainter.Circle(p, new Vector2(-0.5f, -0.5f), 0.09f);
                canvas.Blend(x, y, s_White, canvas.Coverage(spark) * 0.85f);
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintHeart(string name, bool empty)
    {
        var canvas = new IconPainter(IconSize);
        var light = empty ? new Vector3(0.86f, 0.87f, 0.90f) : new Vector3(1f, 0.50f, 0.62f);
        var body = empty ? IconPainter.Rgb(Theme.Disabled) : IconPainter.Rgb(Theme.Heart);
        var deep = empty ? new Vector3(0.55f, 0.57f, 0.63f) : new Vector3(0.78f, 0.16f, 0.32f);
        var edge = empty ? new Vector3(0.40f, 0.42f, 0.48f) : new Vector3(0.52f, 0.07f, 0.18f);
        var bottom = new Vector2(0f, 0.86f);
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var p = canvas.At(x, y);
                float outer = IconPainter.Heart(p, bottom, 1.46f);
                canvas.Blend(x, y, edge, canvas.Coverage(outer));
                // Scaling happens about the bottom point, so a smaller heart alone would touch the
                // edge there and leave 0.13 at the top. Raising it by 0.07 evens the border out to
                // about 0.06 to 0.07 all round.
                float inner = IconPainter.Heart(p, bottom + new Vector2(0f, -0.07f), 1.34f);
                float shade = Math.Clamp(0.45f + 0.55f * p.Y, 0f, 1f);
                // Two blends meet at shade 0.5, where both give the body colour, so no seam shows.
                // A shade of 0.75 is halfway from body to deep.
                var fill = shade < 0.5f ? Vector3.Lerp(light, body, shade * 2f) : Vector3.Lerp(body, deep, (shade - 0.5f) * 2f);
                canvas.Blend(x, y, fill, canvas.Coverage(inner));
                // The empty heart stays matt; the layers below are highlights for the full one.
                if (empty) continue;
                // Gloss: an oval on the left lobe and a small dot beside it.
                var g = (p - new Vector2(-0.42f, -0.38f)) / new Vector2(0.22f, 0.14f);
                // Dividing by the oval's radii made it a unit circle; multiplying by the smaller
                // radius brings the value back to roughly canvas units, as Coverage expects. It is
                // exact up and down and softer at the left and right ends.
                float gloss = (g.Length() - 1f) * 0.14f;
                canvas.Blend(x, y, s_White, canvas.Coverage(MathF.Max(gloss, inner)) * 0.8f);
                float dot = IconPainter.Circle(p, new Vector2(-0.16f, -0.5f), 0.055f);
                canvas.Blend(x, y, s_White, canvas.Coverage(dot) * 0.75f);
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintKey(string name, bool empty)
    {
        var canvas = new IconPainter(IconSize);
        var light = empty ? new Vector3(0.88f, 0.89f, 0.92f) : s_GoldLight;
        var mid = empty ? IconPainter.Rgb(Theme.Disabled) : s_Gold;
        var deep = empty ? new Vector3(0.55f, 0.57f, 0.63f) : s_GoldDeep;
        var edge = empty ? new Vector3(0.42f, 0.44f, 0.50f) : s_GoldEdge;
        // Drawn lying along x, then turned so the key points down to the right.
        float turn = MathF.PI * 0.25f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var s = canvas.At(x, y);
                // Turns the sample point back into the key's own frame instead of turning the
                // shape. The tip at (0.74, 0) thus appears at about (0.52, 0.52), down to the
                // right. Shading uses this turned point too, so it runs across the key and not
                // down the picture.
                var p = new Vector2(s.X * cos + s.Y * sin, -s.X * sin + s.Y * cos);
                float shape = KeyShape(p, 0f);
                // Subtracting from a distance grows the shape, here by 0.05 or about 3 pixels,
                // which leaves a dark outline around the fill and inside the hole.
                canvas.Blend(x, y, edge, canvas.Coverage(shape - 0.05f));
                float shade = Math.Clamp(0.5f + 1.6f * p.Y, 0f, 1f);
                var fill = shade < 0.5f ? Vector3.Lerp(light, mid, shade * 2f) : Vector3.Lerp(mid, deep, (shade - 0.5f) * 2f);
                canvas.Blend(x, y, fill, canvas.Coverage(shape));
                // A bright band along the upper edges of the bow and the shaft.
                float lit = canvas.Coverage(MathF.Max(KeyShape(p, 0.035f), -KeyShape(p + new Vector2(0f, 0.06f), 0f)));
                canvas.Blend(x, y, empty ? light : new Vector3(1f, 0.96f, 0.72f), lit * 0.8f);
            }
        return canvas.ToSprite(name);
    }

    /// <summary>The key lying along x: a round bow with a hole on the left, the shaft, and two teeth below its tip.</summary>
    static float KeyShape(Vector2 p, float shrink)
    {
        // A positive shrink thins the metal from both sides: the solids get smaller while the hole
        // gets wider. Keep it below 0.04, where the second tooth's half-width of 0.07 comes down
        // to its corner radius of 0.03.
        float bow = IconPainter.Circle(p, new Vector2(-0.50f, 0f), 0.34f - shrink);
        float hole = -IconPainter.Circle(p, new Vector2(-0.50f, 0f), 0.14f + shrink);
        float shaft = IconPainter.RoundBox(p, new Vector2(0.22f, 0f), new Vector2(0.52f - shrink, 0.085f - shrink), 0.05f);
        float tooth1 = IconPainter.RoundBox(p, new Vector2(0.62f, 0.15f), new Vector2(0.085f - shrink, 0.13f - shrink), 0.03f);
        float tooth2 = IconPainter.RoundBox(p, new Vector2(0.36f, 0.12f), new Vector2(0.07f - shrink, 0.10f - shrink), 0.03f);
        // The smallest distance joins the parts, which overlap: the bow reaches x = -0.16 and the
        // shaft starts at -0.30. The negated hole is then applied with Max, cutting it out of the
        // joined shape.
        float d = MathF.Min(MathF.Min(bow, shaft), MathF.Min(tooth1, tooth2));
        return MathF.Max(d, hole);
    }

    static Sprite PaintBadge(string name)
    {
        var canvas = new IconPainter(IconSize);
        var blue = IconPainter.Rgb(Theme.Action);
        var deep = new Vector3(0.16f, 0.32f, 0.70f);
        var star = IconPainter.StarPoints(new Vector2(0f, 0.04f), 0.5f, 0.45f);
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var p = canvas.At(x, y);
                canvas.Blend(x, y, s_GoldEdge, canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.97f)));
                canvas.Blend(x, y, s_Gold, canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.90f)));
                float shade = Math.Clamp(0.5f + 0.6f * p.Y, 0f, 1f);
                canvas.Blend(x, y, Vector3.Lerp(blue, deep, shade), canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.76f)));
                canvas.Blend(x, y, s_White, canvas.Coverage(IconPainter.Polygon(p, star)));
                // Intersected with the blue disc, so the highlight circle, which reaches up to y =
                // -1.05, does not spill onto the gold ring.
                float gloss = MathF.Max(IconPainter.Circle(p, new Vector2(-0.2f, -0.55f), 0.5f), IconPainter.Circle(p, Vector2.Zero, 0.76f));
                canvas.Blend(x, y, s_White, canvas.Coverage(gloss) * 0.2f);
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintAd(string name)
    {
        var canvas = new IconPainter(IconSize);
        var play = new[] { new Vector2(-0.2f, -0.34f), new Vector2(0.36f, 0f), new Vector2(-0.2f, 0.34f) };
        var green = IconPainter.Rgb(Theme.GoDark);
        for (int y = 0; y < IconSize; y++)
            for (int x = 0; x < IconSize; x++)
            {
                var p = canvas.At(x, y);
                canvas.Blend(x, y, s_White, canvas.Coverage(IconPainter.RoundBox(p, Vector2.Zero, new Vector2(0.92f, 0.72f), 0.26f)));
                // Taking 0.04 off the distance widens the triangle by that much and rounds its
                // corners.
                canvas.Blend(x, y, green, canvas.Coverage(IconPainter.Polygon(p, play) - 0.04f));
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintSparkle(string name)
    {
        var canvas = new IconPainter(SparkleSize);
        var glint = new[]
        {
            new Vector2(0f, -0.95f), new Vector2(0.16f, -0.16f), new Vector2(0.95f, 0f), new Vector2(0.16f, 0.16f),
            new Vector2(0f, 0.95f), new Vector2(-0.16f, 0.16f), new Vector2(-0.95f, 0f), new Vector2(-0.16f, -0.16f),
        };
        for (int y = 0; y < SparkleSize; y++)
            for (int x = 0; x < SparkleSize; x++)
            {
                var p = canvas.At(x, y);
                canvas.Blend(x, y, s_GoldLight, canvas.Coverage(IconPainter.Polygon(p, glint)));
                // The notches of the glint lie about 0.226 from the centre, so a core of radius
                // 0.22 just fits inside it.
                canvas.Blend(x, y, s_White, canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.22f)));
            }
        return canvas.ToSprite(name);
    }
}
