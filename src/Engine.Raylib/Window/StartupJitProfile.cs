using System.Runtime;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The runtime's multi-core start-up compilation: a start records which methods it compiled, and the next starts compile
/// them on spare cores ahead of the main thread, which brings the first tappable frame markedly closer.
/// </summary>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Records to, and replays from, <paramref name="folder"/>. Call once, as early in the process as possible.</summary>
    public static void Start(string folder)
    {
        // A folder that cannot be written only loses the speed-up, and the runtime ignores a profile of another build.
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
