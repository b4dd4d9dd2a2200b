using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components;

/// <summary>
/// The guests by model name (as the guest banks and special-guest skins name them): the jointed model with its
/// <see cref="GuestCharacter"/>, wired to the model's anchors, the card and cash, and the three guns.
/// </summary>
public static class GuestCharacterTemplates
{
    static readonly Dictionary<string, Template> s_Templates = new(StringComparer.Ordinal);

    /// <summary>The template of a guest, or none when the name is not a guest model.</summary>
    public static Template? Find(string modelName)
    {
        if (GuestModelRegistry.Find(modelName) is not { } model) return null;
        // Shared by every world, and worlds may run side by side.
        lock (s_Templates)
        {
            if (s_Templates.TryGetValue(modelName, out var template)) return template;
            template = new DelegateTemplate(modelName, (world, parent) => Build(world, parent, model));
            s_Templates.Add(modelName, template);
            return template;
        }
    }

    static GameObject Build(World world, Transform? parent, Template model)
    {
        var root = model.Build(world, parent);
        var anchors = root.GetComponent<GuestModel>()
            ?? throw new InvalidOperationException($"guest model '{model.Name}' has no anchors");
        root.AddComponent(new GuestCharacter
        {
            HandPointR = anchors.HandPointR,
            MoneyObjectRoot = anchors.MoneyObjectRoot,
            BubbleRoot = anchors.BubbleRoot,
            MoneyObjectList = [.. HandItemTemplates.Templates],
            GunObjectList = [.. GunModels.Templates],
        });
        return root;
    }
}
