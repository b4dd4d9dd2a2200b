using System.Text.Json;
using System.Text.Json.Serialization;
using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>
/// The readers of the game's tables, written at build time, so the start spends nothing on discovering the row types
/// by reflection. The options are the table loader's: fields, comments, trailing commas, strict numbers, no unknown names.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(StageSetting))]
[JsonSerializable(typeof(GuestPaySetting))]
[JsonSerializable(typeof(PackItemSetting))]
[JsonSerializable(typeof(ExGuestSetting))]
[JsonSerializable(typeof(CharacterResourceSetting))]
[JsonSerializable(typeof(ShopSetting))]
[JsonSerializable(typeof(InteriorSetting))]
[JsonSerializable(typeof(RecruitSetting))]
[JsonSerializable(typeof(RewardSetting))]
[JsonSerializable(typeof(ComboSetting))]
[JsonSerializable(typeof(MstItemSetting))]
[JsonSerializable(typeof(DairyBonusSetting))]
[JsonSerializable(typeof(SoundSetting))]
internal sealed partial class TableJson : JsonSerializerContext
{
}
