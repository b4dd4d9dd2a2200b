using CounterDays.Engine;

namespace CounterDays.Game.Core;

public static class BehaviourExtensions
{
    /// <summary>A debug trace that release builds keep silent; it does nothing.</summary>
    public static void Log(this Behaviour behaviour, object? o) { }
}
