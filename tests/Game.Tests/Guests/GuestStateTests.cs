/*
 * Checks what a guest does on entering a state: which animation plays, how it blends, where he
 * turns and whether the hurry bubble stays. Tests take a guest from CounterRig, set flags such as
 * HaveGun, call ChangeState and read the animator, either at once or after a counted number of
 * frames. Frames stand for time at 60 a second, so 30 frames are half a second. Knocking down, the
 * bubble's facing and handing out a gun go through their own calls and are checked here too.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.Game.Tests.Guests;

public class GuestStateTests
{
    readonly HeadlessHost m_Host;
    readonly FakeCounterScene m_Scene;
    readonly Transform m_Root;

    public GuestStateTests() => m_Host = CounterRig.NewHost(out m_Scene, out m_Root);

    /// <summary>
    /// The dot product is the cosine of half the angle between the rotations, so 0.9999 allows
    /// about 1.6 degrees. The absolute value accepts both signs of the same quaternion.
    /// </summary>
    static bool Faces(GuestCharacter guest, float yaw) =>
        MathF.Abs(Quaternion.Dot(guest.Transform.Rotation, EulerMath.FromEulerDegrees(new Vector3(0f, yaw, 0f)))) > 0.9999f;

    /// <summary>
    /// Joy and Dance are run armed to show that they keep their plain animation, while waiting,
    /// walking and paying switch to a rifle one.
    /// </summary>
    [Theory]
    [InlineData(State.Wait, false, "Idle")]
    [InlineData(State.Wait, true, "Rifle Idle2")]
    [InlineData(State.MoveFront, false, "Walk")]
    [InlineData(State.MoveFront, true, "Walk With Rifle")]
    [InlineData(State.ScanWait, true, "Rifle Idle2")]
    [InlineData(State.PayWait, false, "UpHand")]
    [InlineData(State.PayWait, true, "Rifle Aiming Idle")]
    [InlineData(State.GetOut, true, "Walk With Rifle")]
    [InlineData(State.Joy, true, "Joy")]
    [InlineData(State.JoyM, false, "JoyM")]
    [InlineData(State.JoyS, false, "JoyS")]
    [InlineData(State.LookAround, false, "LookAround")]
    [InlineData(State.Block, false, "Block")]
    [InlineData(State.Dance, true, "Dance")]
    [InlineData(State.InitWalk, true, "Walk With Rifle")]
    [InlineData(State.MissJoy, false, "Talking_Goblin_01")]
    [InlineData(State.Escape, false, "EscapeRunning")]
    public void Entering_a_state_plays_its_animation_with_the_rifle_variants_for_armed_guests(State state, bool haveGun, string animation)
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 3);
        guest.HaveGun = haveGun;
        // From a state none of these start with, so every entry really changes the animation.
        guest.Animator!.Play("Block");

        guest.ChangeState(state);

        Assert.Equal(state, guest.GetState());
        Assert.Equal(animation, guest.Animator.CurrentStateName);
        // A warning in the log fails the row even when the state and animation name are right.
        Assert.Equal(0, m_Host.World.Log.WarningCount);
    }

    [Fact]
    public void Reactions_blend_over_three_tenths_of_a_second_but_the_walk_in_starts_at_once()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 1);
        guest.ChangeState(State.Joy);
        // 17 frames are about 0.283 s, just inside the 0.3 s blend; the 18th frame completes it.
        m_Host.RunFrames(17);
        Assert.True(guest.Animator!.IsInTransition);
        m_Host.RunFrames(1);
        Assert.False(guest.Animator.IsInTransition);

        // No frame runs after this change, so the walk must be current and free of blending
        // straight away.
        guest.ChangeState(State.InitWalk);
        Assert.Equal("Walk", guest.Animator.CurrentStateName);
        Assert.False(guest.Animator.IsInTransition);
    }

    [Theory]
    [InlineData(State.ScanWait, -90f)]
    [InlineData(State.GetOut, 0f)]
    [InlineData(State.Escape, 180f)]
    public void Turning_states_reach_their_yaw_in_half_a_second(State state, float yaw)
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        // A start at 60 degrees is far from each target yaw, so no row can pass without turning.
        // After 15 frames the turn must still be under way, after 30 it must be done.
        guest.Transform.EulerAngles = new Vector3(0f, 60f, 0f);
        guest.ChangeState(state);
        m_Host.RunFrames(15);
        Assert.False(Faces(guest, yaw));
        m_Host.RunFrames(15);
        Assert.True(Faces(guest, yaw), $"yaw {guest.Transform.EulerAngles.Y}");
    }

    [Fact]
    public void Holding_out_the_payment_faces_the_register_at_once_and_stops_a_turn_under_way()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        guest.ChangeState(State.GetOut);
        // Five of the 30 frames leave the GetOut turn unfinished. If it kept running after
        // PayWait, the ten frames that follow would pull the guest away from the register yaw.
        m_Host.RunFrames(5);
        guest.ChangeState(State.PayWait);
        m_Host.RunFrames(10);
        Assert.True(Faces(guest, GuestCharacter.RegisterYaw));
    }

    [Fact]
    public void Angry_reactions_cycle_through_three_animations_over_every_guest()
    {
        var names = new List<string>();
        // Four guests are one more than there are animations, so the last shows the wrap back to
        // the first name.
        for (int i = 0; i < 4; i++)
        {
            var guest = CounterRig.Guest(m_Host.World, m_Root, rank: i, hurry: true);
            guest.ChangeState(State.Angry);
            names.Add(guest.Animator!.CurrentStateName);
            Assert.False(guest.BubbleRoot!.ActiveSelf);
        }
        // The count carries on from guest to guest and its start is not assumed but read from the
        // last character of the first name. If that is Angry2, the rest must be Angry0, Angry1 and
        // Angry2.
        int first = names[0][^1] - '0';
        Assert.Equal(
            [$"Angry{first}", $"Angry{(first + 1) % 3}", $"Angry{(first + 2) % 3}", $"Angry{first}"],
            names);
    }

    /// <summary>
    /// Dance and LookAround are the contrast cases: the bubble must stay for them, so hiding it on
    /// each state change would fail.
    /// </summary>
    [Theory]
    [InlineData(State.Joy, false)]
    [InlineData(State.JoyM, false)]
    [InlineData(State.JoyS, false)]
    [InlineData(State.Dance, true)]
    [InlineData(State.LookAround, true)]
    public void Joyful_reactions_hide_the_hurry_bubble(State state, bool bubbleStays)
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0, hurry: true);
        guest.ChangeState(state);
        Assert.Equal(bubbleStays, guest.BubbleRoot!.ActiveSelf);
    }

    [Fact]
    public void Knocked_down_guest_plays_a_fall_with_root_motion_and_keeps_its_state()
    {
        var seen = new HashSet<string>();
        // The fall varies from guest to guest, so the names are gathered over thirty of them. With
        // even, independent picks, the chance of missing one of three is about 3 × (2/3)^30,
        // roughly 1 in 64,000.
        for (int i = 0; i < 30; i++)
        {
            var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 1);
            guest.ChangeState(State.ScanWait);
            guest.Down();
            // Down changes the animation and root motion but not the state, so code that reads
            // GetState still sees ScanWait.
            Assert.Equal(State.ScanWait, guest.GetState());
            Assert.True(guest.Animator!.ApplyRootMotion);
            seen.Add(guest.Animator.CurrentStateName);
        }
        Assert.Equal(["Down1", "Down2", "Down3"], seen.Order());
    }

    [Fact]
    public void Hurry_bubble_is_turned_towards_the_camera()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0, hurry: true);
        m_Host.RunFrames(1);
        var bubble = guest.BubbleRoot!.Transform;
        var toCamera = m_Host.World.Cameras.Main!.Transform.Position - bubble.Position;
        // The height difference is dropped because the bubble is expected to turn about the
        // vertical axis only and stay upright.
        toCamera.Y = 0f;
        Assert.True(Vector3.Dot(bubble.Forward, Vector3.Normalize(toCamera)) > 0.999f);
    }

    [Fact]
    public void A_gun_goes_into_the_right_hand()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        var gun = guest.CreateGun(2)!;
        Assert.Same(guest.HandPointR, gun.Transform.Parent);
        // A type without a gun gives null and an error in the log instead of an exception, so
        // callers have to handle null.
        Assert.Null(guest.CreateGun(3));
        Assert.True(m_Host.World.Log.Contains("no gun of type 3", LogLevel.Error));
    }
}
