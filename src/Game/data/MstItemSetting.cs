using System.Text.Json.Serialization;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The product master: name, prices and kind of every product that can lie on the counter.</summary>
public sealed class MstItemSetting
{
    public const string ResourceName = "Mst/MstItemSetting";

    public List<MstItemSettingEntity> ItemSettingList = [];

    /// <summary>The running world's product master, loaded once and kept for the world's life.</summary>
    public static MstItemSetting Instance => GameServices.Current.Tables.Get<MstItemSetting>(ResourceName);

    public MstItemSettingEntity? GetItemSetting(string id) => TableRows.FirstWithId(ItemSettingList, id);
}

public sealed class MstItemSettingEntity : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    public string Name = "";

    /// <summary>A hazard (an animal, an insect or a bomb) rather than goods.</summary>
    public bool IsBad;
    public float USD;
    public float EUR;

    /// <summary>Carried in the row; no currency of the game uses it.</summary>
    public float JPY;

    /// <summary>Price in cents in the player's currency; the first read may fix the currency in the record.</summary>
    [JsonIgnore]
    public int Price => GetPrice(SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR);

    /// <summary>Price in cents in the given currency (euros or dollars).</summary>
    public int GetPrice(bool euro) => ToCents(euro ? EUR : USD);

    /// <summary>Whole units to cents, multiplied in single precision and truncated toward zero as the counter shows them.</summary>
    public static int ToCents(float units)
    {
        float cents = units * 100f;
        return (int)cents;
    }
}
