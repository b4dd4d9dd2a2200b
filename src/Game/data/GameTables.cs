using System.Text.Json.Serialization.Metadata;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>A table that checks and completes itself once it has been read (the sound table makes its clips).</summary>
public interface IPreparedTable
{
    /// <summary>Throws <see cref="TableAssetException"/> when a row cannot be used.</summary>
    void Prepare(ITableAssetSource source, string resourceName);
}

/// <summary>One world's tables, each read from its source on first use and kept for the world's life or until dropped.</summary>
public sealed class GameTables
{
    readonly ServiceSlots m_Loaded = new();

    public GameTables(ITableAssetSource source) => Source = source;

    public ITableAssetSource Source { get; }

    /// <summary>The table of type T, read from <paramref name="resourceName"/> on first use.</summary>
    public T Get<T>(string resourceName) where T : class => m_Loaded.Get<T>() ?? Load<T>(resourceName);

    /// <summary>Forgets the table of type T, so that the next <see cref="Get{T}"/> reads it from the source again.</summary>
    public void Drop<T>() where T : class => m_Loaded.Set<T>(null);

    T Load<T>(string resourceName) where T : class
    {
        var table = TableAssets.Load(Source, resourceName, TableJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>);
        if (table is IPreparedTable prepared) prepared.Prepare(Source, resourceName);
        return m_Loaded.Set(table)!;
    }

    /// <summary>
    /// Reads every table now, so that a missing or malformed file stops the game before play begins.
    /// Throws <see cref="TableAssetException"/> naming the first file that fails.
    /// </summary>
    public void LoadAll()
    {
        _ = Get<StageSetting>(StageSetting.ResourceName);
        _ = Get<GuestPaySetting>(GuestPaySetting.ResourceName);
        _ = Get<PackItemSetting>(PackItemSetting.ResourceName);
        _ = Get<ExGuestSetting>(ExGuestSetting.ResourceName);
        _ = Get<CharacterResourceSetting>(CharacterResourceSetting.ResourceName);
        _ = Get<ShopSetting>(ShopSetting.ResourceName);
        _ = Get<InteriorSetting>(InteriorSetting.ResourceName);
        _ = Get<RecruitSetting>(RecruitSetting.ResourceName);
        _ = Get<RewardSetting>(RewardSetting.ResourceName);
        _ = Get<ComboSetting>(ComboSetting.ResourceName);
        _ = Get<MstItemSetting>(MstItemSetting.ResourceName);
        _ = Get<DairyBonusSetting>(DairyBonusSetting.ResourceName);
        _ = Get<SoundSetting>(SoundSetting.ResourceName);
    }
}
