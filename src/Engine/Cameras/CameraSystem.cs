using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The cameras of the world: picks the main camera, moves it to the winning virtual camera with an ease-in-out
/// blend, and converts points between the world, the screen and interface rectangles.
/// </summary>
public sealed class CameraSystem
{
    readonly World m_World;
    readonly List<Camera> m_Cameras = new();
    readonly List<VirtualCamera> m_Virtual = new();
    readonly List<ICameraFollower> m_Followers = new();
    long m_NextStamp = 1;
    VirtualCamera? m_Live;
    float m_BlendTime;
    float m_BlendDuration;
    Vector3 m_FromPosition;
    Quaternion m_FromRotation;
    float m_FromFieldOfView;
    float? m_NextBlend;

    internal CameraSystem(World world) => m_World = world;

    /// <summary>Seconds of a switch between virtual cameras unless the camera or the switch says otherwise.</summary>
    public float DefaultBlendDuration { get; set; } = 0.5f;

    /// <summary>Longest camera move, in seconds, while the world has <see cref="World.ReducedMotion"/>.</summary>
    public const float ReducedBlendDuration = 0.2f;

    /// <summary>Blends run on real time, so that a paused game still moves its cameras.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The enabled camera tagged <see cref="Camera.MainCameraTag"/>, else the enabled one of lowest depth.</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < m_Cameras.Count; i++)
            {
                var c = m_Cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
                if (best is null || c.Depth < best.Depth) best = c;
            }
            return best;
        }
    }

    /// <summary>The virtual camera driving the main camera, if any.</summary>
    public VirtualCamera? Live => m_Live;

    /// <summary>Whether the main camera is still on its way to the live virtual camera.</summary>
    public bool IsBlending => m_Live is not null && m_BlendTime < m_BlendDuration;

    /// <summary>Makes the next switch take <paramref name="seconds"/> (0 cuts), whatever the cameras say.</summary>
    public void SetNextBlend(float seconds) => m_NextBlend = MathF.Max(0f, seconds);

    /// <summary>Starts telling <paramref name="follower"/> each frame once the cameras have moved.</summary>
    public void AddFollower(ICameraFollower follower)
    {
        if (!m_Followers.Contains(follower)) m_Followers.Add(follower);
    }

    public void RemoveFollower(ICameraFollower follower) => m_Followers.Remove(follower);

    internal void Register(Camera camera)
    {
        if (!m_Cameras.Contains(camera)) m_Cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => m_Cameras.Remove(camera);

    internal void Activate(VirtualCamera camera)
    {
        camera.ActivationStamp = m_NextStamp++;
        camera.ActivationFrame = m_World.Time.FrameCount;
        if (!m_Virtual.Contains(camera)) m_Virtual.Add(camera);
    }

    internal void Deactivate(VirtualCamera camera) => m_Virtual.Remove(camera);

    /// <summary>Chooses the live virtual camera and moves the main camera towards it.</summary>
    internal void Step()
    {
        Blend();
        for (int i = 0; i < m_Followers.Count; i++) m_Followers[i].FollowCamera();
    }

    void Blend()
    {
        var winner = PickWinner();
        var main = Main;
        if (winner != m_Live)
        {
            // The first shot cuts: before it the main camera stands wherever it was built, which is no shot to leave.
            bool first = m_Live is null;
            m_Live = winner;
            m_BlendTime = 0f;
            m_BlendDuration = 0f;
            if (winner is not null && main is not null)
            {
                m_FromPosition = main.Transform.Position;
                m_FromRotation = main.Transform.Rotation;
                m_FromFieldOfView = main.FieldOfView;
                m_BlendDuration = first ? 0f : m_NextBlend ?? winner.BlendDuration ?? DefaultBlendDuration;
                if (m_World.ReducedMotion) m_BlendDuration = MathF.Min(m_BlendDuration, ReducedBlendDuration);
                m_NextBlend = null;
            }
        }
        if (m_Live is null || main is null) return;

        m_BlendTime += UseUnscaledTime ? m_World.Time.UnscaledDeltaTime : m_World.Time.DeltaTime;
        float t = m_BlendDuration <= 0f ? 1f : MathF.Min(1f, m_BlendTime / m_BlendDuration);
        float k = EaseInOut(t);
        var pos = m_Live.DesiredPosition;
        var rot = m_Live.DesiredRotation;
        main.Transform.Position = Vector3.Lerp(m_FromPosition, pos, k);
        main.Transform.Rotation = Quaternion.Slerp(m_FromRotation, rot, k);
        main.FieldOfView = m_FromFieldOfView + (m_Live.FieldOfView - m_FromFieldOfView) * k;
        main.KeepsSceneBehindDialogs = m_Live.KeepsSceneBehindDialogs;
    }

    VirtualCamera? PickWinner()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < m_Virtual.Count; i++)
        {
            var v = m_Virtual[i];
            if (!v.IsActiveAndEnabled) continue;
            if (best is null || v.ActivationFrame > best.ActivationFrame
                || (v.ActivationFrame == best.ActivationFrame && (v.Priority > best.Priority
                    || (v.Priority == best.Priority && v.ActivationStamp > best.ActivationStamp))))
                best = v;
        }
        return best;
    }

    static float EaseInOut(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;

    /// <summary>Screen pixels of a world point through the main camera (z = distance in front), or none without a camera.</summary>
    public Vector3? WorldToScreenPoint(Vector3 world) => Main?.WorldToScreenPoint(world);

    /// <summary>
    /// The local point of <paramref name="rect"/> (relative to its pivot, in its own units, y down) under a screen
    /// point; false when the rectangle is collapsed so that no point maps back.
    /// </summary>
    public bool ScreenToRectLocal(RectTransform rect, Vector2 screen, out Vector2 local) => rect.ScreenToLocal(screen, out local);

    /// <summary>The local point of <paramref name="rect"/> where a world point appears through the main camera.</summary>
    public bool WorldToRectLocal(RectTransform rect, Vector3 world, out Vector2 local)
    {
        local = default;
        if (Main is not { } cam) return false;
        var s = cam.WorldToScreenPoint(world);
        return rect.ScreenToLocal(new Vector2(s.X, s.Y), out local);
    }

    /// <summary>The screen-space box around a rectangle (its scale and rotation included).</summary>
    public RectF RectToScreen(RectTransform rect) => rect.ScreenRect;

    /// <summary>The world point on the plane at <paramref name="distance"/> in front of the main camera seen at a rectangle's pivot.</summary>
    public Vector3? RectToWorldPoint(RectTransform rect, float distance)
    {
        if (Main is not { } cam) return null;
        var p = rect.ScreenPivot;
        return cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, distance));
    }
}
