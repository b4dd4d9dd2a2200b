namespace CounterDays.Engine.Desktop;

/// <summary>
/// Whether the window will be drawn by a software rasteriser, decided before it opens (the choice of samples a pixel
/// cannot change afterwards): on Linux when the environment asks GL for software, or when there is no GPU device
/// node at all, as on a virtual X server or in a container. Elsewhere a GPU is taken for granted.
/// </summary>
public static class SoftwareRendering
{
    public const string GpuNodeFolder = "/dev/dri";

    public static bool IsLikely() =>
        IsLikely(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), Directory.Exists(GpuNodeFolder));

    public static bool IsLikely(bool linux, string? alwaysSoftware, bool hasGpuNodes) =>
        linux && (alwaysSoftware is "1" or "true" or "yes" || !hasGpuNodes);
}
