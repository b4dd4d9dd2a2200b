using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The scene's directional light: it shines along its object's forward, with an ambient term for the shadows.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;
}
