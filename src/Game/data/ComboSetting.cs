using CounterDays.Game.Core;
using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>The rewards of the Combo window, unlocked by the current combo.</summary>
public sealed class ComboSetting
{
    public const string ResourceName = "ComboSetting";


    /// <summary>Rewards in display order.</summary>
    public List<ComboItemSetting> ComboItemSettingList = [];

    public static ComboSetting Instance => GameServices.Current.Tables.Get<ComboSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<ComboSetting>();

    public ComboItemSetting? GetComboItemSetting(string id) => TableRows.FirstWithId(ComboItemSettingList, id);
}

/// <summary>
/// One reward. Its ID is a Shop pack, an interior set, a decoration pack in no Shop row, a special guest,
/// or none of these when <see cref="Coin"/> is above 0.
/// </summary>
public sealed class ComboItemSetting : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    /// <summary>Display name of a reward that is not a Shop pack.</summary>
    public string Name = "";
    public string Thumbnail = "";

    /// <summary>Combo needed to unlock the reward.</summary>
    public int Combo;
    public GiveEffectType GiveEffect;

    /// <summary>When above 0, the reward is this many coins (whole units).</summary>
    public int Coin;
}
