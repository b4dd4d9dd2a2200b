namespace CounterDays.Engine;

/// <summary>Reads glides and contours: exponential between points, held after the last one.</summary>
static class Contour
{
    /// <summary>Value at <paramref name="progress"/> (0..1 over the held part) of a start/end glide or a point contour.</summary>
    public static float At(float progress, float start, float end, float[]? points)
    {
        if (points is { Length: > 0 })
        {
            if (points.Length == 1) return points[0];
            float p = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
            int i = Math.Min((int)p, points.Length - 2);
            return Glide(points[i], points[i + 1], p - i);
        }
        if (end <= 0f || end == start) return start;
        return Glide(start, end, Math.Clamp(progress, 0f, 1f));
    }

    static float Glide(float from, float to, float t) =>
        from > 0f && to > 0f ? from * MathF.Pow(to / from, t) : from + (to - from) * t;
}
