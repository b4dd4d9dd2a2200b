using System.Numerics;

namespace CounterDays.Engine.Desktop;

/// <summary>The design surface (720 × 1280) fitted into a target of any size, centred, with bars on the two spare sides.</summary>
public readonly record struct Letterbox(float X, float Y, float Scale)
{
    public float Width => Screen.DesignWidth * Scale;

    public float Height => Screen.DesignHeight * Scale;

    public static Letterbox Fit(int targetWidth, int targetHeight)
    {
        if (targetWidth <= 0 || targetHeight <= 0) return new Letterbox(0f, 0f, 0f);
        float scale = MathF.Min(targetWidth / (float)Screen.DesignWidth, targetHeight / (float)Screen.DesignHeight);
        // Whole pixels for the offset keep the picture sharp.
        float x = MathF.Floor((targetWidth - Screen.DesignWidth * scale) * 0.5f);
        float y = MathF.Floor((targetHeight - Screen.DesignHeight * scale) * 0.5f);
        return new Letterbox(x, y, scale);
    }

    /// <summary>A target pixel as a design point (outside the surface when the pixel lies on a bar).</summary>
    public Vector2 ToDesign(Vector2 target) => Scale <= 0f ? Vector2.Zero : (target - new Vector2(X, Y)) / Scale;

    public Vector2 ToTarget(Vector2 design) => new Vector2(X, Y) + design * Scale;

    public RectF ToTarget(RectF design) => new(X + design.X * Scale, Y + design.Y * Scale, design.Width * Scale, design.Height * Scale);

    /// <summary>The surface in whole target pixels: x, y (from the top), width, height.</summary>
    public (int X, int Y, int Width, int Height) Pixels =>
        ((int)X, (int)Y, Math.Max(1, (int)MathF.Round(Width)), Math.Max(1, (int)MathF.Round(Height)));
}
