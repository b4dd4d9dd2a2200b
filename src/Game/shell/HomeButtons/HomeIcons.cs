/*
 * Registers the home buttons' pictures as sprites under fixed names. Register pairs each name with
 * a shape function and leaves the painting to a callback; Paint then asks the shape about each
 * pixel's point and blends the answers into one picture. The shapes are boxes, discs and polygons
 * joined by Union and Cut, in coordinates centred on zero with y growing downwards. Register has
 * to run before a name can be found among the world's sprites.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;

namespace CounterDays.Game.Shell;

/// <summary>The white pictures on the home screen's buttons, painted once: bag, sofa, worker, flag, flash, tag, calendar, gear, chart and a row's arrow.</summary>
public static class HomeIcons
{
    public const string Shop = "home_shop";
    public const string Interior = "home_interior";
    public const string Job = "home_job";
    public const string Mile = "home_mile";
    public const string Combo = "home_combo";
    public const string Sale = "home_sale";
    public const string Daily = "home_daily";
    public const string Setting = "home_setting";
    public const string Records = "home_records";
    /// <summary>The arrow of a settings row that opens a page of its own.</summary>
    public const string Chevron = "home_chevron";

    const int Size = 128;

    /// <summary>
    /// Gives a signed distance: negative inside the shape, positive outside. Paint turns it into
    /// edge coverage.
    /// </summary>
    delegate float Shape(Vector2 p);

    public static void Register(World world)
    {
        RewardIcons.Register(world);
        var sprites = world.Sprites;
        (string, Shape)[] all =
        [
            (Shop, Bag), (Interior, Sofa), (Job, Worker), (Mile, Flag), (Combo, Flash), (Sale, Tag), (Daily, Calendar), (Setting, Gear), (Records, Chart), (Chevron, Arrow),
        ];
        // A name already present is skipped, so a second call adds nothing. The loop variables are
        // new in each pass, so each callback keeps its own name and shape.
        foreach (var (name, shape) in all)
            if (sprites.Find(name) is null) sprites.Add(IconPainter.Later(name, Size, () => Paint(name, shape)));
    }

    /// <summary>A white shape with a soft dark edge, so it reads on any button colour.</summary>
    static Sprite Paint(string name, Shape shape)
    {
        var c = new IconPainter(Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = c.At(x, y);
                float d = shape(p);
                // The dark copy is 0.06 larger than the shape and goes down first; the white then
                // covers all but its rim.
                c.Blend(x, y, new Vector3(0f, 0f, 0f), c.Coverage(d - 0.06f) * 0.22f);
                c.Blend(x, y, Vector3.One, c.Coverage(d));
            }
        return c.ToSprite(name);
    }

    static float Box(Vector2 p, float cx, float cy, float hx, float hy, float r = 0.06f) => IconPainter.RoundBox(p, new Vector2(cx, cy), new Vector2(hx, hy), r);

    static float Disc(Vector2 p, float cx, float cy, float r) => IconPainter.Circle(p, new Vector2(cx, cy), r);

    static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Takes b out of a: with a = -0.1 and b = -0.2 the result is 0.2, outside.
    /// </summary>
    static float Cut(float a, float b) => MathF.Max(a, -b);

    /// <summary>
    /// The handle is a ring cut off below y = -0.25, just inside the body's top at -0.28, so the
    /// two meet without a gap.
    /// </summary>
    static float Bag(Vector2 p) =>
        Union(Box(p, 0f, 0.22f, 0.58f, 0.5f, 0.12f), Cut(MathF.Abs(Disc(p, 0f, -0.28f, 0.3f)) - 0.08f, Box(p, 0f, 0.2f, 1f, 0.45f, 0f)));

    static float Sofa(Vector2 p) =>
        Union(Union(Box(p, 0f, -0.12f, 0.52f, 0.28f, 0.12f), Box(p, 0f, 0.26f, 0.72f, 0.2f, 0.1f)),
            Union(Box(p, -0.58f, 0.48f, 0.08f, 0.16f, 0.03f), Box(p, 0.58f, 0.48f, 0.08f, 0.16f, 0.03f)));

    /// <summary>
    /// The lower disc is kept only above y = 0.72, which leaves a half disc for the shoulders.
    /// </summary>
    static float Worker(Vector2 p) =>
        Cut(Union(Disc(p, 0f, -0.36f, 0.3f), MathF.Max(Disc(p, 0f, 0.72f, 0.66f), p.Y - 0.72f)),
            IconPainter.Polygon(p, [new(-0.08f, 0.12f), new(0.08f, 0.12f), new(0.12f, 0.55f), new(0f, 0.66f), new(-0.12f, 0.55f)]));

    static float Flag(Vector2 p) =>
        Union(Box(p, -0.45f, 0.05f, 0.06f, 0.72f, 0.03f),
            IconPainter.Polygon(p, [new(-0.4f, -0.66f), new(0.62f, -0.42f), new(-0.4f, -0.08f)]));

    static float Flash(Vector2 p) =>
        IconPainter.Polygon(p, [new(0.12f, -0.78f), new(-0.46f, 0.1f), new(-0.04f, 0.1f), new(-0.18f, 0.78f), new(0.46f, -0.16f), new(0.04f, -0.16f)]);

    static float Tag(Vector2 p)
    {
        var q = p - new Vector2(0f, 0f);
        float c = MathF.Cos(0.78f), s = MathF.Sin(0.78f);
        // Turns the point, not the shape, by about 45 degrees: the tip at (-0.72, 0) here shows
        // near (-0.51, 0.51) in the picture.
        var r = new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c);
        float body = Union(Box(r, 0.12f, 0f, 0.5f, 0.36f, 0.08f), IconPainter.Polygon(r, [new(-0.38f, -0.36f), new(-0.72f, 0f), new(-0.38f, 0.36f)]));
        return Cut(body, Disc(r, -0.4f, 0f, 0.1f));
    }

    static float Calendar(Vector2 p)
    {
        float page = Cut(Box(p, 0f, 0.12f, 0.62f, 0.56f, 0.12f), Box(p, 0f, 0.28f, 0.5f, 0.3f, 0.04f));
        float rings = Union(Box(p, -0.3f, -0.5f, 0.07f, 0.16f, 0.04f), Box(p, 0.3f, -0.5f, 0.07f, 0.16f, 0.04f));
        // Both marks lie inside the window cut from the page, so they are joined after that cut,
        // which would otherwise remove them.
        float check = Union(Box(p, -0.12f, 0.34f, 0.06f, 0.12f, 0.03f), Box(p, 0.12f, 0.28f, 0.06f, 0.2f, 0.03f));
        return Union(Union(page, rings), check);
    }

    static float Arrow(Vector2 p) =>
        IconPainter.Polygon(p, [new(-0.3f, -0.62f), new(-0.06f, -0.62f), new(0.4f, 0f), new(-0.06f, 0.62f), new(-0.3f, 0.62f), new(0.14f, 0f)]);

    /// <summary>Three bars of rising height on a base line.</summary>
    static float Chart(Vector2 p)
    {
        // Centre y plus half height is 0.58 for each bar, which keeps their feet level; change
        // both numbers together.
        float bars = Union(Union(Box(p, -0.42f, 0.32f, 0.13f, 0.26f, 0.04f), Box(p, 0f, 0.16f, 0.13f, 0.42f, 0.04f)), Box(p, 0.42f, 0.02f, 0.13f, 0.56f, 0.04f));
        float floor = Box(p, 0f, 0.66f, 0.7f, 0.06f, 0.03f);
        return Union(bars, floor);
    }

    static float Gear(Vector2 p)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        // The cosine is positive over eight sectors of the circle, where the radius is 0.74
        // instead of 0.62: eight teeth.
        float teeth = 0.62f + 0.12f * MathF.Max(0f, MathF.Sign(MathF.Cos(angle * 8f)));
        return Cut(p.Length() - teeth, Disc(p, 0f, 0f, 0.26f));
    }
}
