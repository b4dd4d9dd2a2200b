/*
 * Checks small components driven by time or by activation: delayed destruction, steady rotation,
 * linked activity and the frame rate request. Timed tests set the time scale and step at 1/60
 * second, so durations turn into frame counts.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class TimedPropTests : LayoutTestWorld
{
    /// <summary>
    /// Half a second is 30 frames: the object must survive 29 and be gone after the next. With real
    /// time it expires even at time scale 0, and a lifetime of zero still lasts until the first
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 1)]
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(0.5f, true, 0f, 30)]
    public void Destroy_from_time_removes_the_object_once_its_time_is_up(float aliveTime, bool realTime, float timeScale, int frames)
    {
        var effect = m_World.CreateObject("effect");
        effect.AddComponent(new DestroyFromTime { AliveTime = aliveTime, RealTime = realTime });
        m_World.Time.TimeScale = timeScale;

        StepFrames(frames - 1);
        Assert.False(effect.IsDestroyed);
        StepFrames(1);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// A lifetime of 0.1 seconds would end after about 6 frames, so surviving 120 shows that paused
    /// time does not count.
    /// </summary>
    [Fact]
    public void Destroy_from_time_waits_on_scaled_time_when_paused()
    {
        var effect = m_World.CreateObject("effect");
        effect.AddComponent(new DestroyFromTime { AliveTime = 0.1f });
        m_World.Time.TimeScale = 0f;

        StepFrames(120);

        Assert.False(effect.IsDestroyed);
    }

    /// <summary>
    /// Sixty frames at 90 degrees a second add 90 to the starting 30; only the unscaled variant
    /// turns while time is stopped.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 90f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 90f)]
    public void Auto_rotate_turns_from_its_start_angles(bool unscaled, float timeScale, float turned)
    {
        var prop = m_World.CreateObject("prop");
        prop.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        prop.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 90f, 0f), IsUnscaledTime = unscaled });
        m_World.Time.TimeScale = timeScale;

        StepFrames(60);

        Assert.Equal(30f + turned, prop.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Link_active_follows_its_object_both_ways()
    {
        var owner = m_World.CreateObject("owner");
        var linked = m_World.CreateObject("linked");
        linked.SetActive(false);
        owner.SetActive(false);
        // The null entry must be skipped without harm. The owner is inactive when the component is
        // added, so the first activation is already a change to pass on.
        owner.AddComponent(new LinkActive { LinkObjectList = [linked, null] });

        owner.SetActive(true);
        Assert.True(linked.ActiveSelf);
        owner.SetActive(false);
        Assert.False(linked.ActiveSelf);
    }

    [Fact]
    public void Vsync_setting_asks_for_sixty_frames()
    {
        m_World.Time.TargetFrameRate = 0;

        // The rate is set as the component is added, with no frame run.
        m_World.CreateObject("vsync").AddComponent<VSyncSetting>();

        Assert.Equal(60, m_World.Time.TargetFrameRate);
    }
}
