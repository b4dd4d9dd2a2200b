using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;

namespace CounterDays.Game.Checkout;

/// <summary>A bomb going off on the counter: a fireball that swells and fades over a spray of sparks.</summary>
public sealed class BombFireball : Behaviour
{
    public const float Lifetime = 0.45f;
    const float MaxSize = 1.8f;

    static readonly Color s_Fire = Color.FromRgb(255, 150, 40);

    public static readonly Template Template = new DelegateTemplate("BombExplodeEffect", static (world, parent) => Build(world, parent));

    MeshRenderer m_Ball = null!;
    float m_Age;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("BombExplodeEffect", parent);
        var ball = root.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Color = s_Fire, Size = new Vector3(0.2f), Pickable = false });
        root.AddComponent(new BombFireball { m_Ball = ball });
        SparkleBurst.Build(world, root.Transform);
        return root;
    }

    protected override void Update()
    {
        m_Age += World.Time.DeltaTime;
        float t = Math.Min(1f, m_Age / Lifetime);
        m_Ball.Size = new Vector3(0.2f + (MaxSize - 0.2f) * t);
        m_Ball.Color = new Color(s_Fire.R, s_Fire.G * (1f - 0.5f * t), s_Fire.B, 1f - t);
        // The sparks outlive the fireball; the effect goes with the last of them.
        if (m_Age >= SparkleBurst.Lifetime) GameObject.Destroy();
    }
}
