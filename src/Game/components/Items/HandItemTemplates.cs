using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components;

/// <summary>The card and cash a guest holds out: the hand item models with their <see cref="HandItem"/>, in the guest's order.</summary>
public static class HandItemTemplates
{
    public static readonly Template Card = Wrap(HandItemModels.HeldCard, HandItemModels.CardDesign, CardDisplayScale);
    public static readonly Template Cash = Wrap(HandItemModels.HeldCash, HandItemModels.CashDesign, CashDisplayScale);

    /// <summary>
    /// Held out larger than life, so that the card or the notes read at a glance across the counter: about as large on
    /// screen as a fake's sample beside them. A card is the smaller model, so it is enlarged more.
    /// </summary>
    public const float CardDisplayScale = 3f;
    public const float CashDisplayScale = 2f;

    /// <summary>How far, as a share of the way to the camera, a guest holds the card or cash out toward the cashier, square to the view, to compare it with a fake's sample.</summary>
    public const float HoldOutShare = 0.22f;

    /// <summary>0 the card, 1 the cash.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [Card, Cash];

    static DelegateTemplate Wrap(Template model, Action<World, Transform, int> design, float scale) => new DelegateTemplate(model.Name, (world, parent) =>
    {
        var root = model.Build(world, parent);
        root.Transform.LocalScale *= scale;
        // One outline on the root draws whichever variant is shown.
        var outline = root.AddComponent<Outline>();
        root.AddComponent(new HandItem { ObjectVariation = HandItemModels.Variations(root), Outline = outline, BuildDesign = design, HoldOutShare = HoldOutShare });
        return root;
    });
}
