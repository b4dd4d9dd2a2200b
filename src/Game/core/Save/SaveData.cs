using System.Globalization;
using System.Text.Json.Serialization;
using CounterDays.Game.Data;

namespace CounterDays.Game.Core;

/// <summary>
/// The player's whole progress. Public fields are the stored keys, in stored order; properties are views and are never stored.
/// </summary>
public sealed class SaveData
{
    public enum MoneyTypeId
    {
        DEFAULT = 0,
        USD = 1,
        EUR = 2,
    }

    /// <summary>The date that stands for "never": the first bonus of each kind is due at once.</summary>
    public const string NeverDayString = "2000/01/01";

    public static readonly DateTime NeverDay = new(2000, 1, 1);

    const string StarterPackId = "PACK_INIT";

    public int Level = 1;
    public int Coin = 0;
    public int KeyCount = 0;
    public int Life = 5;
    public List<string> HaveItemList = new();
    public List<string> BuyItemList = new();
    public List<int> GetKeyLebelLIst = new();
    public int InteriorIndex = 0;
    public int StageInCoin = -1;
    public bool SoundSetting = true;
    public bool VibrationSetting = true;
    public float SoundVolume = 1.0f;
    public string EquipColor = "INTERIRO_COLOR1";
    public string? EquipShelf = null;
    public bool ShowReview = false;
    public int SaleStageClearCount = 0;
    public string LastWorkerBonusDayString = NeverDayString;
    public int ComboCount = 0;
    public int BestComboCount = 0;
    public int DairyBonusCount = 1;
    public string LastDairyBonusDayString = NeverDayString;
    public string InstallDayString = "";
    public bool AppOpenAdPlayed = false;
    public MoneyTypeId MoneyTypeSetting = MoneyTypeId.DEFAULT;

    // Keys added since the first release come after the others; a record written before them loads with these defaults.

    /// <summary>The days' ledger: one row per cleared day, the oldest first, the last <see cref="RecordLimits.DayHistoryRows"/> kept.</summary>
    public List<DayHistory> DayHistoryList = new();

    /// <summary>Coins spent at home since the last row of the ledger; the next cleared day's row takes them.</summary>
    public int HomeSpentCoin = 0;

    /// <summary>Every colour that means something also shows a shape or icon.</summary>
    public bool ColorBlindSetting = false;

    /// <summary>No screen shake; punches, pulses and camera swings kept short.</summary>
    public bool ReducedMotionSetting = false;

    /// <summary>A caption on screen for each sound that matters.</summary>
    public bool SoundCueSetting = false;

    /// <summary>The keys and buttons the player gave actions, one entry per changed action ("Undo=Z,PadX"); empty keeps every default.</summary>
    public List<string> KeyMap = new();

    /// <summary>How large the interface's texts are drawn, in percent of their designed size: one of <see cref="TextSizes.Percents"/>.</summary>
    public int TextSizeSetting = TextSizes.Designed;

    public SaveData()
    {
        var starter = PackItemSetting.Instance.GetPackItemSetting(StarterPackId)
            ?? throw new InvalidOperationException($"The pack table has no \"{StarterPackId}\" pack, so a new player would own no products.");
        HaveItemList.AddRange(starter.ItemIdList);
        BuyItemList.Add(EquipColor);
    }

    /// <summary>The region whose currency decides the first money display, as the running world gives it; tests replace it.</summary>
    public static Func<RegionInfo> CurrentRegion
    {
        get => GameServices.Current.Region;
        set => GameServices.Current.Region = value;
    }

    /// <summary>The region of the current locale; a locale without a country (such as the invariant one) gives the system's region.</summary>
    public static RegionInfo RegionOfCurrentCulture()
    {
        // The system's region is cached at start and does not follow later locale changes, so it is only the last resort.
        var culture = CultureInfo.CurrentCulture;
        if (culture.Name.Length == 0) return RegionInfo.CurrentRegion;
        try
        {
            return new RegionInfo(culture.IsNeutralCulture ? CultureInfo.CreateSpecificCulture(culture.Name).Name : culture.Name);
        }
        catch (ArgumentException)
        {
            return RegionInfo.CurrentRegion;
        }
    }

    [JsonIgnore]
    public int CoinDollar => Coin / 100;

    /// <summary>The currency shown; the first read fixes the region's choice in the record and saves it.</summary>
    [JsonIgnore]
    public MoneyTypeId MoneyType
    {
        get
        {
            if (MoneyTypeSetting != MoneyTypeId.DEFAULT) return MoneyTypeSetting;
            MoneyTypeSetting = GetCurrencySymbol() == "EUR" ? MoneyTypeId.EUR : MoneyTypeId.USD;
            SaveDataManager.Save();
            return MoneyTypeSetting;
        }
        set => MoneyTypeSetting = value;
    }

    [JsonIgnore]
    public DateTime LastWorkerBonusDay
    {
        get => ParseDay(LastWorkerBonusDayString);
        set => LastWorkerBonusDayString = FormatDay(value);
    }

    [JsonIgnore]
    public DateTime LastDairyBonusDay
    {
        get => ParseDay(LastDairyBonusDayString);
        set => LastDairyBonusDayString = FormatDay(value);
    }

    /// <summary>The first launch; an empty record field is filled with now and saved on first read.</summary>
    [JsonIgnore]
    public DateTime InstallDay
    {
        get
        {
            if (string.IsNullOrEmpty(InstallDayString))
            {
                InstallDayString = FormatDay(SaveDataManager.Clock.Now);
                SaveDataManager.Save();
            }
            return ParseDay(InstallDayString);
        }
        set => InstallDayString = FormatDay(value);
    }

    public bool CheckHaveItem(string itemId) => HaveItemList.Contains(itemId);

    /// <summary>The bought worker with the highest price, the first bought among equals; none when no worker was bought.</summary>
    public RecruitSettingItem? GetHighWorker() => RecruitSetting.Instance.GetHighestPricedWorker(BuyItemList);

    /// <summary>The ISO currency code of the device's region, such as "EUR" or "USD".</summary>
    public static string GetCurrencySymbol()
    {
        var region = CurrentRegion();
        var code = region.ISOCurrencySymbol;
        SaveDataManager.Log.Info("国:" + region.DisplayName + " 通貨:" + code);
        return code;
    }

    static string FormatDay(DateTime day) => day.ToString(CultureInfo.CurrentCulture);

    // A date this device cannot read back counts as never, so the bonus it guards is due rather than lost.
    static DateTime ParseDay(string? text) => IsReadableDay(text, out var day) ? day : NeverDay;

    /// <summary>Whether this device reads <paramref name="text"/> as a date (the text standing for never always is).</summary>
    public static bool IsReadableDay(string? text, out DateTime day)
    {
        if (text == NeverDayString)
        {
            day = NeverDay;
            return true;
        }
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out day);
    }
}
