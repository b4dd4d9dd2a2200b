using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// A product's thumbnail and rack looks, built when first shown: a product laid on the counter only ever shows its
/// counter look, so building the other two with it tripled what every new basket builds.
/// </summary>
public sealed class ProductLooks : Behaviour
{
    readonly List<GameObject> m_Unbuilt = new(2);
    ProductBuilder? m_Builder;

    internal void Defer(ProductBuilder builder, GameObject look)
    {
        m_Builder = builder;
        m_Unbuilt.Add(look);
    }

    /// <summary>Builds the parts of one of the product's looks, unless they are built already.</summary>
    public void Prepare(GameObject look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (m_Builder is null || !m_Unbuilt.Remove(look)) return;
        m_Builder(World, look.Transform);
    }
}
