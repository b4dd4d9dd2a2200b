using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>The special guests (skins) that packs unlock.</summary>
public sealed class ExGuestSetting
{
    public const string ResourceName = "ExGuestSetting";


    public List<ExGuestItemSetting> ExGuestItemSettingList = [];

    public static ExGuestSetting Instance => GameServices.Current.Tables.Get<ExGuestSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<ExGuestSetting>();

    public ExGuestItemSetting? GetExGuestSetting(string id) => TableRows.FirstWithId(ExGuestItemSettingList, id);

    /// <summary>The skins the player owns, from the record's bought list.</summary>
    public static List<string> GetHaveExGuestList() => GetHaveExGuestList(SaveDataManager.SaveData.BuyItemList);

    /// <summary>The skins of the bought packs, in bought order; a skin bought twice is listed twice.</summary>
    public static List<string> GetHaveExGuestList(List<string> buyItemList)
    {
        var skins = new List<string>();
        var packs = PackItemSetting.Instance;
        foreach (var id in buyItemList)
        {
            if (packs.GetPackItemSetting(id) is { } pack && !string.IsNullOrEmpty(pack.Skin))
                skins.Add(pack.Skin);
        }
        return skins;
    }
}

public sealed class ExGuestItemSetting : IIdentifiedRow
{
    /// <summary>The skin ID.</summary>
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    /// <summary>A day number; carried for the designers, not read by the game.</summary>
    public int Level;

    /// <summary>A catalogue price; carried for the designers, not read by the game.</summary>
    public int Price;

    /// <summary>Name of the guest's character model, e.g. "Guest_Ex_Maid".</summary>
    public string CharacterTemplate = "";

    /// <summary>Name of the guest's picture, e.g. "Thumb_Ex_Maid".</summary>
    public string Thumbnail = "";
}
