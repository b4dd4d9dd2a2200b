using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Removes an effect object once it has lived its time.</summary>
public sealed class DestroyFromTime : Behaviour
{
    public float AliveTime;

    /// <summary>Counts real time, so the effect goes away while the game is paused too.</summary>
    public bool RealTime;

    float m_Elapsed;

    protected override void Update()
    {
        m_Elapsed += RealTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (m_Elapsed >= AliveTime) GameObject.Destroy();
    }
}
