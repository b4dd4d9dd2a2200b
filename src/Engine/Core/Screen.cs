namespace CounterDays.Engine;

/// <summary>
/// The logical screen the game lays itself out on. The desktop window letterboxes this surface;
/// tests may set other sizes to check layout helpers.
/// </summary>
public sealed class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public int Width { get; set; } = DesignWidth;
    public int Height { get; set; } = DesignHeight;

    /// <summary>Safe area in screen pixels (x, y from the top-left, width, height); the whole screen on desktop.</summary>
    public RectF SafeArea => m_SafeArea ?? new RectF(0, 0, Width, Height);

    RectF? m_SafeArea;

    public void SetSafeArea(RectF? area) => m_SafeArea = area;
}
