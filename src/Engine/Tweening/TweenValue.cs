using System.Numerics;

namespace CounterDays.Engine;

/// <summary>Blends two values of a tweened type; static so that the generic tween calls it without a delegate.</summary>
internal interface ITweenValue<T>
{
    static abstract T Blend(T from, T to, float t);
}

internal readonly struct FloatValue : ITweenValue<float>
{
    public static float Blend(float from, float to, float t) => from + (to - from) * t;
}

internal readonly struct Vector3Value : ITweenValue<Vector3>
{
    public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}

internal readonly struct ColorValue : ITweenValue<Color>
{
    public static Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, t);
}

/// <summary>Rotations take the shorter way round; overshooting eases extrapolate along the same arc.</summary>
internal readonly struct QuaternionValue : ITweenValue<Quaternion>
{
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));
}
