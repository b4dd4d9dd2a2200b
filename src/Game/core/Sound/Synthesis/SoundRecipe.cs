using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>How one clip is made: its name in the sound table, its loudness class, room for its length, and the tones it mixes.</summary>
public sealed record SoundRecipe(string Name, SoundLevel Level, float MaxSeconds, Action<ClipBuilder> Compose);
