namespace CounterDays.Engine;

/// <summary>
/// What a sequence yields to wait: <c>yield return Wait.Seconds(0.5f)</c>, <c>Wait.Frame</c> (or null) for one frame,
/// <c>Wait.Until(() =&gt; done)</c>, another <see cref="System.Collections.IEnumerator"/> to run it to its end,
/// or a <see cref="SequenceHandle"/> to wait for that sequence.
/// </summary>
public abstract class WaitInstruction
{
    /// <summary>Called when the sequence starts waiting on this instruction.</summary>
    internal virtual void Begin(World world) { }

    /// <summary>Whether the sequence may go on now.</summary>
    internal abstract bool IsDone(World world);
}

public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly WaitInstruction Frame = new WaitFrame();

    /// <summary>Resume once this many seconds of scaled time have passed.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, realtime: false);

    /// <summary>Resume once this many seconds of real time have passed, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, realtime: true);

    /// <summary>Resume on the first frame where the condition holds (checked once per frame).</summary>
    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition, expected: true);

    /// <summary>Resume on the first frame where the condition no longer holds.</summary>
    public static WaitInstruction While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    sealed class WaitFrame : WaitInstruction
    {
        internal override bool IsDone(World world) => true;
    }

    sealed class WaitSeconds : WaitInstruction
    {
        // Frame steps of 1/60 s do not sum exactly; a hair of slack makes 30 steps count as 0.5 s.
        const double Slack = 1e-6;

        readonly float m_Seconds;
        readonly bool m_Realtime;
        double m_End;

        public WaitSeconds(float seconds, bool realtime)
        {
            m_Seconds = seconds;
            m_Realtime = realtime;
        }

        internal override void Begin(World world) => m_End = Now(world) + m_Seconds;

        internal override bool IsDone(World world) => Now(world) >= m_End - Slack;

        double Now(World world) => m_Realtime ? world.Time.UnscaledTime : world.Time.Time;
    }

    sealed class WaitUntil : WaitInstruction
    {
        readonly Func<bool> m_Condition;
        readonly bool m_Expected;

        public WaitUntil(Func<bool> condition, bool expected)
        {
            m_Condition = condition;
            m_Expected = expected;
        }

        internal override bool IsDone(World world) => m_Condition() == m_Expected;
    }
}
