using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Draws the 3D scene from its object's pose (forward = local +Z). Conversions work in logical screen pixels
/// (<see cref="World.Screen"/>, x right, y down); a screen point's z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Bit i set: layer i is drawn and pickable through this camera.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Lower depth wins the main-camera choice when no camera carries the main tag.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.FromRgb(40, 44, 52);

    /// <summary>Downscale factor of the full-screen blur drawn after the 3D scene: 0 off.</summary>
    public int BlurResolution { get; set; }

    /// <summary>Whether the scene behind a dialog may be drawn once and kept; the live virtual camera's choice (see <see cref="VirtualCamera.KeepsSceneBehindDialogs"/>).</summary>
    public bool KeepsSceneBehindDialogs { get; set; }

    public bool RendersLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    float Aspect => (float)World.Screen.Width / Math.Max(1, World.Screen.Height);

    /// <summary>World-to-view matrix (row vectors); the view looks down its -Z like System.Numerics.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pos = Transform.Position;
            return Matrix4x4.CreateLookAt(pos, pos + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, Near, Far);

    /// <summary>The pose and lens as the backend wants them.</summary>
    public CameraView View
    {
        get
        {
            var pos = Transform.Position;
            return new CameraView
            {
                Position = pos,
                Target = pos + Transform.Forward,
                Up = Transform.Up,
                FieldOfView = FieldOfView,
                Near = Near,
                Far = Far,
                Orthographic = Orthographic,
                OrthographicSize = OrthographicSize,
            };
        }
    }

    /// <summary>Screen pixels of a world point; z is its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * World.Screen.Width, v.Y * World.Screen.Height, v.Z);
    }

    /// <summary>Viewport coordinates (0..1, y down) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (1f - clip.Y / w) * 0.5f, -view.Z);
    }

    /// <summary>The world point at screen pixels (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        float originDepth = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.GetPoint((screen.Z - originDepth) / Vector3.Dot(ray.Direction, forward));
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / World.Screen.Width * 2f - 1f;
        float ny = 1f - screen.Y / World.Screen.Height * 2f;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inv);
        var near = Unproject(new Vector4(nx, ny, 0f, 1f), inv);
        var far = Unproject(new Vector4(nx, ny, 1f, 1f), inv);
        var dir = Vector3.Normalize(far - near);
        // Perspective rays start at the eye so that picking sees objects closer than the near plane too.
        return new Ray(Orthographic ? near : Transform.Position, dir);
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport) => new(viewport.X * World.Screen.Width, viewport.Y * World.Screen.Height);

    public Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / World.Screen.Width, screen.Y / World.Screen.Height);

    static Vector3 Unproject(Vector4 ndc, Matrix4x4 inv)
    {
        var p = Vector4.Transform(ndc, inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    protected override void OnEnable() => World.Cameras.Register(this);

    protected override void OnDisable() => World.Cameras.Unregister(this);
}
