using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Scales its canvas so that a layout made for <see cref="ReferenceResolution"/> fits the screen, matching the
/// screen's width (0), height (1) or a blend between them in log space.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>The size the interface is laid out for; layout helpers may change it at run time.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit for a screen of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
