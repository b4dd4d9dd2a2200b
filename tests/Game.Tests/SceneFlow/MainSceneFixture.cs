using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>The packaged tables, with chosen ones replaced by a test's own text.</summary>
sealed class OverlaidTables : ITableAssetSource
{
    readonly ITableAssetSource m_Packaged = TableAssets.Packaged;
    readonly Dictionary<string, string> m_Overrides = new(StringComparer.Ordinal);

    public OverlaidTables With(string resourceName, string json)
    {
        m_Overrides[resourceName] = json;
        return this;
    }

    public string? ReadText(string resourceName) =>
        m_Overrides.TryGetValue(resourceName, out var text) ? text : m_Packaged.ReadText(resourceName);

    public string Describe(string resourceName) => "test:" + resourceName;
}

/// <summary>
/// The whole game in a headless host, booted as the app boots it: services, templates, the boot scene and then "Main".
/// The record starts from what the test stores before <see cref="Launch"/>; disposing closes the world.
/// </summary>
sealed class MainSceneFixture : IDisposable
{
    public const int BootFrameLimit = 3000;

    public MainSceneFixture(int seed = 1, OverlaidTables? tables = null, MemoryPreferenceStore? preferences = null, bool offline = false,
        IBrowser? browser = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Seed = seed, Log = new Log { EchoToStandardError = false }, Preferences = Preferences, Offline = offline, Browser = browser,
        });
        if (tables is not null) GameServices.Of(World).TableSource = tables;
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Preferences { get; }

    public World World => Host.World;

    public FixedReachability Network => (FixedReachability)Host.Platform.Network;

    public RegisterScene Scene => RegisterScene.Instance ?? throw new InvalidOperationException("the main scene is not loaded");

    public static SaveData Record => SaveDataManager.SaveData;

    /// <summary>
    /// Stores a record as a previous session would have left it, by a player who took today's daily bonus already (a
    /// test about the bonus sets its own day), so the home screen opens without the bonus dialog.
    /// </summary>
    public void StoreRecord(Action<SaveData> change)
    {
        World.MakeCurrent();
        var record = new SaveData { LastDairyBonusDay = Host.Clock.Now };
        change(record);
        SaveDataManager.SaveData = record;
        SaveDataManager.Save();
        SaveDataManager.SaveData = new SaveData();
    }

    /// <summary>
    /// Boots the game and runs until the main scene has had its first frame. The debug console (F1) is there only when
    /// <paramref name="debugConsole"/> asks for it, in a development build and a release build alike.
    /// </summary>
    public RegisterScene Launch(bool debugConsole = false)
    {
        GameBoot.Start(World, debugConsole);
        Assert.True(Host.RunUntil(() => RegisterScene.Instance is { } s && s.World == World, BootFrameLimit), "the main scene never loaded");
        // The scene is built at the end of a frame; its first frame is the next one.
        Host.Step();
        return Scene;
    }

    /// <summary>A game launched from <paramref name="record"/> and settled on its home screen for a second.</summary>
    public static MainSceneFixture AtHome(Action<SaveData> record)
    {
        var game = new MainSceneFixture();
        game.StoreRecord(record);
        game.Launch();
        game.RunSeconds(1f);
        return game;
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => World.Close();
}
