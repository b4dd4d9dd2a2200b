/*
 * Paints the treasure box's sprites in code and adds them to the world's sprite collection under
 * fixed names. Register hands each missing sprite to IconPainter.Later with a callback to
 * PaintChest, PaintGift or PaintGlow. The chest and gift painters work out, for every pixel, its
 * distance to each shape, negative inside, and blend a colour by the coverage that gives. Max of
 * two distances clips one shape to another, Min joins them, and subtracting a number grows the
 * shape. Blend order is depth order, so moving a call changes what covers what.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// The treasure box's pictures, painted once per world: a wooden chest with gold bands, closed, open with its glow,
/// its lid alone, a wrapped gift for a pack reward, and soft golden rays.
/// </summary>
static class TreasureIcons
{
    public const string ChestClosed = "chest_closed";
    public const string ChestOpen = "chest_open";
    public const string ChestBody = "chest_body";
    public const string ChestLid = "chest_lid";
    public const string Gift = "gift";
    public const string Glow = "chest_glow";

    /// <summary>
    /// Both sizes are used twice, in Register and for the painter's own canvas, and the two uses
    /// have to agree.
    /// </summary>
    const int Size = 160;
    const int GlowSize = 256;

    static readonly Vector3 s_Wood = new(0.72f, 0.42f, 0.20f);
    static readonly Vector3 s_WoodDark = new(0.50f, 0.27f, 0.12f);
    static readonly Vector3 s_WoodLight = new(0.84f, 0.56f, 0.30f);
    static readonly Vector3 s_Gold = IconPainter.Rgb(Theme.Gold);
    static readonly Vector3 s_GoldDark = IconPainter.Rgb(Theme.GoldDark);
    static readonly Vector3 s_Edge = new(0.30f, 0.16f, 0.07f);
    static readonly Vector3 s_Inside = new(0.22f, 0.10f, 0.05f);
    static readonly Vector3 s_White = Vector3.One;

    public static void Register(World world)
    {
        // Called on every Register, whereas the sprites below are added only if their name is not
        // found, so registering the same world again adds no duplicates of them.
        RewardIcons.Register(world);
        var sprites = world.Sprites;
        if (sprites.Find(ChestClosed) is null) sprites.Add(IconPainter.Later(ChestClosed, Size, () => PaintChest(ChestClosed, lid: true, body: true, open: false)));
        if (sprites.Find(ChestOpen) is null) sprites.Add(IconPainter.Later(ChestOpen, Size, () => PaintChest(ChestOpen, lid: false, body: true, open: true)));
        if (sprites.Find(ChestBody) is null) sprites.Add(IconPainter.Later(ChestBody, Size, () => PaintChest(ChestBody, lid: false, body: true, open: false)));
        if (sprites.Find(ChestLid) is null) sprites.Add(IconPainter.Later(ChestLid, Size, () => PaintChest(ChestLid, lid: true, body: false, open: false)));
        if (sprites.Find(Gift) is null) sprites.Add(IconPainter.Later(Gift, Size, () => PaintGift(Gift)));
        if (sprites.Find(Glow) is null) sprites.Add(IconPainter.Later(Glow, GlowSize, () => PaintGlow(Glow)));
    }

    /// <summary>The chest in the unit square: the body below y = 0, the rounded lid above; open shows the lit inside.</summary>
    static Sprite PaintChest(string name, bool lid, bool body, bool open)
    {
        // The flags choose layers painted back to front: raised lid and light, then body, then
        // lid. Body and lid share one coordinate frame, so the separate sprites line up when laid
        // over each other.
        var canvas = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Coordinates are centred on the canvas and y grows downwards, so the body has
                // positive y and the lid negative.
                var p = canvas.At(x, y);
                if (open)
                {
                    // The raised lid's inside, tipped back, and the gold light pouring out.
                    float back = IconPainter.RoundBox(p, new Vector2(0f, -0.42f), new Vector2(0.78f, 0.2f), 0.12f);
                    // The same shape grown by 0.04 goes first in the dark edge colour; what the
                    // next blend leaves uncovered is the outline.
                    canvas.Blend(x, y, s_Edge, canvas.Coverage(back - 0.04f));
                    canvas.Blend(x, y, s_WoodDark, canvas.Coverage(back));
                    // Reaches down to y = 0.12 while the body begins at 0, so the body painted
                    // later hides the lower part and the light seems to rise from inside.
                    float light = IconPainter.RoundBox(p, new Vector2(0f, -0.02f), new Vector2(0.7f, 0.14f), 0.1f);
                    canvas.Blend(x, y, new Vector3(1f, 0.92f, 0.5f), canvas.Coverage(light));
                }
                if (body)
                {
                    float box = IconPainter.RoundBox(p, new Vector2(0f, 0.42f), new Vector2(0.84f, 0.42f), 0.1f);
                    canvas.Blend(x, y, s_Edge, canvas.Coverage(box - 0.05f));
                    // Blends from light to normal wood down the front: 0.3 at the top edge, full
                    // from about y = 0.78.
                    float shade = Math.Clamp(0.3f + 0.9f * p.Y, 0f, 1f);
                    canvas.Blend(x, y, Vector3.Lerp(s_WoodLight, s_Wood, shade), canvas.Coverage(box));
                    // Planks.
                    for (int k = 1; k < 3; k++)
                        canvas.Blend(x, y, s_WoodDark, canvas.Coverage(MathF.Max(MathF.Abs(p.Y - (0.12f + 0.2f * k)) - 0.012f, box)));
                    // Gold bands and the lock plate.
                    for (int k = -1; k <= 1; k += 2)
                        canvas.Blend(x, y, s_Gold, canvas.Coverage(MathF.Max(MathF.Abs(p.X - 0.55f * k) - 0.07f, box)));
                    // The closed lid is painted later and its outline reaches y = 0.07, covering
                    // the top of the lock plate; the keyhole starts at 0.08 and stays visible.
                    if (!open)
                    {
                        canvas.Blend(x, y, s_GoldDark, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.16f), new Vector2(0.15f, 0.18f), 0.05f)));
                        canvas.Blend(x, y, s_Gold, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.15f), new Vector2(0.12f, 0.15f), 0.04f)));
                        canvas.Blend(x, y, s_Inside, canvas.Coverage(IconPainter.Circle(p, new Vector2(0f, 0.12f), 0.04f)));
                    }
                }
                if (lid)
                {
                    // The rounded box alone would reach y = 0.12; the second term cuts it flat at
                    // 0.02, giving a domed top with a straight lower edge.
                    float dome = MathF.Max(IconPainter.RoundBox(p, new Vector2(0f, -0.18f), new Vector2(0.86f, 0.3f), 0.3f), p.Y - 0.02f);
                    canvas.Blend(x, y, s_Edge, canvas.Coverage(dome - 0.05f));
                    float shade = Math.Clamp(0.7f + 1.2f * p.Y, 0f, 1f);
                    canvas.Blend(x, y, Vector3.Lerp(s_WoodLight, s_Wood, shade), canvas.Coverage(dome));
                    // Same x and width as the body's bands, so the gold runs on unbroken from lid
                    // to body.
                    for (int k = -1; k <= 1; k += 2)
                        canvas.Blend(x, y, s_Gold, canvas.Coverage(MathF.Max(MathF.Abs(p.X - 0.55f * k) - 0.07f, dome)));
                    canvas.Blend(x, y, s_GoldDark, canvas.Coverage(MathF.Max(MathF.Abs(p.Y + 0.02f) - 0.045f, dome)));
                    // A shine along the top.
                    canvas.Blend(x, y, s_White, canvas.Coverage(MathF.Max(IconPainter.RoundBox(p, new Vector2(-0.2f, -0.34f), new Vector2(0.3f, 0.04f), 0.04f), dome)) * 0.45f);
                }
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintGift(string name)
    {
        var canvas = new IconPainter(Size);
        var red = IconPainter.Rgb(Theme.Danger);
        var redDark = red * 0.72f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = canvas.At(x, y);
                float box = IconPainter.RoundBox(p, new Vector2(0f, 0.35f), new Vector2(0.66f, 0.5f), 0.08f);
                float lid = IconPainter.RoundBox(p, new Vector2(0f, -0.22f), new Vector2(0.76f, 0.14f), 0.06f);
                // Min joins box and lid before growing them, so one outline surrounds the whole
                // gift.
                canvas.Blend(x, y, redDark, canvas.Coverage(MathF.Min(box, lid) - 0.04f));
                canvas.Blend(x, y, red, canvas.Coverage(box));
                canvas.Blend(x, y, Vector3.Lerp(red, s_White, 0.15f), canvas.Coverage(lid));
                // A strip 0.24 wide, clipped to box and lid so it does not run past the gift.
                float ribbon = MathF.Max(MathF.Abs(p.X) - 0.12f, MathF.Min(box, lid));
                canvas.Blend(x, y, s_Gold, canvas.Coverage(ribbon));
                // The bow: two loops over the lid.
                float loopL = MathF.Abs(IconPainter.Circle(p, new Vector2(-0.24f, -0.52f), 0.2f)) - 0.07f;
                // The absolute distance to a circle of radius 0.2, less 0.07, makes a ring between
                // radii 0.13 and 0.27.
                float loopR = MathF.Abs(IconPainter.Circle(p, new Vector2(0.24f, -0.52f), 0.2f)) - 0.07f;
                canvas.Blend(x, y, s_GoldDark, canvas.Coverage(MathF.Min(loopL, loopR) - 0.02f));
                canvas.Blend(x, y, s_Gold, canvas.Coverage(MathF.Min(loopL, loopR)));
                // The knot comes last to cover the place where the loops meet above the lid.
                canvas.Blend(x, y, s_GoldDark, canvas.Coverage(IconPainter.Circle(p, new Vector2(0f, -0.38f), 0.1f)));
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintGlow(string name)
    {
        var canvas = new IconPainter(GlowSize);
        var gold = new Vector3(1f, 0.86f, 0.4f);
        for (int y = 0; y < GlowSize; y++)
            for (int x = 0; x < GlowSize; x++)
            {
                var p = canvas.At(x, y);
                float r = p.Length();
                // Needed for the corners: the squared fade below would grow again beyond r = 1.
                if (r > 1f) continue;
                float angle = MathF.Atan2(p.Y, p.X);
                // Nine rays, 40 degrees apart, with the negative half of the wave cut to dark
                // gaps. The factor must be a whole number, or a seam shows where the angle jumps
                // from π to -π.
                float ray = MathF.Max(0f, MathF.Cos(angle * 9f));
                float fade = (1f - r) * (1f - r);
                // At r = 0.5 the middle of a ray gets 0.3 + 0.175 = 0.475 and a gap only 0.175.
                // The centre would reach 1.55, hence the clamp.
                canvas.Blend(x, y, gold, Math.Clamp(ray * fade * 1.2f + (1f - r) * 0.35f, 0f, 1f));
                // A white core, 0.7 strong at the centre and gone at r = 0.35.
                canvas.Blend(x, y, s_White, MathF.Max(0f, 0.35f - r) * 2f);
            }
        return canvas.ToSprite(name);
    }
}
