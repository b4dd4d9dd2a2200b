using System.Collections.Concurrent;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>Every clip recipe by name; the sound table names the recipe of each sound.</summary>
public static class SoundRecipeBook
{
    static readonly Dictionary<string, SoundRecipe> s_Recipes = Collect();

    // A recipe always makes the same samples, so every world's sound table shares one clip per recipe.
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> s_Clips = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => s_Recipes.Keys;

    public static bool Contains(string name) => s_Recipes.ContainsKey(name);

    /// <summary>The clip of a recipe at the default rate, synthesised when its samples are first read in the process.</summary>
    public static AudioClip Clip(string name) =>
        s_Clips.GetOrAdd(name, static n => new Lazy<AudioClip>(() => new AudioClip(n, ClipBuilder.DefaultSampleRate, () => Build(n).Samples))).Value;

    /// <summary>Synthesises the clip of a recipe: composed, brought to its class's loudness and trimmed.</summary>
    public static AudioClip Build(string name, int sampleRate = ClipBuilder.DefaultSampleRate)
    {
        if (!s_Recipes.TryGetValue(name, out var recipe))
            throw new ArgumentException($"No sound recipe is named '{name}'.", nameof(name));
        var clip = new ClipBuilder(recipe.MaxSeconds, Seed(name), sampleRate);
        recipe.Compose(clip);
        clip.Normalise(recipe.Level.TargetDecibels(), SoundLevels.CeilingDecibels);
        return clip.Build(name);
    }

    static Dictionary<string, SoundRecipe> Collect()
    {
        var recipes = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        Add(recipes, CounterRecipes.All());
        Add(recipes, InterfaceRecipes.All());
        Add(recipes, RewardRecipes.All());
        Add(recipes, PhraseRecipes.All());
        Add(recipes, VoiceRecipes.All());
        return recipes;
    }

    static void Add(Dictionary<string, SoundRecipe> recipes, IEnumerable<SoundRecipe> family)
    {
        foreach (var recipe in family)
            if (!recipes.TryAdd(recipe.Name, recipe)) throw new InvalidOperationException($"Two sound recipes are named '{recipe.Name}'.");
    }

    // FNV-1a: a stable seed per name, so each clip's noise is its own and the same on every run.
    static uint Seed(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
