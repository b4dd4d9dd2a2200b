using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests;

/// <summary>A bare world of a test's own, current on its thread: a fresh record, tables, tunables and bus come with it.</summary>
static class TestWorld
{
    public static World Create(ITableAssetSource? tables = null, IPreferenceStore? store = null, IDeviceClock? clock = null, Log? log = null, int seed = 7)
    {
        var world = new World(new PlatformServices
        {
            Log = log ?? new Log { EchoToStandardError = false },
            Random = new SeededRandom(seed),
            Preferences = store ?? new MemoryPreferenceStore(),
            Clock = clock ?? new SystemDeviceClock(),
        });
        if (tables is not null) GameServices.Of(world).TableSource = tables;
        return world;
    }
}
