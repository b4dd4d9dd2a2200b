using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

/// <summary>A fresh headless world and an empty bus for each test.</summary>
public abstract class CoreTestWorld
{
    protected const float Step = 1f / 60f;

    protected readonly World m_World = new(new PlatformServices
    {
        Log = new Log { EchoToStandardError = false },
        Random = new SeededRandom(7),
    });

    protected CoreTestWorld()
    {
        foreach (var type in Enum.GetValues<GameEventType>()) GameEventManager.RemoveEventHandle(type);
        GameEventManager.Update();
    }

    protected void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) m_World.Step(Step);
    }
}
