using System.Globalization;
using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Core;

/// <summary>
/// Everything the game keeps for one running world: the record store and the live record, the tables, the tunables,
/// the event bus and the scene-wide services (sound, ads, analytics, ...). The game's static names forward here, to the
/// services of the world whose frame runs on this thread; a new world starts with fresh ones.
/// </summary>
public sealed class GameServices
{
    GameTables? m_Tables;
    ITableAssetSource m_TableSource = TableAssets.Packaged;
    SaveData? m_SaveData;

    GameServices(World world)
    {
        World = world;
        Preferences = world.Preferences;
        Clock = world.Platform.Clock;
        Log = world.Log;
    }

    /// <summary>The services of the world whose frame runs on this thread.</summary>
    public static GameServices Current => Of(World.Current);

    /// <summary>The services of <paramref name="world"/>, made on first use.</summary>
    public static GameServices Of(World world) => world.Services.Get<GameServices>() ?? world.Services.Set(new GameServices(world))!;

    public World World { get; }

    /// <summary>Where the record is stored: the world's store unless a tool points it elsewhere.</summary>
    public IPreferenceStore Preferences { get; set; }

    public IDeviceClock Clock { get; set; }

    public Log Log { get; set; }

    public IRandomSource Random => World.Random;

    public IVibrator? Vibrator => World.Platform.Vibrator;

    /// <summary>The live record; a default one exists from the first use, also before it is loaded.</summary>
    public SaveData SaveData
    {
        get => m_SaveData ??= new SaveData();
        set => m_SaveData = value;
    }

    /// <summary>The region whose currency decides the first money display; tests give their own.</summary>
    public Func<RegionInfo> Region { get; set; } = SaveData.RegionOfCurrentCulture;

    /// <summary>Where the tables are read from; setting it forgets the tables read so far.</summary>
    public ITableAssetSource TableSource
    {
        get => m_TableSource;
        set
        {
            m_TableSource = value;
            m_Tables = null;
        }
    }

    /// <summary>Every table, each read from <see cref="TableSource"/> on first use; the app hands over the ones it checked at start.</summary>
    public GameTables Tables
    {
        get => m_Tables ??= new GameTables(m_TableSource);
        set
        {
            m_Tables = value;
            m_TableSource = value.Source;
        }
    }

    /// <summary>The tunables as the debug options set them.</summary>
    public OptionValues Options { get; } = new();

    public GameEventBus Events { get; } = new();

    /// <summary>The scene-wide services and scene controllers of this world, one per type.</summary>
    public ServiceSlots Instances { get; } = new();
}
