using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// Where a key (or a heart) lands: a golden ring bursting from the counter it reached, or, in the store, a burst of
/// flakes. The ring grows and fades, then is gone.
/// </summary>
public sealed class KeyGetBurst : Behaviour
{
    public const float Lifetime = 0.5f;
    const float RingSize = 96f;

    public static readonly Template Template = new DelegateTemplate("KeyGetEffect", static (world, parent) => Build(world, parent));

    RoundedPanel m_Ring = null!;
    float m_Age;

    public static GameObject Build(World world, Transform? parent)
    {
        if (parent?.GameObject.GetComponent<RectTransform>() is not { } rect) return SparkleBurst.Build(world, parent);
        var ring = Ui.Panel(rect, "KeyGetEffect", Theme.Gold, RingSize / 2f, 0f);
        ring.RaycastTarget = false;
        ring.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(RingSize), Anchors.Center);
        ring.GameObject.AddComponent(new KeyGetBurst { m_Ring = ring });
        return ring.GameObject;
    }

    protected override void Update()
    {
        m_Age += World.Time.DeltaTime;
        if (m_Age >= Lifetime)
        {
            GameObject.Destroy();
            return;
        }
        float t = m_Age / Lifetime;
        Transform.LocalScale = new Vector3(0.6f + 1.2f * t);
        var c = Theme.Gold;
        m_Ring.Color = new Color(c.R, c.G, c.B, 0.9f * (1f - t));
    }
}
