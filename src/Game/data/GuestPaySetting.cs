using System.Text.Json.Serialization;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The scripted guests of chosen levels: products, payment kind and change, phase by phase.</summary>
public sealed class GuestPaySetting
{
    public const string ResourceName = "GuestPaySetting";


    public List<LevelGuestPaySettingEntity> LevelGuestPaySettingList = [];

    public static GuestPaySetting Instance => GameServices.Current.Tables.Get<GuestPaySetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<GuestPaySetting>();

    /// <summary>The script of a level, or none when the level is unscripted (no clamping to the nearest row).</summary>
    public LevelGuestPaySettingEntity? GetLevelGuestPaySetting(int level)
    {
        foreach (var row in LevelGuestPaySettingList)
        {
            if (row.Level == level)
                return row;
        }
        return null;
    }
}

public sealed class LevelGuestPaySettingEntity
{
    public int Level;

    /// <summary>One scripted guest per phase, phase 0 first.</summary>
    public List<GuestPaySettingEntity> GuestPaySettingList = [];
}

public sealed class GuestPaySettingEntity
{
    [JsonConverter(typeof(JsonStringEnumConverter<PayTypeId>))]
    public enum PayTypeId
    {
        Card = 0,
        Money = 1,
    }

    /// <summary>Products in laying order; "Key" is placed only on a key level whose key is still there.</summary>
    public List<string> ItemIdList = [];
    public PayTypeId PayType;

    /// <summary>Change due in cents: a cash guest hands over the basket total plus this.</summary>
    public int GuestReturnMoney;

    /// <summary>When above 0, the card terminal shows this total (cents) instead of the true sum.</summary>
    public int FakeCardTotal;
}
