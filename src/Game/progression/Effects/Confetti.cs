/*
 * Builds and animates a short burst of paper pieces on the UI layer. Template runs Build, which
 * fills three parallel lists with one entry per piece at the same index. Update then moves the
 * pieces from those lists each frame and destroys the whole object once its age reaches LifeTime.
 * Layout Y grows downward here, so a negative Y velocity rises.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Progression;

/// <summary>A burst of paper confetti over the interface: pieces fly up from the middle, spin and flutter down, then the burst is gone.</summary>
public sealed class Confetti : Behaviour
{
    public const int PieceCount = 60;
    public const float LifeTime = 2.6f;

    public static readonly Template Template = new DelegateTemplate("Confetti", static (w, p) => Build(w, p));

    readonly List<RectTransform> m_Pieces = new(PieceCount);
    readonly List<Vector2> m_Velocity = new(PieceCount);
    readonly List<float> m_Spin = new(PieceCount);
    float m_Age;

    static GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("Confetti", parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Stretch();
        var confetti = obj.AddComponent<Confetti>();
        var random = world.Random;
        for (int i = 0; i < PieceCount; i++)
        {
            var piece = Ui.Image(rect, "Piece", StorePalette.Goods[i % StorePalette.Goods.Length]);
            piece.RaycastTarget = false;
            piece.RectTransform.Place(Anchors.Center, new Vector2(0f, -120f), new Vector2(14f + random.Value * 10f, 22f + random.Value * 10f));
            confetti.m_Pieces.Add(piece.RectTransform);
            // Minus a quarter turn points up; a random value of 0.5 goes straight up, and 0 leans
            // 1.1 radians to one side.
            float angle = -MathF.PI / 2f + (random.Value - 0.5f) * 2.2f;
            float speed = 700f + random.Value * 700f;
            confetti.m_Velocity.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed);
            confetti.m_Spin.Add((random.Value - 0.5f) * 720f);
        }
        return obj;
    }

    protected override void Update()
    {
        // Unscaled time keeps the burst moving and ending even when game time is slowed or
        // stopped.
        float dt = World.Time.UnscaledDeltaTime;
        m_Age += dt;
        if (m_Age >= LifeTime)
        {
            GameObject.Destroy();
            return;
        }
        for (int i = 0; i < m_Pieces.Count; i++)
        {
            var v = m_Velocity[i];
            // Gravity pulls the pieces down; air holds them back, so they flutter rather than fall.
            v.Y += 1400f * dt;
            // Raising to the power of dt makes the drag independent of frame rate: 0.35 of the
            // speed remains after one second of any step size.
            v *= MathF.Pow(0.35f, dt);
            m_Velocity[i] = v;
            var t = m_Pieces[i].Transform;
            m_Pieces[i].AnchoredPosition += v * dt;
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, m_Spin[i] * dt * MathF.PI / 180f);
        }
    }
}
