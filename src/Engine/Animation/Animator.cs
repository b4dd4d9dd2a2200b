using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Plays named states on the transforms under its object: <see cref="Play(string)"/> switches at once,
/// <see cref="CrossFade"/> blends from the current pose to the new state over a fixed time (both keep playing meanwhile).
/// The first state added plays from the start. Poses are applied after the frame's updates, tweens and physics.
/// A state name that does not exist is reported once as a warning and the current state goes on.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> m_States = new(StringComparer.Ordinal);
    readonly HashSet<string> m_ReportedMissing = new(StringComparer.Ordinal);
    AnimatorRig? m_Rig;
    AnimationPose? m_FromPose;
    AnimationPose? m_ToPose;
    AnimationPose? m_Output;
    PoseChannels[] m_Applied = Array.Empty<PoseChannels>();
    AnimatorState? m_Current;
    float m_Time;
    // During a cross-fade: the state faded from (none when fading from a frozen pose) and its time.
    AnimatorState? m_From;
    float m_FromTime;
    bool m_Fading;
    float m_FadeElapsed;
    float m_FadeDuration;

    /// <summary>Playback rate of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the states' root motion moves the object.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Whether the animator runs on real time, unaffected by the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state playing (the target of a cross-fade as soon as it begins); empty before any state exists.</summary>
    public string CurrentStateName => m_Current?.Name ?? "";

    public AnimatorState? CurrentState => m_Current;

    public bool IsInState(string name) => m_Current is not null && m_Current.Name == name;

    public bool IsInTransition => m_Fading;

    /// <summary>Plays of the current state so far: 0 to 1 over one play, past 1 for a looping state that has gone round.</summary>
    public float NormalizedTime => m_Current is null ? 0f : (m_Current.Loop ? m_Time : MathF.Min(m_Time, m_Current.Length)) / m_Current.Length;

    /// <summary>Weight of the current state in the pose: rises from 0 to 1 over a cross-fade, 1 otherwise.</summary>
    public float CurrentWeight => m_Fading ? Math.Clamp(m_FadeElapsed / m_FadeDuration, 0f, 1f) : 1f;

    /// <summary>The bone index of a transform under this object by name path ("Hips/Torso/Head"; "" for this object), for pose functions.</summary>
    public int Bone(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int bone = Rig.Find(path);
        if (bone < 0) throw new ArgumentException($"'{GameObject.Name}' has no transform at '{path}'.", nameof(path));
        return bone;
    }

    /// <summary>Adds a procedural state; the pose function writes the bones it moves at each time.</summary>
    public AnimatorState AddState(string name, PoseFunction pose, float length = 1f, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(pose);
        if (m_States.ContainsKey(name)) throw new ArgumentException($"'{GameObject.Name}' already has an animation state '{name}'.", nameof(name));
        var state = new AnimatorState(name, pose, length, loop);
        m_States.Add(name, state);
        m_Current ??= state;
        return state;
    }

    /// <summary>Adds a state that plays a clip; channels whose path is missing are reported once and skipped.</summary>
    public AnimatorState AddState(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var bones = new int[clip.Channels.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = Rig.Find(clip.Channels[i].Path);
            if (bones[i] < 0) World.Log.Warning($"animation clip '{clip.Name}' of '{GameObject.Name}': no transform at '{clip.Channels[i].Path}'");
        }
        var state = AddState(clip.Name, new ClipBinding(clip, bones).Pose, clip.Length, clip.Loop);
        state.RootMotion = clip.RootMotion;
        return state;
    }

    public bool HasState(string name) => m_States.ContainsKey(name);

    /// <summary>Switches to the state at once, without blending; the state already playing just goes on.</summary>
    public void Play(string name)
    {
        if (!TryGetState(name, out var state) || (state == m_Current && !m_Fading)) return;
        SwitchTo(state, 0f);
    }

    /// <summary>Switches to the state at once from <paramref name="normalizedTime"/> (0: its start), even when it is playing.</summary>
    public void Play(string name, float normalizedTime)
    {
        if (!TryGetState(name, out var state)) return;
        SwitchTo(state, normalizedTime * state.Length);
    }

    /// <summary>
    /// Blends to the state over <paramref name="seconds"/>, starting it from its beginning. Nothing happens when that state
    /// is already playing or being faded to. A fade that interrupts another fades from the pose shown at that moment.
    /// </summary>
    public void CrossFade(string name, float seconds)
    {
        if (!TryGetState(name, out var state) || state == m_Current) return;
        if (!(seconds > 0f))
        {
            SwitchTo(state, 0f);
            return;
        }
        EnsurePoses();
        if (m_Fading)
        {
            m_FromPose!.CopyFrom(m_Output!);
            m_From = null;
        }
        else
        {
            m_From = m_Current;
            m_FromTime = m_Time;
        }
        m_Current = state;
        m_Time = 0f;
        m_Fading = true;
        m_FadeElapsed = 0f;
        m_FadeDuration = seconds;
    }

    protected internal override void LateUpdate()
    {
        var clock = World.Time;
        Evaluate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    AnimatorRig Rig => m_Rig ??= new AnimatorRig(Transform);

    bool TryGetState(string name, out AnimatorState state)
    {
        if (m_States.TryGetValue(name, out state!)) return true;
        if (m_ReportedMissing.Add(name))
            World.Log.Warning($"animator of '{GameObject.Name}': no state named '{name}'; staying in '{CurrentStateName}'");
        return false;
    }

    void SwitchTo(AnimatorState state, float time)
    {
        m_Current = state;
        m_Time = time;
        m_Fading = false;
        m_From = null;
        // Applied at once, so code running later in this frame sees the new pose.
        Evaluate(0f);
    }

    void EnsurePoses()
    {
        m_FromPose ??= new AnimationPose(Rig);
        m_ToPose ??= new AnimationPose(Rig);
        m_Output ??= new AnimationPose(Rig);
    }

    void Evaluate(float deltaTime)
    {
        if (m_Current is null) return;
        EnsurePoses();
        float step = deltaTime * Speed;
        m_Time += step * m_Current.Speed;
        var rootMotion = m_Current.RootMotion;

        Sample(m_Current, m_Time, m_ToPose!);
        if (m_Fading)
        {
            m_FadeElapsed += deltaTime;
            if (m_From is not null)
            {
                m_FromTime += step * m_From.Speed;
                Sample(m_From, m_FromTime, m_FromPose!);
            }
            float weight = CurrentWeight;
            m_Output!.Blend(m_FromPose!, m_ToPose!, weight);
            rootMotion = Vector3.Lerp(m_From?.RootMotion ?? Vector3.Zero, rootMotion, weight);
            if (m_FadeElapsed >= m_FadeDuration)
            {
                m_Fading = false;
                m_From = null;
            }
        }
        else
        {
            m_Output!.CopyFrom(m_ToPose!);
        }

        Write(m_Output);
        if (ApplyRootMotion && rootMotion != Vector3.Zero && step != 0f)
            Transform.Position += Vector3.Transform(rootMotion * step, Transform.Rotation);
    }

    static void Sample(AnimatorState state, float time, AnimationPose pose)
    {
        pose.Reset();
        state.Pose(pose, state.PoseTime(time));
    }

    // Writes what the pose moves; a channel that stopped being animated goes back to its rest pose once.
    void Write(AnimationPose pose)
    {
        var rig = Rig;
        if (m_Applied.Length < rig.Count) Array.Resize(ref m_Applied, rig.Count);
        for (int i = 0; i < rig.Count; i++)
        {
            var written = pose.Written(i);
            var touched = written | m_Applied[i];
            m_Applied[i] = written;
            if (touched == PoseChannels.None) continue;
            var bone = rig[i];
            if ((touched & PoseChannels.Position) != 0) bone.LocalPosition = pose.GetLocalPosition(i);
            if ((touched & PoseChannels.Rotation) != 0) bone.LocalRotation = pose.GetLocalRotation(i);
            if ((touched & PoseChannels.Scale) != 0) bone.LocalScale = pose.GetLocalScale(i);
        }
    }
}
