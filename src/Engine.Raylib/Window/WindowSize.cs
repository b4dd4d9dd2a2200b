namespace CounterDays.Engine.Desktop;

/// <summary>The size the portrait window opens at on a monitor of a given size.</summary>
public static class WindowSize
{
    /// <summary>
    /// Share of the monitor's height the layout's own size may take: the rest is left to the title bar and the
    /// desktop's panels.
    /// </summary>
    public const float RoomShare = 0.95f;

    /// <summary>
    /// <paramref name="share"/> of the monitor's height, in the layout's proportions; at least the layout's own
    /// 720 × 1280 when the monitor has room for it, so the interface is drawn pixel for pixel; never wider than the
    /// monitor.
    /// </summary>
    public static (int Width, int Height) Opening(int monitorWidth, int monitorHeight, float share)
    {
        int height = (int)(monitorHeight * Math.Clamp(share, 0.2f, 1f));
        if (height < Screen.DesignHeight && Screen.DesignHeight <= monitorHeight * RoomShare && Screen.DesignWidth <= monitorWidth)
            height = Screen.DesignHeight;
        int width = height * Screen.DesignWidth / Screen.DesignHeight;
        if (width > monitorWidth)
        {
            width = monitorWidth;
            height = width * Screen.DesignHeight / Screen.DesignWidth;
        }
        return (width, height);
    }
}
