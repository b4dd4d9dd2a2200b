using CounterDays.Game.Core;
using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>Banks of guest models by kind; the option <c>PeopleBank</c> picks the bank.</summary>
public sealed class CharacterResourceSetting
{
    public const string ResourceName = "CharacterResourceSetting";


    public List<CharacterModelSetting> CharacterModelSettingList = [];

    public static CharacterResourceSetting Instance => GameServices.Current.Tables.Get<CharacterResourceSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<CharacterResourceSetting>();

    public List<string> GetCharacterList(int bank) => CharacterModelSettingList[bank].CharacterList;

    public List<string> GetThumbnailList(int bank) => CharacterModelSettingList[bank].ThumbnailList;
}

/// <summary>One bank of guest model names; the thumbnails line up with the ordinary guests.</summary>
public sealed class CharacterModelSetting
{
    public List<string> CharacterList = [];
    public List<string> HurryCharacterList = [];
    public List<string> RichCharacterList = [];
    public List<string> GangCharacterList = [];
    public List<string> ZombieCharacterList = [];
    public List<string> SantaCharacterList = [];
    public List<string> ThumbnailList = [];
}
