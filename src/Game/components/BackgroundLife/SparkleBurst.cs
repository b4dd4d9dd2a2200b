/*
 * Build creates a root carrying this behaviour and gives each flake a box and a starting velocity;
 * Update then moves the flakes until the lifetime is up and destroys the root. The two arrays
 * share one index per flake. Update uses the transforms without a null check, so they must be
 * filled before the first frame.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>A short burst of coloured flakes flying out and shrinking away, then gone; the landing effect of a decoration.</summary>
public sealed class SparkleBurst : Behaviour
{
    public const float Lifetime = 0.8f;
    const int FlakeCount = 10;

    static readonly Color[] s_Colors = [Hex("#FFD166"), Hex("#FF6B9A"), Hex("#5CC9F5"), Hex("#8CE07A")];

    public static readonly Template Template = new DelegateTemplate("Effect_PropPop", static (w, p) => Build(w, p));

    readonly Vector3[] m_Velocity = new Vector3[FlakeCount];
    readonly Transform[] m_Flakes = new Transform[FlakeCount];
    float m_Age;

    public static GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Effect_PropPop", parent);
        var burst = root.AddComponent<SparkleBurst>();
        for (int i = 0; i < FlakeCount; i++)
        {
            float angle = i * MathF.Tau / FlakeCount;
            burst.m_Flakes[i] = Box(world, root.Transform, "Flake", s_Colors[i % s_Colors.Length], new Vector3(0f, 0.3f, 0f),
                new Vector3(0.12f), new Vector3(i * 37f, i * 53f, 0f)).Transform;
            // Flakes leave 36 degrees apart at one sideways speed; i % 3 varies the climb between
            // 2.5, 3.1 and 3.7, so they do not rise as a flat ring.
            burst.m_Velocity[i] = new Vector3(MathF.Cos(angle) * 2.2f, 2.5f + (i % 3) * 0.6f, MathF.Sin(angle) * 2.2f);
        }
        return root;
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        m_Age += dt;
        if (m_Age >= Lifetime)
        {
            GameObject.Destroy();
            return;
        }
        // At age 0.2 this is 1 - 0.2 / 0.8 = 0.75; the return above keeps it from reaching zero or
        // going negative.
        float shrink = 1f - m_Age / Lifetime;
        for (int i = 0; i < FlakeCount; i++)
        {
            m_Velocity[i].Y -= 9f * dt;
            var t = m_Flakes[i];
            t.LocalPosition += m_Velocity[i] * dt;
            t.LocalScale = new Vector3(shrink);
        }
    }
}
