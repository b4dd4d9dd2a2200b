/*
 * Keeps a box as centre and size and derives its corners on demand. Merging goes through those
 * corners and back, while transforming works on centre and half size directly. The ray test
 * narrows one interval axis by axis.
 */
using System.Numerics;

namespace CounterDays.Engine;

/// <summary>An axis-aligned box given by centre and size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size * 0.5f;
    public Vector3 Max => Center + Size * 0.5f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// A default box still counts, as a point at the origin, so start a running union from its
    /// first real box.
    /// </summary>
    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The axis-aligned box around the transformed corners of <paramref name="local"/>.</summary>
    public static Bounds Transform(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Size * 0.5f;
        // Absolute entries stop opposite signs cancelling: a quarter turn about Z takes half sizes
        // (1, 2, 3) to (2, 1, 3).
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext * 2f);
    }

    /// <summary>Distance along the ray to the box, or none when the ray misses it.</summary>
    public float? IntersectRay(Vector3 origin, Vector3 direction)
    {
        // Starting at 0 rejects boxes behind the origin and gives 0 from inside one.
        float tMin = 0f, tMax = float.MaxValue;
        var min = Min;
        var max = Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            float d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                // A ray parallel to these faces can only hit if it starts between them.
                if (o < lo || o > hi) return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        // Counted in lengths of the direction vector, so a true distance needs a unit direction.
        return tMin;
    }
}
