using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

/// <summary>The lesson's pointing hand: it presses toward its target and lifts again, over and over.</summary>
public sealed class FingerTap : Behaviour
{
    public float Period = 0.9f;
    public float Travel = 26f;

    /// <summary>The way the hand lifts off its target, in the parent's space (y down).</summary>
    public Vector2 LiftDirection = new(-0.3f, -1f);

    Vector2 m_Rest;
    float m_Time;

    protected override void Start() => m_Rest = GetComponent<RectTransform>()!.AnchoredPosition;

    protected override void OnEnable() => m_Time = 0f;

    protected override void Update()
    {
        m_Time += World.Time.DeltaTime;
        float phase = m_Time % Period / Period;
        // Quick press, slow lift.
        float press = phase < 0.3f ? phase / 0.3f : 1f - (phase - 0.3f) / 0.7f;
        var rect = GetComponent<RectTransform>()!;
        rect.AnchoredPosition = m_Rest + LiftDirection * (Travel * (1f - press));
        float s = 1f - 0.08f * press;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
