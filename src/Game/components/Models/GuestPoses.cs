/*
 * Registers twenty named animation states on a guest's Animator and computes each bone pose from a
 * time in seconds, with sines for the cycles and an eased ramp for the falls. The constructor
 * looks the bones up once and pairs the rows of States with the pose methods by position. From
 * then on a pose method reads those bones and its time, keeps nothing between calls, and writes
 * rotations, offsets and scales into the AnimationPose it is given. Wave, Ease, Breathe, Legs,
 * ArmsRelaxed and HoldRifle are the shared pieces. Several methods repeat their state's length as
 * a literal period, so a length changed in States has to be changed there too.
 */
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The procedural animation states of a guest figure. Conventions of the rig: a positive turn about X leans a bone's
/// top forward, so a hanging limb swings back; the left side is +X, the right side -X.
/// </summary>
internal sealed class GuestPoses
{
    /// <summary>Every state a guest has, with its length in seconds and whether it loops.</summary>
    public static readonly (string Name, float Length, bool Loop)[] States =
    [
        ("Idle", 2.4f, true),
        ("Walk", 0.62f, true),
        ("UpHand", 1.6f, true),
        ("Angry0", 0.6f, true),
        ("Angry1", 1.0f, true),
        ("Angry2", 0.5f, true),
        ("Joy", 0.7f, true),
        ("JoyM", 0.8f, true),
        ("JoyS", 1.2f, true),
        ("LookAround", 2.4f, true),
        ("Block", 1.2f, true),
        ("Dance", 1.0f, true),
        ("Talking_Goblin_01", 1.4f, true),
        ("EscapeRunning", 0.45f, true),
        ("Down1", 1.0f, false),
        ("Down2", 1.0f, false),
        ("Down3", 1.0f, false),
        ("Rifle Idle2", 2.4f, true),
        ("Walk With Rifle", 0.62f, true),
        ("Rifle Aiming Idle", 2.0f, true),
    ];

    readonly int m_Hips, m_Torso, m_Head;
    readonly int m_ArmL, m_ForeL, m_HandL, m_ArmR, m_ForeR, m_HandR;
    readonly int m_LegL, m_ShinL, m_FootL, m_LegR, m_ShinR, m_FootR;

    /// <summary>
    /// Legs are found under the hips path and arms under the torso path, so a bone renamed in the
    /// figure must be renamed in these strings as well.
    /// </summary>
    public GuestPoses(Animator a)
    {
        const string t = GuestFigure.TorsoPath;
        const string h = GuestFigure.HipsPath;
        m_Hips = a.Bone(h);
        m_Torso = a.Bone(t);
        m_Head = a.Bone(GuestFigure.HeadPath);
        m_ArmL = a.Bone(t + "/ArmL");
        m_ForeL = a.Bone(t + "/ArmL/ForeArmL");
        m_HandL = a.Bone(t + "/ArmL/ForeArmL/HandL");
        m_ArmR = a.Bone(t + "/ArmR");
        m_ForeR = a.Bone(t + "/ArmR/ForeArmR");
        m_HandR = a.Bone(t + "/ArmR/ForeArmR/HandR");
        m_LegL = a.Bone(h + "/LegL");
        m_ShinL = a.Bone(h + "/LegL/ShinL");
        m_FootL = a.Bone(h + "/LegL/ShinL/FootL");
        m_LegR = a.Bone(h + "/LegR");
        m_ShinR = a.Bone(h + "/LegR/ShinR");
        m_FootR = a.Bone(h + "/LegR/ShinR/FootR");

        PoseFunction[] poses =
        [
            Idle, Walk, UpHand, Angry0, Angry1, Angry2, Joy, JoyM, JoyS, LookAround, Block, Dance, Talking,
            Escape, Down1, Down2, Down3, RifleIdle, RifleWalk, RifleAim,
        ];
        // Names and methods meet only by index: row 12, Talking_Goblin_01, runs Talking and row
        // 13, EscapeRunning, runs Escape. A row inserted in one list alone shifts the later states
        // onto the wrong motion; one row too many in States ends in an index exception, while a
        // surplus method is silently left out.
        for (int i = 0; i < States.Length; i++)
            a.AddState(States[i].Name, poses[i], States[i].Length, States[i].Loop);
    }

    /// <summary>
    /// A sine between -1 and 1 that repeats after period seconds, with phase in radians. Wave(0.6,
    /// 2.4) is a quarter turn and gives 1. The period must not be zero.
    /// </summary>
    static float Wave(float t, float period, float phase = 0f) => MathF.Sin(t * MathF.Tau / period + phase);

    /// <summary>
    /// Smoothstep: the slope is zero at both ends, so a fall starts and stops softly. 0.25 gives
    /// about 0.156 and 0.5 gives 0.5. The clamp returns 1 for later times, which is what keeps a
    /// fallen guest in the final posture.
    /// </summary>
    static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Arms hang slightly away from the body at rest.
    void ArmsRelaxed(AnimationPose pose, float swing)
    {
        // The Z signs are mirrored because the sides are: +6 on the left and -6 on the right both
        // move the arm outward. A positive swing takes the left arm back and the right arm
        // forward.
        pose.RotateFromRest(m_ArmL, V(swing, 0f, 6f));
        pose.RotateFromRest(m_ArmR, V(-swing, 0f, -6f));
        pose.RotateFromRest(m_ForeL, V(-10f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-10f, 0f, 0f));
    }

    /// <summary>
    /// At the peak of the breath the torso leans 1.5 degrees forward and its scale is 1.012 in
    /// height and 1.02 in depth. The scale is set around 1 rather than as an offset from rest.
    /// </summary>
    void Breathe(AnimationPose pose, float t, float period)
    {
        float b = Wave(t, period);
        pose.RotateFromRest(m_Torso, V(1.5f * b, 0f, 0f));
        pose.SetLocalScale(m_Torso, V(1f, 1f + 0.012f * b, 1f + 0.02f * b));
    }

    /// <summary>
    /// One stride per full turn of phase, the legs half a cycle apart. Negative X swings a hanging
    /// limb ahead, so a positive sine puts the left leg forward: at Walk's peak the left stands at
    /// -32 degrees and the right at 32.
    /// </summary>
    void Legs(AnimationPose pose, float phase, float amplitude, float knee)
    {
        float s = MathF.Sin(phase);
        pose.RotateFromRest(m_LegL, V(-amplitude * s, 0f, 0f));
        pose.RotateFromRest(m_LegR, V(amplitude * s, 0f, 0f));
        // The knee bends while the leg swings forward.
        pose.RotateFromRest(m_ShinL, V(knee * MathF.Max(0f, MathF.Sin(phase - 1.2f)) + 4f, 0f, 0f));
        // The negated sine gives this knee the half cycle in which the left one rests, so they
        // bend in turn. The constant 4 degrees keeps both from locking straight; with Walk's 50
        // the bend peaks at 54.
        pose.RotateFromRest(m_ShinR, V(knee * MathF.Max(0f, -MathF.Sin(phase - 1.2f)) + 4f, 0f, 0f));
        pose.RotateFromRest(m_FootL, V(-0.3f * amplitude * s, 0f, 0f));
        pose.RotateFromRest(m_FootR, V(0.3f * amplitude * s, 0f, 0f));
    }

    void Idle(AnimationPose pose, float t)
    {
        Breathe(pose, t, 2.4f);
        ArmsRelaxed(pose, 3f * Wave(t, 2.4f));
        pose.RotateFromRest(m_Head, V(2f * Wave(t, 2.4f, 1f), 6f * Wave(t, 4.8f), 0f));
        pose.RotateFromRest(m_Hips, V(0f, 0f, 1.5f * Wave(t, 4.8f)));
    }

    void Walk(AnimationPose pose, float t)
    {
        // The divisor is Walk's length in States, so one loop holds exactly one stride, a step
        // with each leg. If the two differ, the legs jump where the loop restarts.
        float ph = t * MathF.Tau / 0.62f;
        Legs(pose, ph, 32f, 50f);
        // Legs and arms share one sine, but a positive swing sends the left arm back while the
        // left leg goes forward, which gives the natural cross swing.
        ArmsRelaxed(pose, 28f * MathF.Sin(ph));
        pose.RotateFromRest(m_ForeL, V(-25f + 10f * MathF.Sin(ph), 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-25f - 10f * MathF.Sin(ph), 0f, 0f));
        // The absolute cosine peaks twice per stride, when the legs pass each other, and is zero
        // when they are furthest apart. The hips therefore bob once per step, between -0.02 and
        // +0.01.
        pose.OffsetFromRest(m_Hips, V(0f, 0.03f * MathF.Abs(MathF.Cos(ph)) - 0.02f, 0f));
        pose.RotateFromRest(m_Hips, V(0f, 8f * MathF.Sin(ph), 0f));
        pose.RotateFromRest(m_Torso, V(5f, -10f * MathF.Sin(ph), 0f));
        pose.RotateFromRest(m_Head, V(-3f, 4f * MathF.Sin(ph), 0f));
    }

    void UpHand(AnimationPose pose, float t)
    {
        Breathe(pose, t, 1.6f);
        float b = Wave(t, 1.6f);
        pose.RotateFromRest(m_ArmR, V(-72f + 3f * b, 0f, 8f));
        pose.RotateFromRest(m_ForeR, V(-18f, 0f, 0f));
        pose.RotateFromRest(m_HandR, V(10f, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(4f, 0f, 6f));
        pose.RotateFromRest(m_ForeL, V(-12f, 0f, 0f));
        pose.RotateFromRest(m_Head, V(6f, 0f, 3f * b));
    }

    // Stamping a foot with clenched fists.
    void Angry0(AnimationPose pose, float t)
    {
        float ph = t * MathF.Tau / 0.6f;
        // Cutting off the negative half lifts the foot for the first 0.3 seconds and leaves it
        // planted for the rest, while the torso rocks through the whole cycle.
        float lift = MathF.Max(0f, MathF.Sin(ph));
        pose.RotateFromRest(m_LegR, V(-35f * lift, 0f, 0f));
        pose.RotateFromRest(m_ShinR, V(55f * lift, 0f, 0f));
        pose.OffsetFromRest(m_Hips, V(0f, -0.02f * lift, 0f));
        pose.RotateFromRest(m_ArmL, V(-10f, 0f, 20f));
        pose.RotateFromRest(m_ArmR, V(-10f, 0f, -20f));
        pose.RotateFromRest(m_ForeL, V(-90f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-90f, 0f, 0f));
        pose.RotateFromRest(m_Torso, V(10f, 0f, 4f * MathF.Sin(ph)));
        pose.RotateFromRest(m_Head, V(10f, 0f, 0f));
    }

    // Arms folded, shaking the head.
    void Angry1(AnimationPose pose, float t)
    {
        Breathe(pose, t, 1f);
        // Z is reversed from the relaxed arms, so both upper arms press inward, and the opposite Y
        // turns of the forearms fold them across each other.
        pose.RotateFromRest(m_ArmL, V(-35f, 0f, -10f));
        pose.RotateFromRest(m_ArmR, V(-35f, 0f, 10f));
        pose.RotateFromRest(m_ForeL, V(-100f, -60f, 0f));
        pose.RotateFromRest(m_ForeR, V(-100f, 60f, 0f));
        pose.RotateFromRest(m_Head, V(8f, 25f * Wave(t, 0.5f), 0f));
        pose.RotateFromRest(m_Torso, V(-4f, 0f, 0f));
    }

    // Both fists shaken above the head.
    void Angry2(AnimationPose pose, float t)
    {
        // Two shakes fit the half-second loop. The fists move against each other: at s = 1 the
        // left arm is at -135 degrees and the right at -165.
        float s = Wave(t, 0.25f);
        pose.RotateFromRest(m_ArmL, V(-150f + 15f * s, 0f, 25f));
        pose.RotateFromRest(m_ArmR, V(-150f - 15f * s, 0f, -25f));
        pose.RotateFromRest(m_ForeL, V(-30f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-30f, 0f, 0f));
        pose.RotateFromRest(m_Torso, V(-6f, 0f, 5f * s));
        pose.RotateFromRest(m_Head, V(-12f, 0f, 0f));
        pose.OffsetFromRest(m_Hips, V(0f, 0.02f * MathF.Abs(s), 0f));
    }

    // Jumping for joy, arms thrown up.
    void Joy(AnimationPose pose, float t)
    {
        // ph is the fraction of the loop, not an angle. The positive half of the sine becomes air
        // and the negative half crouch, so at least one of them is 0 at any time, and the loop
        // ends by rising out of a crouch into the next leap.
        float ph = t / 0.7f;
        float air = MathF.Max(0f, MathF.Sin(ph * MathF.Tau));
        float crouch = MathF.Max(0f, -MathF.Sin(ph * MathF.Tau));
        pose.OffsetFromRest(m_Hips, V(0f, 0.22f * air - 0.1f * crouch, 0f));
        pose.RotateFromRest(m_LegL, V(-40f * crouch - 20f * air, 0f, 4f));
        pose.RotateFromRest(m_LegR, V(-40f * crouch - 20f * air, 0f, -4f));
        pose.RotateFromRest(m_ShinL, V(80f * crouch + 40f * air, 0f, 0f));
        pose.RotateFromRest(m_ShinR, V(80f * crouch + 40f * air, 0f, 0f));
        pose.RotateFromRest(m_Torso, V(20f * crouch, 0f, 0f));
        // The arms stay at 40 degrees during the crouch and reach 160 at the top of the jump.
        float up = 40f + 120f * air;
        pose.RotateFromRest(m_ArmL, V(-up, 0f, 25f));
        pose.RotateFromRest(m_ArmR, V(-up, 0f, -25f));
        pose.RotateFromRest(m_ForeL, V(-15f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-15f, 0f, 0f));
        pose.RotateFromRest(m_Head, V(-15f * air, 0f, 0f));
    }

    // A fist pump with a little hop.
    void JoyM(AnimationPose pose, float t)
    {
        float s = Wave(t, 0.4f);
        // While the sine is negative the pump stays 0, so each of the two pumps in the 0.8 second
        // loop is followed by a rest of 0.2 seconds.
        float pump = MathF.Max(0f, s);
        pose.RotateFromRest(m_ArmR, V(-40f - 40f * pump, 0f, -15f));
        pose.RotateFromRest(m_ForeR, V(-110f + 20f * pump, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(5f, 0f, 8f));
        pose.RotateFromRest(m_ForeL, V(-15f, 0f, 0f));
        pose.OffsetFromRest(m_Hips, V(0f, 0.04f * pump, 0f));
        pose.RotateFromRest(m_Torso, V(-5f * pump, 10f * pump, 0f));
        pose.RotateFromRest(m_Head, V(-8f * pump, 0f, 0f));
    }

    // A small content nod with clapping hands.
    void JoyS(AnimationPose pose, float t)
    {
        Breathe(pose, t, 1.2f);
        // The absolute value turns a 0.6 second wave into a clap every 0.3 seconds. The hands are
        // closest where clap is 0 and the arms reach 20 degrees inward; the sharp corner of the
        // curve there makes them snap apart instead of drifting.
        float clap = MathF.Abs(Wave(t, 0.6f));
        pose.RotateFromRest(m_ArmL, V(-35f, 0f, -10f - 10f * (1f - clap)));
        pose.RotateFromRest(m_ArmR, V(-35f, 0f, 10f + 10f * (1f - clap)));
        pose.RotateFromRest(m_ForeL, V(-70f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-70f, 0f, 0f));
        pose.RotateFromRest(m_Head, V(8f * MathF.Abs(Wave(t, 1.2f)), 0f, 4f));
    }

    void LookAround(AnimationPose pose, float t)
    {
        Breathe(pose, t, 2.4f);
        float s = Wave(t, 2.4f);
        pose.RotateFromRest(m_Head, V(-5f, 55f * s, 0f));
        pose.RotateFromRest(m_Torso, V(0f, 20f * s, 0f));
        pose.RotateFromRest(m_ArmL, V(-10f, 0f, 12f));
        pose.RotateFromRest(m_ArmR, V(-10f, 0f, -12f));
        pose.RotateFromRest(m_ForeL, V(-60f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-60f, 0f, 0f));
    }

    // Arms spread and feet apart, barring the way.
    void Block(AnimationPose pose, float t)
    {
        float s = Wave(t, 1.2f);
        pose.RotateFromRest(m_ArmL, V(-10f, 0f, 80f + 5f * s));
        pose.RotateFromRest(m_ArmR, V(-10f, 0f, -80f - 5f * s));
        pose.RotateFromRest(m_ForeL, V(0f, 0f, 10f));
        pose.RotateFromRest(m_ForeR, V(0f, 0f, -10f));
        pose.RotateFromRest(m_LegL, V(0f, 0f, 12f));
        pose.RotateFromRest(m_LegR, V(0f, 0f, -12f));
        // Splayed legs reach less far down, so the hips drop a little to keep the feet near the
        // floor.
        pose.OffsetFromRest(m_Hips, V(0f, -0.03f, 0f));
        pose.RotateFromRest(m_Head, V(0f, 10f * s, 0f));
    }

    void Dance(AnimationPose pose, float t)
    {
        float ph = t * MathF.Tau / 1f, s = MathF.Sin(ph), c = MathF.Cos(ph);
        // The sideways sway runs once per loop but the bob twice, since the absolute cosine
        // repeats every half cycle.
        pose.OffsetFromRest(m_Hips, V(0.05f * s, -0.04f + 0.03f * MathF.Abs(c), 0f));
        pose.RotateFromRest(m_Hips, V(0f, 20f * s, 8f * s));
        pose.RotateFromRest(m_Torso, V(0f, -15f * s, -12f * s));
        // Point up with one hand, then the other.
        float right = MathF.Max(0f, s), left = MathF.Max(0f, -s);
        // When one of right and left is above 0 the other is 0. At s = 1 the right arm is raised
        // 160 degrees with a straight elbow while the left stays at 40 with its elbow bent 80;
        // half a cycle later they swap. The leg on the pointing side lifts along.
        pose.RotateFromRest(m_ArmR, V(-40f - 120f * right, 0f, -20f));
        pose.RotateFromRest(m_ArmL, V(-40f - 120f * left, 0f, 20f));
        pose.RotateFromRest(m_ForeR, V(-80f * (1f - right), 0f, 0f));
        pose.RotateFromRest(m_ForeL, V(-80f * (1f - left), 0f, 0f));
        pose.RotateFromRest(m_LegL, V(-15f * left, 0f, 6f));
        pose.RotateFromRest(m_LegR, V(-15f * right, 0f, -6f));
        pose.RotateFromRest(m_ShinL, V(35f * left, 0f, 0f));
        pose.RotateFromRest(m_ShinR, V(35f * right, 0f, 0f));
        pose.RotateFromRest(m_Head, V(5f * c, 10f * s, 10f * s));
    }

    // Chatting away with both hands.
    void Talking(AnimationPose pose, float t)
    {
        Breathe(pose, t, 1.4f);
        // The right hand beats twice per loop and the left once, a radian out of step, so the
        // gestures look less mechanical. Both periods fit the 1.4 second length, so the loop still
        // closes.
        float a = Wave(t, 0.7f), b = Wave(t, 1.4f, 1f);
        pose.RotateFromRest(m_ArmR, V(-30f + 15f * a, 0f, -15f));
        pose.RotateFromRest(m_ForeR, V(-70f - 20f * a, 0f, 0f));
        pose.RotateFromRest(m_HandR, V(0f, 0f, 20f * a));
        pose.RotateFromRest(m_HandL, V(0f, 0f, -15f * b));
        pose.RotateFromRest(m_ArmL, V(-20f + 10f * b, 0f, 15f));
        pose.RotateFromRest(m_ForeL, V(-60f - 15f * b, 0f, 0f));
        pose.RotateFromRest(m_Head, V(6f * a, 12f * b, 5f * a));
        pose.RotateFromRest(m_Torso, V(0f, 8f * b, 0f));
    }

    void Escape(AnimationPose pose, float t)
    {
        // Walk's scheme with a shorter stride of 0.45 seconds, matching EscapeRunning's length.
        // The arms are posed directly because ArmsRelaxed would hold them only 6 degrees out
        // instead of 20.
        float ph = t * MathF.Tau / 0.45f;
        Legs(pose, ph, 50f, 85f);
        pose.RotateFromRest(m_ArmL, V(50f * MathF.Sin(ph), 0f, 20f));
        pose.RotateFromRest(m_ArmR, V(-50f * MathF.Sin(ph), 0f, -20f));
        pose.RotateFromRest(m_ForeL, V(-70f, 0f, 0f));
        pose.RotateFromRest(m_ForeR, V(-70f, 0f, 0f));
        pose.OffsetFromRest(m_Hips, V(0f, 0.05f * MathF.Abs(MathF.Cos(ph)) - 0.04f, 0f));
        pose.RotateFromRest(m_Torso, V(18f, -8f * MathF.Sin(ph), 0f));
        pose.RotateFromRest(m_Head, V(-10f, 0f, 0f));
    }

    // Knocked flat on the back.
    void Down1(AnimationPose pose, float t)
    {
        // The fall takes 0.6 of the state's one second, then the body lies still. All values are
        // multiplied by k, so time 0 is the rest pose; at 0.3 seconds k is 0.5, with the hips
        // tipped back 44 degrees and lowered 0.38.
        float k = Ease(t / 0.6f);
        pose.OffsetFromRest(m_Hips, V(0f, -0.76f * k, -0.25f * k));
        pose.RotateFromRest(m_Hips, V(-88f * k, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(-20f * k, 0f, 70f * k));
        pose.RotateFromRest(m_ArmR, V(-20f * k, 0f, -70f * k));
        pose.RotateFromRest(m_LegL, V(-10f * k, 0f, 10f * k));
        pose.RotateFromRest(m_LegR, V(-25f * k, 0f, -8f * k));
        pose.RotateFromRest(m_ShinR, V(40f * k, 0f, 0f));
        pose.RotateFromRest(m_Head, V(-10f * k, 25f * k, 0f));
    }

    // Thrown on the face, arms ahead.
    void Down2(AnimationPose pose, float t)
    {
        float k = Ease(t / 0.6f);
        // The hips sink as they turn, as in Down1, or the body would end up lying in the air at
        // hip height. Here they slide forward instead of back, because the positive X turn tips
        // the top ahead.
        pose.OffsetFromRest(m_Hips, V(0f, -0.76f * k, 0.25f * k));
        pose.RotateFromRest(m_Hips, V(88f * k, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(-160f * k, 0f, 20f * k));
        pose.RotateFromRest(m_ArmR, V(-160f * k, 0f, -20f * k));
        pose.RotateFromRest(m_ShinL, V(30f * k, 0f, 0f));
        pose.RotateFromRest(m_ShinR, V(50f * k, 0f, 0f));
        pose.RotateFromRest(m_Head, V(-40f * k, 0f, 0f));
    }

    // Crumpled on one side.
    void Down3(AnimationPose pose, float t)
    {
        float k = Ease(t / 0.7f);
        pose.OffsetFromRest(m_Hips, V(0.3f * k, -0.74f * k, 0f));
        // Negative Z tips the top toward +X, so the guest lands on the left side and the right arm
        // and leg end up uppermost.
        pose.RotateFromRest(m_Hips, V(0f, 0f, -85f * k));
        pose.RotateFromRest(m_LegL, V(-50f * k, 0f, 0f));
        pose.RotateFromRest(m_ShinL, V(80f * k, 0f, 0f));
        pose.RotateFromRest(m_LegR, V(-20f * k, 0f, 0f));
        pose.RotateFromRest(m_ShinR, V(40f * k, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(-60f * k, 0f, 0f));
        pose.RotateFromRest(m_ForeL, V(-70f * k, 0f, 0f));
        // The upper arm stretches past the head along the floor.
        pose.RotateFromRest(m_ArmR, V(-10f * k, 0f, -178f * k));
        pose.RotateFromRest(m_ForeR, V(-20f * k, 0f, 0f));
        pose.RotateFromRest(m_Head, V(0f, 0f, 30f * k));
    }

    // The rifle held low across the chest.
    void HoldRifle(AnimationPose pose, float sway)
    {
        // Both upper arms get the same sway, so the hands move together as if on one weapon.
        pose.RotateFromRest(m_ArmR, V(-30f + sway, 0f, -12f));
        pose.RotateFromRest(m_ForeR, V(-60f, 20f, 0f));
        pose.RotateFromRest(m_ArmL, V(-45f + sway, 0f, -18f));
        pose.RotateFromRest(m_ForeL, V(-65f, -35f, 0f));
    }

    void RifleIdle(AnimationPose pose, float t)
    {
        Breathe(pose, t, 2.4f);
        HoldRifle(pose, 2f * Wave(t, 2.4f));
        pose.RotateFromRest(m_Head, V(0f, 15f * Wave(t, 4.8f), 0f));
        pose.RotateFromRest(m_LegL, V(0f, 0f, 5f));
        pose.RotateFromRest(m_LegR, V(0f, 0f, -5f));
    }

    void RifleWalk(AnimationPose pose, float t)
    {
        float ph = t * MathF.Tau / 0.62f;
        Legs(pose, ph, 28f, 45f);
        // Doubling the phase sways the rifle once per step. The arms do not swing against the legs
        // as in Walk, since both hands are on the gun.
        HoldRifle(pose, 3f * MathF.Sin(ph * 2f));
        pose.OffsetFromRest(m_Hips, V(0f, 0.025f * MathF.Abs(MathF.Cos(ph)) - 0.02f, 0f));
        pose.RotateFromRest(m_Torso, V(6f, -5f * MathF.Sin(ph), 0f));
    }

    // Aiming down the barrel at the register.
    void RifleAim(AnimationPose pose, float t)
    {
        Breathe(pose, t, 2f);
        float s = Wave(t, 2f);
        pose.RotateFromRest(m_ArmR, V(-82f + s, 0f, -5f));
        pose.RotateFromRest(m_ForeR, V(-8f, 0f, 0f));
        pose.RotateFromRest(m_ArmL, V(-78f + s, 0f, -28f));
        pose.RotateFromRest(m_ForeL, V(-25f, 0f, 0f));
        // The head turns against the torso's 8 degrees, so the face stays close to straight ahead
        // while the shoulders are angled behind the gun.
        pose.RotateFromRest(m_Head, V(6f, -6f, 0f));
        pose.RotateFromRest(m_Torso, V(4f, 8f, 0f));
        // One leg ahead and one behind make a braced stance.
        pose.RotateFromRest(m_LegL, V(-12f, 0f, 6f));
        pose.RotateFromRest(m_LegR, V(10f, 0f, -6f));
    }
}
