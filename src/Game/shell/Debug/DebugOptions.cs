using System.ComponentModel;
using System.Runtime.CompilerServices;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// The developer options: the live tunables the game reads through <see cref="OptionSetting"/>, shortcuts that edit the
/// player record, and buttons that reload, wipe or unlock. Unlocking goes through the scene controller, which subscribes
/// to <see cref="OpenAllItemRequested"/>.
/// </summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    public const string GeneralCategory = "General";
    public const int LevelMin = 1;
    public const int LevelMax = 500;
    public const string MainSceneName = "Main";
    const int MinutesInAWeek = 7 * 24 * 60;

    int m_HurryGuestRate = 10;

    /// <summary>The options of this run, or none before start-up.</summary>
    public static DebugOptions? Current => GameServices.Current.Instances.Get<DebugOptions>();

    /// <summary>Creates this run's options with their defaults; called once after the first scene has loaded.</summary>
    public static DebugOptions Start()
    {
        OptionSetting.ResetOptions();
        return GameServices.Current.Instances.Set(new DebugOptions())!;
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The console's own change callback: the options object and the name of the property.</summary>
    public Action<object, string>? PropertyChangedCallback { get; set; }

    /// <summary>Raised to make the scene controller unlock every item.</summary>
    public event Action? OpenAllItemRequested;

    [DebugOption("コインY位置", 101)]
    [DebugOptionRange(-Screen.DesignHeight / 2, Screen.DesignHeight / 2)]
    public int CoinCounterY { get => OptionSetting.CoinCounterY; set => OptionSetting.CoinCounterY = value; }

    [DebugOption("商品レジ間隔", 102)]
    [DebugOptionRange(0f, 1f)]
    public float ItemMargen { get => OptionSetting.ItemMargen; set => OptionSetting.ItemMargen = value; }

    [DebugOption("客モデル種類", 103)]
    [DebugOptionRange(0, nameof(LastPeopleBank))]
    public int PeopleBank { get => OptionSetting.PeopleBank; set => OptionSetting.PeopleBank = value; }

    [DebugOption("時間制限有効", 104)]
    public bool EnableTimeLimit { get => OptionSetting.EnableTimeLimit; set => OptionSetting.EnableTimeLimit = value; }

    [DebugOption("偽カード通報時タップ必用", 105)]
    public bool FakeCardCallNeedTap { get => OptionSetting.FakeCardCallNeedTap; set => OptionSetting.FakeCardCallNeedTap = value; }

    [DebugOption("商品ライン数", 106)]
    [DebugOptionRange(1, 4)]
    public int ItemLineNum { get => OptionSetting.ItemLineNum; set => OptionSetting.ItemLineNum = value; }

    /// <summary>The bound above an ordinary guest's product count, which is drawn from 1; up to twelve products.</summary>
    [DebugOption("商品最大数(通常客)", 107)]
    [DebugOptionRange(2, 13)]
    public int ItemNumMax { get => OptionSetting.ItemNumMax; set => OptionSetting.ItemNumMax = value; }

    /// <summary>The bound above a rich guest's product count, which is drawn from 10.</summary>
    [DebugOption("商品最大数(多い客)", 108)]
    [DebugOptionRange(11, 16)]
    public int ItemNumMaxHigh { get => OptionSetting.ItemNumMaxHigh; set => OptionSetting.ItemNumMaxHigh = value; }

    [DebugOption("多い客確率(%)", 109)]
    [DebugOptionRange(0, 100)]
    public int HighGuestRate { get => OptionSetting.HighGuestRate; set => OptionSetting.HighGuestRate = value; }

    /// <summary>Listed for the designers; nothing in the game reads it.</summary>
    [DebugOption("せっかち客確率(%)", 110)]
    [DebugOptionRange(0, 100)]
    public int HurryGuestRate { get => m_HurryGuestRate; set => m_HurryGuestRate = value; }

    [DebugOption("サンタ確率(%)", 111)]
    [DebugOptionRange(0, 100)]
    public int SantaGuestRate { get => OptionSetting.SantaGuestRate; set => OptionSetting.SantaGuestRate = value; }

    [DebugOption("範囲タップ有効", 112)]
    public bool EnableTapRange { get => OptionSetting.EnableTapRange; set => OptionSetting.EnableTapRange = value; }

    [DebugOption("商品タップ範囲", 113)]
    [DebugOptionRange(0f, 3f)]
    public float ItemTapRange { get => OptionSetting.ItemTapRange; set => OptionSetting.ItemTapRange = value; }

    [DebugOption("求人報酬最小時間(分)", 114)]
    [DebugOptionRange(1, MinutesInAWeek)]
    public int WorkerMinMinutes { get => OptionSetting.WorkerMinMinutes; set => OptionSetting.WorkerMinMinutes = value; }

    [DebugOption("インステ広告間隔(秒)", 115)]
    [DebugOptionRange(0, 3600)]
    public int InterstitialAdWait { get => OptionSetting.InterstitialAdWait; set => OptionSetting.InterstitialAdWait = value; }

    [DebugOption("指UI表示", 142)]
    public bool DisplayFinger { get => OptionSetting.DisplayFinger; set => OptionSetting.DisplayFinger = value; }

    [DebugOption("デイリーボーナス有効", 142)]
    public bool EnableDairyBonus { get => OptionSetting.EnableDairyBonus; set => OptionSetting.EnableDairyBonus = value; }

    [DebugOption("コンボボーナス有効", 142)]
    public bool EnableComboBonus { get => OptionSetting.EnableComboBonus; set => OptionSetting.EnableComboBonus = value; }

    [DebugOption("デイリーボーナス間隔(分)", 144)]
    [DebugOptionRange(1, MinutesInAWeek)]
    public int DairyBonusMinutes { get => OptionSetting.DairyBonusMinutes; set => OptionSetting.DairyBonusMinutes = value; }

    [DebugOption("デバッグ表示", 145)]
    public bool EnableDebugInfo { get => OptionSetting.EnableDebugInfo; set => OptionSetting.EnableDebugInfo = value; }

    /// <summary>The balance in cents; setting it also moves the level guard, so a restart mid-level keeps the new balance.</summary>
    [DebugOption("コイン", 200)]
    [DebugOptionRange(0, RecordLimits.MaxCoin)]
    public int Coin
    {
        get => SaveDataManager.SaveData.Coin;
        set
        {
            RefuseOutside(value, 0, RecordLimits.MaxCoin);
            var record = SaveDataManager.SaveData;
            record.Coin = value;
            record.StageInCoin = value;
            GameEventManager.SendEvent(GameEventType.NotificationUpdateCoin, value);
            SaveDataManager.Save();
        }
    }

    [DebugOption("コンボ数", 200)]
    [DebugOptionRange(0, RecordLimits.MaxCount)]
    public int Combo
    {
        get => SaveDataManager.SaveData.ComboCount;
        set
        {
            RefuseOutside(value, 0, RecordLimits.MaxCount);
            SaveDataManager.SaveData.ComboCount = value;
            SaveDataManager.Save();
        }
    }

    [DebugOption("セールモードクリア段階", 200)]
    [DebugOptionRange(0, RecordLimits.MaxCount)]
    public int SaleStageClearCount
    {
        get => SaveDataManager.SaveData.SaleStageClearCount;
        set
        {
            RefuseOutside(value, 0, RecordLimits.MaxCount);
            SaveDataManager.SaveData.SaleStageClearCount = value;
            SaveDataManager.Save();
        }
    }

    [DebugOption("ステージセレクト", 1000)]
    [DebugOptionRange(LevelMin, LevelMax)]
    public int Level
    {
        get => SaveDataManager.SaveData.Level;
        set
        {
            RefuseOutside(value, LevelMin, LevelMax);
            SaveDataManager.SaveData.Level = value;
            SaveDataManager.Save();
        }
    }

    /// <summary>The last bank of guest models the table has.</summary>
    public static int LastPeopleBank => CharacterResourceSetting.Instance.CharacterModelSettingList.Count - 1;

    /// <summary>A record shortcut writes only what play could leave in the record; the console never offers more.</summary>
    static void RefuseOutside(int value, int min, int max, [CallerMemberName] string option = "")
    {
        if (value < min || value > max)
            throw new ArgumentOutOfRangeException(nameof(value), value, $"{option} must be from {min} to {max}.");
    }

    /// <summary>Drops the sound service, so the new scene makes its own, and builds the main scene again.</summary>
    [DebugOption("シーン再読み込み", 1001)]
    public void ReloadStage()
    {
        SoundManager.DestroyInstance();
        World.Current.Scenes.LoadScene(MainSceneName);
    }

    /// <summary>Wipes every stored key, starts a new record and saves it, then reloads the scene.</summary>
    [DebugOption("セーブデータ初期化", 1002)]
    public void DeleteAll()
    {
        SaveDataManager.Preferences.DeleteAll();
        SaveDataManager.Clear();
        ReloadStage();
    }

    [DebugOption("アイテム全開放", 1003)]
    public void OpenAllItem() => OpenAllItemRequested?.Invoke();

    public void OnPropertyChanged(string propertyName)
    {
        PropertyChangedCallback?.Invoke(this, propertyName);
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }
}
