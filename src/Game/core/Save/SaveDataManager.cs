using System.Globalization;
using System.Text.Json;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Holds the one live player record and stores it under "SaveData"; every change is saved at once.</summary>
public static class SaveDataManager
{
    public const string SaveDataKey = "SaveData";

    /// <summary>Damaged stored records are kept under this key followed by the time they were found.</summary>
    public const string DamagedKeyPrefix = SaveDataKey + ".damaged-";

    /// <summary>The live record of the running world; a default one exists from the first use, also before <see cref="Load"/>.</summary>
    public static SaveData SaveData
    {
        get => GameServices.Current.SaveData;
        set => GameServices.Current.SaveData = value;
    }

    /// <summary>The store the record lives in: the file store in the app, a memory store in tests.</summary>
    public static IPreferenceStore Preferences
    {
        get => GameServices.Current.Preferences;
        set => GameServices.Current.Preferences = value;
    }

    public static IDeviceClock Clock => GameServices.Current.Clock;

    public static Log Log => GameServices.Current.Log;

    public static void Save() => JsonPreferences<SaveData>.SetObject(SaveDataKey, SaveData);

    /// <summary>
    /// Makes the changes that belong together (a pack and the bonus step that gave it, a reward and the key it used) and
    /// saves them once, so a kill between two saves can never keep one without the other.
    /// </summary>
    public static void Change(Action<SaveData> change)
    {
        change(SaveData);
        Save();
    }

    /// <summary>Replaces the live record with the stored one (when there is one) and stores it, so a first launch writes the defaults.</summary>
    public static void Load()
    {
        if (Preferences.HasKey(SaveDataKey)) SaveData = ReadStoredRecord();
        ApplyKeyMap();
        Save();
    }

    public static void Clear()
    {
        SaveData = new SaveData();
        ApplyKeyMap();
        Save();
    }

    /// <summary>The world's keys follow the record's key map.</summary>
    static void ApplyKeyMap() => KeyMapRecord.Apply(SaveData.KeyMap, GameServices.Current.World.Actions.Map);

    /// <summary>False for the special catalogue entries that are not products and never go on the rack or the counter.</summary>
    public static bool IsRuckItem(string itemId) =>
        itemId is not ("ExGuestMaid" or "ExGuestNinja" or "ATM" or "ShoppingCart");

    /// <summary>
    /// At the start of the main scene: coins earned in a level that was left without its result are taken back, in the
    /// same save that ends the guard. The game opens with no level under way, so what the player then earns at home is
    /// kept; starting a level sets the guard again.
    /// </summary>
    public static void RestoreUnfinishedLevelCoin()
    {
        var record = SaveData;
        if (record.StageInCoin >= 0) record.Coin = record.StageInCoin;
        record.StageInCoin = -1;
        Save();
    }

    /// <summary>
    /// A stored text that is not a record never silently becomes a default record. The store's previous copy, one save
    /// older, is read before anything is written (a write rotates it); the damaged text is then kept under its own key, so
    /// the save that follows cannot lose it; the previous record is used when readable, a new one otherwise, and one error
    /// line says which.
    /// </summary>
    static SaveData ReadStoredRecord()
    {
        var text = Preferences.GetString(SaveDataKey);
        if (TryRead(text, out var record, out var problem))
        {
            RepairValues(record, text, () => ReadPrevious(text, out _));
            return record;
        }

        var previous = ReadPrevious(text, out var previousText);
        var asideKey = StoredRecordAside.Keep(FreeDamagedKey(), text);
        if (previous is not null)
            Log.Error($"The stored player record is damaged ({problem}); loaded the previous good copy, the damaged text is kept under \"{asideKey}\".");
        else
            Log.Error($"The stored player record is damaged ({problem}) and there is no good previous copy; starting with a new record, the damaged text is kept under \"{asideKey}\".");
        if (previous is not null) RepairValues(previous, previousText, static () => null);
        return previous ?? new SaveData();
    }

    /// <summary>The record of the store's previous copy, when there is one that differs from <paramref name="text"/> and reads as a record.</summary>
    static SaveData? ReadPrevious(string text, out string previousText)
    {
        previousText = "";
        if (Preferences is IPreferenceBackup backup
            && backup.TryGetPreviousString(SaveDataKey, out previousText)
            && previousText != text
            && TryRead(previousText, out var previousRecord, out _))
            return previousRecord;
        return null;
    }

    /// <summary>
    /// What the stored text holds damaged or beyond any play is put right, one warning per key, and the text as stored
    /// is kept aside. <paramref name="previous"/> reads the previous copy, whose IDs a damaged list takes back.
    /// </summary>
    static void RepairValues(SaveData record, string text, Func<SaveData?> previous)
    {
        var mended = RecordRecovery.Mend(record, text, previous);
        var fixes = RecordSanitizer.Repair(record);
        if (mended.Count == 0 && fixes.Count == 0) return;
        var asideKey = StoredRecordAside.Keep(FreeDamagedKey(), text);
        foreach (var fix in mended)
            Log.Warning($"The stored player record {fix}; the stored text is kept under \"{asideKey}\".");
        foreach (var fix in fixes)
            Log.Warning($"The stored player record holds a value no play can give: {fix}; the stored text is kept under \"{asideKey}\".");
    }

    static bool TryRead(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SaveData? record, out string problem)
    {
        if (text.Length > RecordLimits.MaxRecordTextLength)
        {
            record = null;
            problem = $"it is {text.Length} characters long, more than a record can be";
            return false;
        }
        try
        {
            record = JsonPreferences<SaveData>.FromJson(text);
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            record = null;
            problem = e.Message;
            return false;
        }
    }

    static string FreeDamagedKey()
    {
        var key = DamagedKeyPrefix + Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = key;
        for (int n = 2; Preferences.HasKey(candidate); n++) candidate = key + "-" + n;
        return candidate;
    }
}
