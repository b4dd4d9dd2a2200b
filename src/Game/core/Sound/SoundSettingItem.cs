using System.Text.Json.Serialization;
using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Core;

/// <summary>One sound: its ID, the recipe its clip is synthesised from, and the volume it plays at.</summary>
public sealed class SoundSettingItem : IIdentifiedRow
{
    public string ID = "";

    string IIdentifiedRow.RowId => ID;

    /// <summary>Name of the clip's recipe in <see cref="SoundRecipeBook"/>.</summary>
    public string Recipe = "";

    public float Volume = 1f;

    /// <summary>The synthesised clip, made when the table loads.</summary>
    [JsonIgnore]
    public AudioClip? Clip;
}
