namespace CounterDays.Game.Data;

/// <summary>Loads every table once at start, so that a missing or malformed file stops the game before play begins.</summary>
public static class GameTables
{
    /// <summary>Throws <see cref="CounterDays.Engine.TableAssetException"/> naming the first file that fails.</summary>
    public static void LoadAll()
    {
        _ = StageSetting.Instance;
        _ = GuestPaySetting.Instance;
        _ = PackItemSetting.Instance;
        _ = ExGuestSetting.Instance;
        _ = CharacterResourceSetting.Instance;
        _ = ShopSetting.Instance;
        _ = InteriorSetting.Instance;
        _ = RecruitSetting.Instance;
        _ = RewardSetting.Instance;
        _ = ComboSetting.Instance;
        _ = MstItemSetting.Instance;
        _ = DairyBonusSetting.Instance;
        _ = Core.SoundSetting.Instance;
    }

    /// <summary>Forgets every cached table that can be reloaded; the product master stays once loaded.</summary>
    public static void DestroyAll()
    {
        StageSetting.DestroyInstance();
        GuestPaySetting.DestroyInstance();
        PackItemSetting.DestroyInstance();
        ExGuestSetting.DestroyInstance();
        CharacterResourceSetting.DestroyInstance();
        ShopSetting.DestroyInstance();
        InteriorSetting.DestroyInstance();
        RecruitSetting.DestroyInstance();
        RewardSetting.DestroyInstance();
        ComboSetting.DestroyInstance();
        DairyBonusSetting.DestroyInstance();
        Core.SoundSetting.DestroyInstance();
    }
}
