using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The guest templates by model name (as the guest banks and special-guest skins name them). Every template's root
/// carries an <see cref="Animator"/> with every state of <see cref="StateNames"/>, an <see cref="Outline"/> (off) and a
/// <see cref="GuestModel"/> with the anchors.
/// </summary>
public static class GuestModelRegistry
{
    public const int NormalGuestCount = 25;

    static readonly Dictionary<string, Template> s_Templates = new(StringComparer.Ordinal);
    static readonly List<string> s_Names = CreateNames();
    static readonly List<string> s_StateNames = CreateStateNames();

    /// <summary>Every guest model this game has.</summary>
    public static IReadOnlyList<string> Names => s_Names;

    /// <summary>The animation states of every guest, in a stable order.</summary>
    public static IReadOnlyList<string> StateNames => s_StateNames;

    public static bool HasModel(string name) => GuestLooks.For(name) is not null;

    /// <summary>The template of a guest model, or none when the name is not a guest of this game.</summary>
    public static Template? Find(string name)
    {
        if (GuestLooks.For(name) is null) return null;
        // Shared by every world, and worlds may run side by side.
        lock (s_Templates)
        {
            if (s_Templates.TryGetValue(name, out var template)) return template;
            template = new DelegateTemplate(name, (world, parent) => GuestFigure.Build(world, parent, name, GuestLooks.For(name)!));
            s_Templates.Add(name, template);
            return template;
        }
    }

    /// <summary>The template of a guest model; an unknown name is an error that names it.</summary>
    public static Template Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"guest '{name}' has no model");

    /// <summary>Registers every guest template in the store under its model name, skipping addresses already taken.</summary>
    public static void RegisterAll(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var name in s_Names)
            if (!store.IsRegistered(name)) store.Register(name, () => Get(name));
    }

    static List<string> CreateNames()
    {
        var names = new List<string>();
        for (int i = 1; i <= NormalGuestCount; i++) names.Add(GuestLooks.NormalPrefix + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        names.AddRange([
            "Guest_Hurry_01", "Guest_Hurry_02", "Guest_Rich_01", "Guest_Rich_02",
            "Guest_Gang_01", "Guest_Gang_02", "Guest_Gang_03", "Guest_Zombie_01", "Guest_Zombie_02",
            "Guest_Santa_01", "Guest_Santa_02",
            "Guest_Ex_Chef", "Guest_Ex_Maid", "Guest_Ex_Ninja", "Guest_Ex_Detective", "Guest_Ex_Astronaut",
        ]);
        return names;
    }

    static List<string> CreateStateNames()
    {
        var names = new List<string>(GuestPoses.States.Length);
        foreach (var state in GuestPoses.States) names.Add(state.Name);
        return names;
    }
}
