using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components;

/// <summary>The card and cash a guest holds out: the hand item models with their <see cref="HandItem"/>, in the guest's order.</summary>
public static class HandItemTemplates
{
    public static readonly Template Card = Wrap(HandItemModels.HeldCard, HandItemModels.CardDesign);
    public static readonly Template Cash = Wrap(HandItemModels.HeldCash, HandItemModels.CashDesign);

    /// <summary>Held out larger than life, so that the card or the notes read at a glance across the counter.</summary>
    public const float DisplayScale = 2f;

    /// <summary>0 the card, 1 the cash.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [Card, Cash];

    static DelegateTemplate Wrap(Template model, Action<World, Transform, int> design) => new DelegateTemplate(model.Name, (world, parent) =>
    {
        var root = model.Build(world, parent);
        root.Transform.LocalScale *= DisplayScale;
        // One outline on the root draws whichever variant is shown.
        var outline = root.AddComponent<Outline>();
        root.AddComponent(new HandItem { ObjectVariation = HandItemModels.Variations(root), Outline = outline, BuildDesign = design });
        return root;
    });
}
