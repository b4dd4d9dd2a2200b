/*
 * Checks the debug console's options against the settings, the saved record and the scenes they
 * act on. The constructor prepares tables, a main scene that only counts its builds, and a
 * listener for coin notifications, and then starts the options and loads the record. Many tests
 * reach the options by name through reflection, so renaming a property breaks them at run time and
 * not at compile time. Tests of saved values replace the record in memory and load again, so that
 * what they read must have come from the store.
 */
using System.Reflection;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Save;

public sealed class DebugOptionsTests : IDisposable
{
    readonly RecordFixture m_Fixture = new();
    /// <summary>
    /// Receives the parameter of each coin notification, in the order they are raised.
    /// </summary>
    readonly List<object?> m_CoinEvents = new();
    readonly GameEventHandle m_CoinHandler;
    readonly DebugOptions m_Options;
    int m_MainBuilds;

    public DebugOptionsTests()
    {
        m_Fixture.Tables.With(SoundSetting.ResourceName, TableAssets.Packaged.ReadText(SoundSetting.ResourceName)!);
        // Building the main scene does nothing but count, so a test can tell how often it was
        // reloaded.
        m_World.Scenes.Register(DebugOptions.MainSceneName, _ => m_MainBuilds++);
        m_CoinHandler = e => m_CoinEvents.Add(e.Param);
        GameEventManager.AppendEventHandle(GameEventType.NotificationUpdateCoin, m_CoinHandler);
        m_Options = DebugOptions.Start();
        SaveDataManager.Load();
    }

    World m_World => m_Fixture.World;

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData("CoinCounterY", 0)]
    [InlineData("ItemMargen", 0.2f)]
    [InlineData("PeopleBank", 1)]
    [InlineData("EnableTimeLimit", true)]
    [InlineData("FakeCardCallNeedTap", false)]
    [InlineData("ItemLineNum", 2)]
    [InlineData("ItemNumMax", 7)]
    [InlineData("ItemNumMaxHigh", 13)]
    [InlineData("HighGuestRate", 5)]
    [InlineData("HurryGuestRate", 10)]
    [InlineData("SantaGuestRate", 5)]
    [InlineData("EnableTapRange", false)]
    [InlineData("ItemTapRange", 1.0f)]
    [InlineData("WorkerMinMinutes", 60)]
    [InlineData("InterstitialAdWait", 60)]
    [InlineData("DisplayFinger", false)]
    [InlineData("EnableDairyBonus", true)]
    [InlineData("EnableComboBonus", true)]
    [InlineData("DairyBonusMinutes", 1440)]
    [InlineData("EnableDebugInfo", false)]
    public void EveryTunableStartsAtItsDefaultAndAnEditReachesTheGame(string name, object defaultValue)
    {
        // Looked up by name, so each row must match a public property exactly, spelling included.
        var option = typeof(DebugOptions).GetProperty(name)!;
        Assert.Equal(defaultValue, option.GetValue(m_Options));

        // Gives a value that differs from the default whatever the type: true becomes false, 7
        // becomes 10 and 0.2 becomes 0.7.
        object edited = defaultValue switch { bool b => !b, int i => i + 3, float f => f + 0.5f, _ => throw new InvalidOperationException() };
        option.SetValue(m_Options, edited);

        Assert.Equal(edited, option.GetValue(m_Options));
        // Where OptionSetting has a static property of the same name, the edit must show up there.
        // Options without such a counterpart skip this check.
        if (typeof(OptionSetting).GetProperty(name) is { } tunable) Assert.Equal(edited, tunable.GetValue(null));

        // A new run starts again from the defaults.
        Assert.Equal(defaultValue, option.GetValue(DebugOptions.Start()));
    }

    [Fact]
    public void EveryOptionAndButtonIsListedInTheGeneralCategory()
    {
        var members = new List<MemberInfo>();
        members.AddRange(typeof(DebugOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance));
        // DeclaredOnly leaves out what is inherited from object, and IsSpecialName drops property
        // accessors and the add and remove methods of events. What remains are the methods the
        // console offers as buttons.
        foreach (var method in typeof(DebugOptions).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (!method.IsSpecialName && method.Name != nameof(DebugOptions.OnPropertyChanged)) members.Add(method);

        int listed = 0;
        foreach (var member in members)
        {
            // The callback is a public property but a hook for code rather than an option, so it
            // needs no listing.
            if (member.Name == nameof(DebugOptions.PropertyChangedCallback)) continue;
            listed++;
            var listing = member.GetCustomAttribute<DebugOptionAttribute>();
            Assert.True(listing is not null, member.Name + " has a console listing");
            Assert.Equal(DebugOptions.GeneralCategory, listing!.Category);
            Assert.False(string.IsNullOrEmpty(listing.Label));
        }
        // The 20 tunables of the theory above, the 4 record shortcuts (Coin, Combo,
        // SaleStageClearCount, Level) and the 3 buttons (DeleteAll, ReloadStage, OpenAllItem). A
        // new option must be added to this sum.
        Assert.Equal(20 + 4 + 3, listed);
    }

    [Fact]
    public void SettingCoinsShowsThemAtOnceAndKeepsThemAfterARestartMidLevel()
    {
        m_Options.Coin = 12300;

        Assert.Equal([12300], m_CoinEvents);
        Assert.Equal("$123", Money.GetMoneyString((int)m_CoinEvents[0]!, true));
        // Imitates a restart: the record in memory is dropped, the saved one is loaded, and the
        // step for an unfinished level runs. The edited balance has to survive all three.
        SaveDataManager.SaveData = new SaveData();
        SaveDataManager.Load();
        SaveDataManager.RestoreUnfinishedLevelCoin();
        Assert.Equal(12300, RecordFixture.Record.Coin);
        // The game opens with no day under way.
        Assert.Equal(-1, RecordFixture.Record.StageInCoin);
    }

    [Theory]
    [InlineData("Combo", 25)]
    [InlineData("SaleStageClearCount", 3)]
    [InlineData("Level", 500)]
    [InlineData("Level", 1)]
    public void RecordShortcutsWriteTheRecordAndSave(string name, int value)
    {
        typeof(DebugOptions).GetProperty(name)!.SetValue(m_Options, value);

        // An empty record replaces the edited one, so the value read below can only come from what
        // the setter saved.
        SaveDataManager.SaveData = new SaveData();
        SaveDataManager.Load();
        var stored = name switch
        {
            "Combo" => RecordFixture.Record.ComboCount,
            "SaleStageClearCount" => RecordFixture.Record.SaleStageClearCount,
            _ => RecordFixture.Record.Level,
        };
        Assert.Equal(value, stored);
        // The options object is the one from before the reload, so its getter must read the
        // current record and not a value it kept.
        Assert.Equal(value, typeof(DebugOptions).GetProperty(name)!.GetValue(m_Options));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(501)]
    [InlineData(-3)]
    public void TheLevelShortcutRefusesLevelsOutsideOneTo500(int level)
    {
        // Sets a valid level first, so that the check after the exception can show the refused
        // value left the record alone.
        m_Options.Level = 20;

        Assert.Throws<ArgumentOutOfRangeException>(() => m_Options.Level = level);
        Assert.Equal(20, RecordFixture.Record.Level);
        // The console's declared range has to agree with the limits the setter enforces, 1 and
        // 500, both of which are accepted.
        var range = typeof(DebugOptions).GetProperty("Level")!.GetCustomAttribute<DebugOptionRangeAttribute>()!;
        Assert.Equal((1.0, 500.0), (range.Min, range.Max));
    }

    [Fact]
    public void DeleteAllWipesTheStoreStartsANewRecordAndReloadsTheScene()
    {
        RecordFixture.Record.Level = 40;
        RecordFixture.Record.Coin = 999;
        SaveDataManager.Save();
        // A key that does not belong to the record shows that the whole store is wiped, not just
        // the saved game.
        m_Fixture.Store.SetString("OtherKey", "x");

        m_Options.DeleteAll();

        Assert.False(m_Fixture.Store.HasKey("OtherKey"));
        Assert.Equal(1, RecordFixture.Record.Level);
        Assert.Equal(0, RecordFixture.Record.Coin);
        // Reads the saved game through the store as well, where level 40 must no longer be found.
        Assert.Equal(1, JsonPreferences<SaveData>.GetObject(SaveDataManager.SaveDataKey).Level);
        Assert.Equal(1, m_MainBuilds);
    }

    [Fact]
    public void ReloadingDropsTheSoundServiceAndBuildsTheMainSceneAgain()
    {
        var sound = m_World.CreateObject("Sound");
        // An object marked this way outlives a change of scene, so it disappears only if the
        // reload destroys it itself.
        sound.DontDestroyOnLoad();
        var service = sound.AddComponent<SoundManager>();
        Assert.Same(service, SoundManager.Instance);

        m_Options.ReloadStage();

        Assert.True(sound.IsDestroyed);
        Assert.Equal(1, m_MainBuilds);
        Assert.Equal(DebugOptions.MainSceneName, m_World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnlockingEverythingAsksTheSceneController()
    {
        int requests = 0;
        // The button does its work by raising this event, which is the subscriber's cue to act.
        m_Options.OpenAllItemRequested += () => requests++;

        m_Options.OpenAllItem();

        Assert.Equal(1, requests);
    }

    [Fact]
    public void OnPropertyChangedRaisesTheCallbackAndTheEventButSettersDoNot()
    {
        var seen = new List<string>();
        m_Options.PropertyChangedCallback = (sender, name) => seen.Add("callback " + name + " " + ReferenceEquals(sender, m_Options));
        m_Options.PropertyChanged += (sender, e) => seen.Add("event " + e.PropertyName);

        // The setter must add nothing to the list. The two entries checked below both come from
        // the explicit call, callback first and event second.
        m_Options.ItemLineNum = 3;
        m_Options.OnPropertyChanged(nameof(DebugOptions.ItemLineNum));

        Assert.Equal(["callback ItemLineNum True", "event ItemLineNum"], seen);
    }
}
