namespace CounterDays.Engine;

/// <summary>The mouse wheel: how far it turned since the previous frame, in notches (positive away from the user).</summary>
public interface IScrollWheel
{
    float TakeScroll();
}

/// <summary>A wheel turned by a test, or none at all on a device without one.</summary>
public sealed class ScriptedScrollWheel : IScrollWheel
{
    float m_Pending;

    public void Turn(float notches) => m_Pending += notches;

    public float TakeScroll()
    {
        float turned = m_Pending;
        m_Pending = 0f;
        return turned;
    }
}
