using System.Text.Json.Serialization;

namespace CounterDays.Game.Data;

/// <summary>The ability a pack gives while owned; each owned pack counts once.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<GiveEffectType>))]
public enum GiveEffectType
{
    None = 0,
    /// <summary>A randomly generated basket carries one more product.</summary>
    ItemNum = 1,
    /// <summary>One more guest in every level, per owned pack.</summary>
    AddGuest = 2,
    /// <summary>A 5 percent chance per owned pack that a rich woman comes.</summary>
    RichMan = 3,
}
