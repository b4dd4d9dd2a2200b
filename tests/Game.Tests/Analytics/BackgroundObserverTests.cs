/*
 * Feeds focus and pause notifications to the background observer and records what it raises
 * through ChangedBackgroundStatus, where true means that the game went to the background. Focus
 * goes through the world and pause straight to the observer, yet both feed one state, and only a
 * change of that state is reported.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Analytics;

public class BackgroundObserverTests
{
    readonly HeadlessHost m_Host = new(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
    readonly List<bool> m_Reports = new();

    public BackgroundObserverTests()
    {
        // The field initializers have already created the host, so Initialize finds a world to
        // attach to.
        var observer = ApplicationBackgroundObserver.Initialize();
        observer.ChangedBackgroundStatus += m_Reports.Add;
    }

    /// <summary>
    /// In "blur blur focus focus" the repeated notifications change nothing, which leaves one true
    /// and one false. The last row shows that focus alone also ends a pause.
    /// </summary>
    [Theory]
    [InlineData("blur pause", new[] { true })]
    [InlineData("blur pause resume focus", new[] { true, false })]
    [InlineData("blur blur focus focus", new[] { true, false })]
    [InlineData("focus resume", new bool[0])]
    [InlineData("pause focus", new[] { true, false })]
    public void Each_change_of_state_is_reported_once(string script, bool[] expected)
    {
        var observer = ApplicationBackgroundObserver.Instance!;
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "blur": m_Host.World.NotifyApplicationFocus(false); break;
                case "focus": m_Host.World.NotifyApplicationFocus(true); break;
                case "pause": observer.OnApplicationPause(true); break;
                default: observer.OnApplicationPause(false); break;
            }
            m_Host.Step();
        }

        Assert.Equal(expected, m_Reports);
    }

    [Fact]
    public void One_observer_per_world()
    {
        var first = ApplicationBackgroundObserver.Initialize();

        Assert.Same(first, ApplicationBackgroundObserver.Initialize());
        Assert.Equal(ApplicationBackgroundObserver.ObjectName, first.GameObject.Name);
        // Creating a second host makes its world the current one, so Instance is null until
        // Initialize runs there.
        var other = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
        Assert.Null(ApplicationBackgroundObserver.Instance);
        Assert.NotSame(first, ApplicationBackgroundObserver.Initialize());
        GC.KeepAlive(other);
    }
}
