using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The guests the queue is built from: each guest model with its guest behaviour, the card and cash it can hold out
/// and the guns of the armed guests, registered in the asset store under the model's name.
/// </summary>
public static class GuestTemplates
{
    /// <summary>Card first, cash second: the order the guest's hand item index uses.</summary>
    static readonly Template[] s_HandItems =
    {
        new DelegateTemplate(HandItemModels.CardTemplateName, (world, parent) => BuildHandItem(world, parent, HandItemModels.HeldCard, HandItemModels.CardDesign)),
        new DelegateTemplate(HandItemModels.CashTemplateName, (world, parent) => BuildHandItem(world, parent, HandItemModels.HeldCash, HandItemModels.CashDesign)),
    };

    public static IReadOnlyList<string> Names => GuestModelRegistry.Names;

    /// <summary>Registers every guest under its model name, skipping addresses already taken.</summary>
    public static void RegisterAll(AssetStore store)
    {
        var names = GuestModelRegistry.Names;
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            if (store.IsRegistered(name)) continue;
            store.Register(name, () => new DelegateTemplate(name, (world, parent) => BuildGuest(world, parent, name)));
        }
    }

    static GameObject BuildGuest(World world, Transform? parent, string name)
    {
        var root = GuestModelRegistry.Get(name).Build(world, parent);
        var model = root.GetComponent<GuestModel>()
            ?? throw new InvalidOperationException($"The guest model \"{name}\" has no anchors.");
        var guest = new GuestCharacter
        {
            HandPointR = model.HandPointR,
            MoneyObjectRoot = model.MoneyObjectRoot,
            BubbleRoot = model.BubbleRoot,
        };
        guest.MoneyObjectList.AddRange(s_HandItems);
        for (int i = 0; i < GunModels.Templates.Count; i++) guest.GunObjectList.Add(GunModels.Templates[i]);
        root.AddComponent(guest);
        return root;
    }

    static GameObject BuildHandItem(World world, Transform? parent, Template model, Action<World, Transform, int> design)
    {
        var obj = model.Build(world, parent);
        var outline = obj.AddComponent(new Outline { Color = HandItem.OutlineGreen, Width = 5f });
        var item = new HandItem { Outline = outline, BuildDesign = design };
        item.ObjectVariation.AddRange(HandItemModels.Variations(obj));
        obj.AddComponent(item);
        return obj;
    }
}
