/*
 * Draws flat icons pixel by pixel and adds them to a world's sprite collection under fixed names.
 * Register is the way in: it gives the collection one entry per name, each holding a lambda that
 * calls the matching paint method. A paint method walks a square canvas, turns each pixel into a
 * point p around the centre with y pointing down, and blends colours over one another, so later
 * Blend calls cover earlier ones. Shapes are signed distances, negative inside, which Coverage
 * turns into an opacity. Min joins two shapes, Max keeps their overlap, and Abs(d) - w turns an
 * outline into a band of half-width w.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// The pictures of the item dialogs, painted once per world: the sunburst behind a reward, a padlock, and one round
/// icon per pack ability (a basket with a plus, two guests, a crown), in the order of the ability values.
/// </summary>
static class ItemDialogIcons
{
    /// <summary>
    /// Each name serves both as the key Register looks up and as the name the finished sprite
    /// carries, so dialogs must ask for pictures through these constants.
    /// </summary>
    public const string Rays = "reward_rays";
    public const string Lock = "lock";
    /// <summary>
    /// The three ability names also fill Abilities, whose positions must follow the ability values:
    /// value 1 reads index 0.
    /// </summary>
    public const string AbilityItemNum = "ability_item_num";
    public const string AbilityAddGuest = "ability_add_guest";
    public const string AbilityRichMan = "ability_rich_man";

    /// <summary>Stand-ins for a worker's portrait and an interior's preview that the game has no picture of.</summary>
    public const string WorkerPortrait = "worker_portrait";
    public const string InteriorPreview = "interior_preview";

    /// <summary>Ability pictures by ability value − 1.</summary>
    public static readonly string[] Abilities = [AbilityItemNum, AbilityAddGuest, AbilityRichMan];

    /// <summary>
    /// Canvas sides in pixels. Register passes Later the same constant that the paint method uses
    /// for its canvas, so change both together. Shapes are placed in canvas units, not pixels, so a
    /// new size keeps their proportions.
    /// </summary>
    const int RaysSize = 256;
    const int PictureSize = 192;
    const int BadgeSize = 128;

    static readonly Vector3 s_White = Vector3.One;

    /// <summary>
    /// Calling this again for the same world adds nothing twice, because each name is looked up
    /// first. A sprite already present under a name is kept, so a picture supplied earlier wins
    /// over the painted one.
    /// </summary>
    public static void Register(World world)
    {
        RewardIcons.Register(world);
        var sprites = world.Sprites;
        if (sprites.Find(Rays) is null) sprites.Add(IconPainter.Later(Rays, RaysSize, () => PaintRays(Rays)));
        if (sprites.Find(Lock) is null) sprites.Add(IconPainter.Later(Lock, BadgeSize, () => PaintLock(Lock)));
        if (sprites.Find(AbilityItemNum) is null) sprites.Add(IconPainter.Later(AbilityItemNum, BadgeSize, () => PaintAbility(AbilityItemNum, Theme.Go, BasketPlus)));
        if (sprites.Find(AbilityAddGuest) is null) sprites.Add(IconPainter.Later(AbilityAddGuest, BadgeSize, () => PaintAbility(AbilityAddGuest, Theme.Action, TwoGuests)));
        if (sprites.Find(WorkerPortrait) is null) sprites.Add(IconPainter.Later(WorkerPortrait, PictureSize, () => PaintWorker(WorkerPortrait)));
        if (sprites.Find(InteriorPreview) is null) sprites.Add(IconPainter.Later(InteriorPreview, PictureSize, () => PaintRoom(InteriorPreview)));
        if (sprites.Find(AbilityRichMan) is null) sprites.Add(IconPainter.Later(AbilityRichMan, BadgeSize, () => PaintAbility(AbilityRichMan, new Color(0.62f, 0.38f, 0.86f), Crown)));
    }

    /// <summary>Soft golden rays from the centre, fading outwards.</summary>
    static Sprite PaintRays(string name)
    {
        // Must stay a whole number: the angle jumps from π to -π on the left side, and only a
        // whole count gives the cosine the same value on both sides, leaving no seam.
        const int rayCount = 14;
        var canvas = new IconPainter(RaysSize);
        var gold = new Vector3(1f, 0.9f, 0.5f);
        for (int y = 0; y < RaysSize; y++)
            for (int x = 0; x < RaysSize; x++)
            {
                var p = canvas.At(x, y);
                float r = p.Length();
                // Skips the corners, and also keeps fade at zero or more for the square root
                // below.
                if (r > 1f) continue;
                float angle = MathF.Atan2(p.Y, p.X);
                float ray = 0.5f + 0.5f * MathF.Cos(angle * rayCount);
                float fade = 1f - r;
                // The ray wave runs from 0 to 1; below 0.35 it is clear and from 0.75 it is full,
                // which gives wide rays with soft edges. The fade is (1 - r) to the power 1.5, so
                // a ray's middle at r = 0.5 has alpha of about 0.35.
                float alpha = Math.Clamp((ray - 0.35f) * 2.5f, 0f, 1f) * MathF.Sqrt(fade) * fade;
                canvas.Blend(x, y, gold, alpha);
                // A warm glow in the middle.
                canvas.Blend(x, y, s_White, MathF.Max(0f, 0.55f - r) * 0.9f);
            }
        return canvas.ToSprite(name);
    }

    static Sprite PaintLock(string name)
    {
        var canvas = new IconPainter(BadgeSize);
        var body = IconPainter.Rgb(Theme.PanelNavy);
        var shackle = IconPainter.Rgb(Theme.TextMuted);
        for (int y = 0; y < BadgeSize; y++)
            for (int x = 0; x < BadgeSize; x++)
            {
                var p = canvas.At(x, y);
                // A ring of radius 0.4 and half-width 0.1, so it spans 0.3 to 0.5 from its centre.
                float ring = MathF.Abs(IconPainter.Circle(p, new Vector2(0f, -0.25f), 0.4f)) - 0.1f;
                // Keeps only the part of the ring above y = -0.05. The body is painted afterwards
                // and starts higher, at about -0.12, so it hides the cut ends.
                float upper = MathF.Max(ring, p.Y + 0.05f);
                canvas.Blend(x, y, shackle, canvas.Coverage(upper));
                canvas.Blend(x, y, body, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.38f), new Vector2(0.66f, 0.5f), 0.16f)));
                // The keyhole is a round hole with a slot below it, painted last so that it shows
                // on the body.
                canvas.Blend(x, y, s_White, canvas.Coverage(IconPainter.Circle(p, new Vector2(0f, 0.3f), 0.12f)));
                canvas.Blend(x, y, s_White, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.5f), new Vector2(0.05f, 0.16f), 0.04f)));
            }
        return canvas.ToSprite(name);
    }

    /// <summary>A smiling worker in the store's green apron, head and shoulders.</summary>
    static Sprite PaintWorker(string name)
    {
        var canvas = new IconPainter(PictureSize);
        var skin = new Vector3(0.98f, 0.82f, 0.68f);
        var hair = new Vector3(0.36f, 0.22f, 0.14f);
        var shirt = IconPainter.Rgb(Theme.PanelWhite) * 0.95f;
        var apron = IconPainter.Rgb(Theme.Go);
        var ink = IconPainter.Rgb(Theme.TextDark);
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++)
            {
                var p = canvas.At(x, y);
                canvas.Blend(x, y, new Vector3(0.80f, 0.92f, 1f), canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 1f)));
                // Shoulders are the top of a large circle centred below the picture, clipped to
                // radius 0.99 so they don't spill over the round background. The bib is clipped
                // the same way.
                float body = MathF.Max(IconPainter.Circle(p, new Vector2(0f, 1.15f), 0.78f), IconPainter.Circle(p, Vector2.Zero, 0.99f));
                canvas.Blend(x, y, shirt, canvas.Coverage(body));
                float bib = MathF.Max(IconPainter.RoundBox(p, new Vector2(0f, 0.78f), new Vector2(0.3f, 0.4f), 0.08f), IconPainter.Circle(p, Vector2.Zero, 0.99f));
                canvas.Blend(x, y, apron, canvas.Coverage(bib));
                canvas.Blend(x, y, skin, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.3f), new Vector2(0.1f, 0.12f), 0.04f)));
                // Hair goes under the face: its circle reaches up to y = -0.6 and the face only to
                // -0.44, which leaves a fringe, while the face's lower edge at 0.24 covers the
                // hair's at 0.2.
                canvas.Blend(x, y, hair, canvas.Coverage(IconPainter.Circle(p, new Vector2(0f, -0.2f), 0.4f)));
                canvas.Blend(x, y, skin, canvas.Coverage(IconPainter.Circle(p, new Vector2(0f, -0.1f), 0.34f)));
                canvas.Blend(x, y, ink, canvas.Coverage(IconPainter.Circle(p, new Vector2(-0.12f, -0.14f), 0.04f)));
                canvas.Blend(x, y, ink, canvas.Coverage(IconPainter.Circle(p, new Vector2(0.12f, -0.14f), 0.04f)));
                // A thin ring of which only the part below y = 0 is kept, leaving the lower arc as
                // a smile.
                float smile = MathF.Max(MathF.Abs(IconPainter.Circle(p, new Vector2(0f, -0.06f), 0.14f)) - 0.022f, -(p.Y - 0.0f));
                canvas.Blend(x, y, ink, canvas.Coverage(smile));
            }
        return canvas.ToSprite(name);
    }

    /// <summary>A corner of a store: wall, floor and a shelf with goods.</summary>
    static Sprite PaintRoom(string name)
    {
        var canvas = new IconPainter(PictureSize);
        var wall = new Vector3(0.96f, 0.90f, 0.78f);
        var floor = new Vector3(0.80f, 0.66f, 0.50f);
        var shelf = IconPainter.Rgb(Theme.Action);
        Vector3[] goods = [IconPainter.Rgb(Theme.Danger), IconPainter.Rgb(Theme.Gold), IconPainter.Rgb(Theme.Go), IconPainter.Rgb(Theme.Heart)];
        for (int y = 0; y < PictureSize; y++)
            for (int x = 0; x < PictureSize; x++)
            {
                var p = canvas.At(x, y);
                // Full opacity on every pixel, so this picture is a filled square without
                // transparent corners.
                canvas.Blend(x, y, p.Y < 0.35f ? wall : floor, 1f);
                canvas.Blend(x, y, shelf, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.05f), new Vector2(0.7f, 0.45f), 0.04f)));
                // The two lighter boxes are the shelf's openings; the goods' rows at y = -0.16 and
                // 0.2 must stay inside them.
                canvas.Blend(x, y, wall * 0.9f, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, -0.12f), new Vector2(0.62f, 0.15f), 0.02f)));
                canvas.Blend(x, y, wall * 0.9f, canvas.Coverage(IconPainter.RoundBox(p, new Vector2(0f, 0.24f), new Vector2(0.62f, 0.15f), 0.02f)));
                for (int i = 0; i < 8; i++)
                {
                    // Four goods per row at x = -0.5, -0.17, 0.16 and 0.49; i from 4 on falls in
                    // the lower row.
                    var at = new Vector2(-0.5f + 0.33f * (i % 4), (i < 4 ? -0.16f : 0.2f));
                    // Adding i / 4 shifts the lower row by one colour, so equal colours never
                    // stand above each other: i = 0 takes colour 0, i = 4 takes (4 + 1) % 4 = 1.
                    canvas.Blend(x, y, goods[(i + i / 4) % 4], canvas.Coverage(IconPainter.RoundBox(p, at, new Vector2(0.09f, 0.1f), 0.03f)));
                }
            }
        return canvas.ToSprite(name);
    }

    /// <summary>
    /// Signed distance from p to a white symbol, negative inside, in the canvas's own units. The
    /// symbol should fit the inner disc of radius 0.78, as nothing clips it.
    /// </summary>
    delegate float Glyph(Vector2 p);

    /// <summary>A coloured disc with a gold rim and a white glyph.</summary>
    static Sprite PaintAbility(string name, Color color, Glyph glyph)
    {
        var canvas = new IconPainter(BadgeSize);
        var fill = IconPainter.Rgb(color);
        var deep = fill * 0.7f;
        var rim = IconPainter.Rgb(Theme.Gold);
        for (int y = 0; y < BadgeSize; y++)
            for (int x = 0; x < BadgeSize; x++)
            {
                var p = canvas.At(x, y);
                // Discs are painted from largest to smallest, so each leaves a ring of the one
                // before: dark gold from 0.98 to 0.91, then gold down to 0.78.
                canvas.Blend(x, y, IconPainter.Rgb(Theme.GoldDark), canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.98f)));
                canvas.Blend(x, y, rim, canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.91f)));
                // Darkens downwards: about 0.03 at the inner disc's top (y = -0.78), 0.5 in the
                // middle and 0.97 at its bottom.
                float shade = Math.Clamp(0.5f + 0.6f * p.Y, 0f, 1f);
                canvas.Blend(x, y, Vector3.Lerp(fill, deep, shade), canvas.Coverage(IconPainter.Circle(p, Vector2.Zero, 0.78f)));
                canvas.Blend(x, y, s_White, canvas.Coverage(glyph(p)));
            }
        return canvas.ToSprite(name);
    }

    static float BasketPlus(Vector2 p)
    {
        var basket = new[] { new Vector2(-0.5f, -0.05f), new Vector2(0.5f, -0.05f), new Vector2(0.36f, 0.45f), new Vector2(-0.36f, 0.45f) };
        float body = IconPainter.Polygon(p, basket);
        // Upper half of a ring centred on the basket's top edge, so the handle's ends meet the
        // basket at y = -0.05.
        float handle = MathF.Max(MathF.Abs(IconPainter.Circle(p, new Vector2(0f, -0.05f), 0.3f)) - 0.06f, p.Y + 0.05f);
        float plus = MathF.Min(
            IconPainter.RoundBox(p, new Vector2(0.36f, -0.4f), new Vector2(0.2f, 0.06f), 0.03f),
            IconPainter.RoundBox(p, new Vector2(0.36f, -0.4f), new Vector2(0.06f, 0.2f), 0.03f));
        return MathF.Min(MathF.Min(body, handle), plus);
    }

    static float TwoGuests(Vector2 p)
    {
        // Sizes and offsets all scale with s around at. The head's lower edge is at -0.05 * s and
        // the body is cut flat at +0.02 * s, leaving a neck gap of 0.07 * s.
        float Person(Vector2 at, float s) => MathF.Min(
            IconPainter.Circle(p, at + new Vector2(0f, -0.22f * s), 0.17f * s),
            MathF.Max(IconPainter.Circle(p, at + new Vector2(0f, 0.34f * s), 0.34f * s), -(p.Y - (at.Y + 0.02f * s))));
        // The right guest is smaller and set lower; joined by Min, the overlapping bodies become
        // one white silhouette without a line between them.
        return MathF.Min(Person(new Vector2(-0.2f, 0.02f), 1.05f), Person(new Vector2(0.27f, 0.08f), 0.85f));
    }

    static float Crown(Vector2 p)
    {
        // Outline in order around the shape: left side, three points with the middle one highest
        // at y = -0.42, then the right side. Keep the order when moving points, or the edges would
        // cross.
        var crown = new[]
        {
            new Vector2(-0.52f, 0.32f), new Vector2(-0.52f, -0.3f), new Vector2(-0.26f, 0.02f), new Vector2(0f, -0.42f),
            new Vector2(0.26f, 0.02f), new Vector2(0.52f, -0.3f), new Vector2(0.52f, 0.32f),
        };
        float band = IconPainter.RoundBox(p, new Vector2(0f, 0.4f), new Vector2(0.52f, 0.07f), 0.03f);
        return MathF.Min(IconPainter.Polygon(p, crown), band);
    }
}
