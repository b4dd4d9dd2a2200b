using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Components;

/// <summary>
/// A product template: builds the product's model and gives it its <see cref="CounterItem"/>, wired to the model's
/// three looks and carrying the product ID.
/// </summary>
public sealed class CounterItemTemplate : Template
{
    /// <summary>Products wider than one lane of the counter span every lane.</summary>
    const float LaneWidth = 0.6f;

    public CounterItemTemplate(Template model, string id) : base(id)
    {
        Model = model;
        ID = id;
    }

    public Template Model { get; }

    /// <summary>The product ID every product made from this template carries.</summary>
    public string ID { get; set; }

    public override GameObject Build(World world, Transform? parent)
    {
        var root = Model.Build(world, parent);
        var item = root.GetComponent<CounterItem>();
        if (item is null)
        {
            var collider = root.GetComponentInChildren<BoxCollider>(includeInactive: true);
            item = root.AddComponent(new CounterItem
            {
                ID = ID,
                ContentsModel = root.Transform.Find(ProductModelRegistry.ContentsModelName)?.GameObject,
                ThumbnailModel = root.Transform.Find(ProductModelRegistry.ThumbnailModelName)?.GameObject,
                RuckModel = root.Transform.Find(ProductModelRegistry.RuckModelName)?.GameObject,
                IsWideSize = collider is not null && collider.Size.X * root.Transform.LocalScale.X > LaneWidth,
            });
        }
        item.ID = ID;
        return root;
    }
}
