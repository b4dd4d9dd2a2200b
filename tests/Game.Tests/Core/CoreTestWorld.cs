using CounterDays.Engine;

namespace CounterDays.Game.Tests.Core;

/// <summary>A fresh headless world for each test; its record, tables and bus come with it.</summary>
public abstract class CoreTestWorld
{
    protected const float Step = 1f / 60f;

    protected readonly World m_World = new(new PlatformServices
    {
        Log = new Log { EchoToStandardError = false },
        Random = new SeededRandom(7),
    });

    protected void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) m_World.Step(Step);
    }
}
