using System.Globalization;
using CounterDays.Game.Data;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>The sound table: a row per sound ID with its clip and volume. Each clip is synthesised once in the process, when a table first names its recipe.</summary>
public sealed class SoundSetting : IPreparedTable
{
    public const string ResourceName = "SoundSetting";

    public List<SoundSettingItem> SoundSettingItemList = new();

    /// <summary>The running world's sound table, read and synthesised on first use.</summary>
    public static SoundSetting Instance => GameServices.Current.Tables.Get<SoundSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<SoundSetting>();

    /// <summary>The first row with this ID, or none.</summary>
    public SoundSettingItem? GetSoundSetting(string id) => TableRows.FirstWithId(SoundSettingItemList, id);

    public AudioClip? GetAudioClip(string id) => GetSoundSetting(id)?.Clip;

    void IPreparedTable.Prepare(ITableAssetSource source, string resourceName) => MakeClips(source);

    void MakeClips(ITableAssetSource source)
    {
        for (int i = 0; i < SoundSettingItemList.Count; i++)
        {
            var row = SoundSettingItemList[i];
            string where = $"Table asset '{ResourceName}' ({source.Describe(ResourceName)}), row {i + 1}";
            if (row is null) throw new TableAssetException(ResourceName, $"{where} is empty.");
            if (string.IsNullOrEmpty(row.ID)) throw new TableAssetException(ResourceName, $"{where} has no ID.");
            if (!(row.Volume >= 0f && row.Volume <= 1f))
                throw new TableAssetException(ResourceName, string.Create(CultureInfo.InvariantCulture, $"{where} ('{row.ID}') has volume {row.Volume}; it must be from 0 to 1."));
            if (string.IsNullOrEmpty(row.Recipe)) throw new TableAssetException(ResourceName, $"{where} ('{row.ID}') names no recipe.");
            if (!SoundRecipeBook.Contains(row.Recipe))
                throw new TableAssetException(ResourceName, $"{where} ('{row.ID}') names recipe '{row.Recipe}', which does not exist.");
            row.Clip = SoundRecipeBook.Clip(row.Recipe);
        }
    }
}
