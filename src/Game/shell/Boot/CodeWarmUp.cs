using System.Reflection;
using CounterDays.Engine;
using CounterDays.Game.Checkout;

namespace CounterDays.Game.Shell;

/// <summary>
/// A few frames after the main screen first shows, compiles the game's and the engine's code on a low-priority
/// background thread, makes the shared primitive shapes and fills the runtime's table of type checks, so that the
/// first run of a path during a day (the first basket, the first cash window) does not hold a frame up while the
/// runtime compiles it or grows that table. Once a process; launch itself waits for none of it.
/// </summary>
public sealed class CodeWarmUp : Behaviour
{
    /// <summary>Frames of the main screen before the warm-up starts, so the screen's own first frames run alone.</summary>
    public const int MainFramesFirst = 2;

    static int s_Started;
    static readonly ManualResetEventSlim s_Done = new();
    int m_MainFrames;

    /// <summary>Whether this process has started its warm-up.</summary>
    public static bool HasStarted => Volatile.Read(ref s_Started) != 0;

    /// <summary>Waits for the warm-up to end, at most <paramref name="timeout"/>; false when it has not.</summary>
    public static bool WaitUntilDone(TimeSpan timeout) => s_Done.Wait(timeout);

    protected override void Update()
    {
        if (RegisterScene.Instance is null || ++m_MainFrames < MainFramesFirst) return;
        Enabled = false;
        if (Interlocked.Exchange(ref s_Started, 1) != 0) return;
        var thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" };
        thread.Start();
    }

    static void Run()
    {
        foreach (var mesh in Enum.GetValues<PrimitiveMesh>()) PrimitiveGeometry.Shared(mesh);
        Assembly[] ours = [typeof(CodeWarmUp).Assembly, typeof(World).Assembly];
        foreach (var assembly in ours) AheadCompiler.Compile(assembly);
        AheadCompiler.CompileNumerics();
        TypeCheckWarmUp.Run(ours);
        s_Done.Set();
    }
}
