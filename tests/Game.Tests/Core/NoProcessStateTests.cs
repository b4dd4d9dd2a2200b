using System.Reflection;
using System.Runtime.CompilerServices;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

/// <summary>
/// The game's state lives in its world's services: a static field that can change would be shared by every world
/// running side by side. Only the process-wide id counters and caches of shipped, never-changing data may change.
/// </summary>
public sealed class NoProcessStateTests
{
    static readonly string[] s_Allowed =
    [
        // Unique ids, taken with Interlocked.
        "CounterDays.Engine.GameObject.s_NextInstanceId",
        "CounterDays.Engine.AudioClip.s_NextId",
        "CounterDays.Engine.MeshData.s_NextId",
        "CounterDays.Engine.Sprite.s_NextId",
        "CounterDays.Engine.ServiceSlots.s_TypeCount",
        "CounterDays.Game.Core.GameEvent.s_EventIndex",
        // The keys shipped beside the game, read once.
        "CounterDays.Game.Shell.PackagedServiceKeys.s_Values",
        // Compiled code belongs to the process: its one warm-up is taken with Interlocked.
        "CounterDays.Game.Shell.CodeWarmUp.s_Started",
    ];

    [Fact]
    public void No_static_field_of_the_engine_or_the_game_can_change_except_ids_and_shipped_data()
    {
        var found = new List<string>();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(GameServices).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (IsCompilerMade(type)) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
                    var name = type.FullName + "." + field.Name;
                    if (!s_Allowed.Contains(name)) found.Add(name);
                }
            }

        Assert.Empty(found);
    }

    static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute))) return true;
        return false;
    }
}
