namespace CounterDays.Engine.Tests;

/// <summary>Headless worlds for engine tests: a quiet log and the fixed 1/60 s frame step.</summary>
internal static class TestWorlds
{
    public const float Step = 1 / 60f;

    public static World New() => new(new PlatformServices { Log = new Log { EchoToStandardError = false } });

    public static void Run(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Step);
    }
}
