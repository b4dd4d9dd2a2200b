namespace CounterDays.Engine;

/// <summary>
/// Draws an outline around the meshes of its object and of its descendants (a nearer outline below wins), while the
/// behaviour is enabled and active.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color Color { get; set; } = new(1f, 0f, 0f);

    /// <summary>Width in design pixels.</summary>
    public float Width { get; set; } = 4f;
}
