/*
 * Base for the layout tests; xUnit builds a new instance for each test case, so no world is shared
 * between them.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Layout;

/// <summary>A fresh headless world for layout behaviours.</summary>
public abstract class LayoutTestWorld
{
    protected const float Step = 1f / 60f;

    protected readonly World m_World = new(new PlatformServices { Log = new Log { EchoToStandardError = false } });

    protected void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) m_World.Step(Step);
    }
}
