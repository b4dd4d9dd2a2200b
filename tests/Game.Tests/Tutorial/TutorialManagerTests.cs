/*
 * Checks that the tutorial manager shows the overlays of one id at a time. Each id can have a main
 * and a secondary overlay, and either may be missing. The constructor registers ids 0, 8 and 9 to
 * cover the three cases: both, secondary only and main only. The tests then read which objects are
 * active right after each call, without running frames.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Tutorial;

namespace CounterDays.Game.Tests.Tutorial;

public class TutorialManagerTests
{
    readonly HeadlessHost m_Host = new();
    readonly TutorialManager m_Manager;
    readonly GameObject m_Main0, m_Sub0, m_Sub8, m_Main9;

    public TutorialManagerTests()
    {
        var world = m_Host.World;
        m_Main0 = world.CreateObject("Main0");
        m_Sub0 = world.CreateObject("Sub0");
        m_Sub8 = world.CreateObject("Sub8");
        m_Main9 = world.CreateObject("Main9");
        m_Manager = world.CreateObject("Tutorial").AddComponent<TutorialManager>();
        m_Manager.Register(0, m_Main0, m_Sub0);
        // The null keeps id 8 in the table without a main overlay, so showing it must skip the gap
        // and still reach the secondary.
        m_Manager.Register(8, null, m_Sub8);
        m_Manager.Register(9, m_Main9);
    }

    [Fact]
    public void RegisteredOverlaysStartHiddenAndTheManagerIsTheInstance()
    {
        Assert.Same(m_Manager, TutorialManager.Instance);
        Assert.All(new[] { m_Main0, m_Sub0, m_Sub8, m_Main9 }, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void AnEmptyMainOverlayStillShowsItsSecondary()
    {
        m_Manager.ShowTutorial(8);
        Assert.True(m_Sub8.ActiveSelf);
        Assert.False(m_Main0.ActiveSelf);
    }

    [Fact]
    public void ShowingAnIdHidesTheOverlaysOfTheOneBefore()
    {
        m_Manager.ShowTutorial(0);
        Assert.True(m_Main0.ActiveSelf && m_Sub0.ActiveSelf);

        m_Manager.ShowTutorial(9);
        Assert.True(m_Main9.ActiveSelf);
        // Id 9 has no secondary of its own, yet the one left from id 0 must go as well.
        Assert.False(m_Main0.ActiveSelf);
        Assert.False(m_Sub0.ActiveSelf);
    }

    /// <summary>
    /// The ids are a gap between registered ones, one past the highest and a negative one. None may
    /// throw, and each must still clear what was showing.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(42)]
    [InlineData(-1)]
    public void AnIdWithoutOverlaysHidesEverything(int id)
    {
        m_Manager.ShowTutorial(0);
        m_Manager.ShowTutorial(id);
        Assert.False(m_Main0.ActiveSelf);
        Assert.False(m_Sub0.ActiveSelf);
    }

    [Fact]
    public void HideTutorialHidesBothLists()
    {
        m_Manager.ShowTutorial(0);
        // Adds a secondary from another id, so hiding has to clear more than the overlays of the
        // id shown first.
        m_Manager.ShowTutorialSub(8);
        m_Manager.HideTutorial();
        Assert.All(new[] { m_Main0, m_Sub0, m_Sub8, m_Main9 }, o => Assert.False(o.ActiveSelf));
    }
}
