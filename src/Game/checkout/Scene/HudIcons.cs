using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The header's little pictures, drawn from shapes at start: a coin, a heart, a key, and the lessons' pointing hand
/// and the no-tap sign.
/// Each is a coverage function sampled four times per pixel, so edges stay smooth at any size.
/// </summary>
public static class HudIcons
{
    public const string Coin = "coin";
    public const string Heart = "heart";
    public const string Key = "key";
    public const string Finger = "finger";
    public const string Guest = "guest";
    public const string NoTap = "no-tap";

    const int Size = 96;

    /// <summary>Adds the pictures to the world's library (rich text finds the coin by its name too).</summary>
    public static void Register(World world)
    {
        world.Sprites.Add(Later(Coin, CoinColor));
        world.Sprites.Add(Later(Heart, HeartColor));
        world.Sprites.Add(Later(Key, KeyColor));
        world.Sprites.Add(Later(Finger, FingerColor));
        world.Sprites.Add(Later(Guest, GuestColor));
        world.Sprites.Add(Later(NoTap, NoTapColor));
    }

    delegate Vector4 Shader(Vector2 p);

    /// <summary>The picture, painted the first time it is shown.</summary>
    static Sprite Later(string name, Shader shader) => new(name, Size, Size, () => Draw(shader));

    static byte[] Draw(Shader shader)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                for (int s = 0; s < 4; s++)
                {
                    // p in [-1, 1], y down like the screen.
                    var p = new Vector2((x + 0.25f + 0.5f * (s & 1)) / Size * 2f - 1f, (y + 0.25f + 0.5f * (s >> 1)) / Size * 2f - 1f);
                    var c = shader(p);
                    sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                }
                sum /= 4f;
                int i = (y * Size + x) * 4;
                float a = sum.W;
                rgba[i] = ToByte(a > 0f ? sum.X / a : 0f);
                rgba[i + 1] = ToByte(a > 0f ? sum.Y / a : 0f);
                rgba[i + 2] = ToByte(a > 0f ? sum.Z / a : 0f);
                rgba[i + 3] = ToByte(a);
            }
        return rgba;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);

    static Vector4 Rgb(Color c, float alpha = 1f) => new(c.R, c.G, c.B, alpha);

    static Vector4 CoinColor(Vector2 p)
    {
        float d = p.Length();
        if (d > 0.94f) return Vector4.Zero;
        var rim = Rgb(Theme.GoldDark);
        if (d > 0.78f) return rim;
        if (d > 0.62f && d < 0.7f) return rim;
        var face = Rgb(Theme.Gold);
        // A soft highlight toward the top-left, as if lit from there.
        float shine = MathF.Max(0f, 1f - Vector2.Distance(p, new Vector2(-0.35f, -0.35f)) / 0.5f);
        var c = Vector4.Lerp(face, new Vector4(1f, 1f, 1f, 1f), shine * shine * 0.6f);
        // A small raised star in the middle, like a token.
        if (Star(p, 0.42f)) c = Vector4.Lerp(rim, c, 0.35f);
        return c;
    }

    static bool Star(Vector2 p, float radius)
    {
        float angle = MathF.Atan2(p.X, -p.Y);
        float sector = MathF.Tau / 5f;
        float a = MathF.Abs((angle % sector + sector) % sector - sector / 2f);
        // Radius of a five-pointed star's edge at this angle, between the inner and outer points.
        float edge = radius * 0.45f / MathF.Cos(a) * 1f;
        float limit = MathF.Max(edge, radius * (1f - a / (sector / 2f)) );
        return p.Length() < MathF.Min(limit, radius);
    }

    static Vector4 HeartColor(Vector2 p)
    {
        // The classic implicit heart, flipped so the point is at the bottom.
        float x = p.X * 1.15f, y = -p.Y * 1.15f + 0.15f;
        float a = x * x + y * y - 1f * 0.62f;
        bool inside = a * a * a - x * x * y * y * y * 0.9f < 0f;
        if (!inside) return Vector4.Zero;
        var c = Rgb(Theme.Heart);
        float shine = MathF.Max(0f, 1f - Vector2.Distance(p, new Vector2(-0.38f, -0.3f)) / 0.28f);
        return Vector4.Lerp(c, new Vector4(1f, 1f, 1f, 1f), shine * 0.7f);
    }

    static Vector4 KeyColor(Vector2 p)
    {
        var gold = Rgb(Theme.Gold);
        var dark = Rgb(Theme.GoldDark);
        // Ring on the left, shaft to the right, two teeth below the shaft's end.
        float ring = Vector2.Distance(p, new Vector2(-0.45f, 0f));
        if (ring < 0.2f) return Vector4.Zero;
        if (ring < 0.42f) return ring > 0.34f ? dark : gold;
        if (p.X > -0.1f && p.X < 0.9f && MathF.Abs(p.Y) < 0.12f) return gold;
        if (p.Y >= 0.12f && p.Y < 0.42f && ((p.X > 0.62f && p.X < 0.86f) || (p.X > 0.28f && p.X < 0.48f))) return dark;
        return Vector4.Zero;
    }

    static Vector4 FingerColor(Vector2 p)
    {
        var skin = new Vector4(1f, 0.86f, 0.72f, 1f);
        var line = Rgb(Theme.TextDark);
        // A raised index finger over a rounded fist, outlined so it reads on any background.
        float finger = SdCapsule(p, new Vector2(-0.12f, -0.78f), new Vector2(-0.12f, 0.05f), 0.17f);
        float fist = SdRoundBox(p - new Vector2(0.1f, 0.42f), new Vector2(0.42f, 0.36f), 0.2f);
        float d = MathF.Min(finger, fist);
        if (d > 0.06f) return Vector4.Zero;
        if (d > -0.02f) return line;
        return skin;
    }

    /// <summary>A red ring crossed by a bar, edged in white so it reads over anything; clear inside, so what it rings shows.</summary>
    static Vector4 NoTapColor(Vector2 p)
    {
        float d = p.Length();
        // The bar runs from the top-left to the bottom-right, inside the ring.
        float bar = MathF.Abs(p.X - p.Y) * 0.7071f;
        bool red = (d > 0.74f && d < 0.9f) || (bar < 0.08f && d <= 0.8f);
        if (red) return Rgb(Theme.Danger);
        bool edge = (d > 0.68f && d < 0.97f) || (bar < 0.14f && d <= 0.8f);
        return edge ? new Vector4(1f, 1f, 1f, 1f) : Vector4.Zero;
    }

    /// <summary>A white person: a round head over rounded shoulders, for the guest count.</summary>
    static Vector4 GuestColor(Vector2 p)
    {
        float head = Vector2.Distance(p, new Vector2(0f, -0.42f)) - 0.3f;
        float body = SdRoundBox(p - new Vector2(0f, 0.5f), new Vector2(0.62f, 0.36f), 0.34f);
        return MathF.Min(head, body) < 0f ? new Vector4(1f, 1f, 1f, 1f) : Vector4.Zero;
    }

    static float SdCapsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    static float SdRoundBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
