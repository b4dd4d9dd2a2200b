/*
 * Projects vectors onto an axis plane by zeroing the remaining component, and compares distances
 * in squared form to spare the square root.
 */
using System.Numerics;

namespace CounterDays.Game.Core;

public static class Vector3Extensions
{
    public static Vector3 GetXY(this Vector3 v) => new(v.X, v.Y, 0f);

    public static Vector3 GetXZ(this Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector3 GetYZ(this Vector3 v) => new(0f, v.Y, v.Z);

    public static Vector3 CopyValue(this Vector3 v) => v;

    public static Vector3 CreateSetVector(float s) => new(s, s, s);

    /// <summary>
    /// In squared units: points 3 apart give 9, so compare it with a squared range.
    /// </summary>
    public static float SqrDistance(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>Whether b lies strictly closer to a than <paramref name="range"/>.</summary>
    public static bool InRange(this Vector3 a, Vector3 b, float range) => Vector3.DistanceSquared(a, b) < range * range;
}
