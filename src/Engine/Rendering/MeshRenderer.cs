using System.Numerics;

namespace CounterDays.Engine;

/// <summary>Draws one primitive mesh at its object's transform, lit and flat-shaded, in one colour.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>A picture on the mesh (a quad showing a sprite in the world); none for plain colour.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Extra offset and scale of the mesh inside its object, so one object can carry a shaped part.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether this mesh takes part in pointer hit-testing.</summary>
    public bool Pickable { get; set; } = true;

    /// <summary>The batch that draws this mesh, which then is not drawn on its own; none when drawn alone.</summary>
    public MeshBatch? Batch { get; internal set; }

    /// <summary>Mesh-to-world matrix (row vectors).</summary>
    public Matrix4x4 MeshToWorld => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorld;

    /// <summary>World-space axis-aligned bounds of the mesh.</summary>
    public Bounds WorldBounds => Bounds.Transform(new Bounds(Vector3.Zero, Vector3.One), MeshToWorld);
}
