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

    /// <summary>Mesh-to-world matrix (row vectors): the size, then the offset, then the object's own placement.</summary>
    public Matrix4x4 MeshToWorld
    {
        get
        {
            // The scale-and-offset product written out: asked of every mesh several times a frame, two full matrix
            // products each add up.
            var m = Transform.LocalToWorld;
            var s = Size;
            var o = Offset;
            return new Matrix4x4(
                s.X * m.M11, s.X * m.M12, s.X * m.M13, s.X * m.M14,
                s.Y * m.M21, s.Y * m.M22, s.Y * m.M23, s.Y * m.M24,
                s.Z * m.M31, s.Z * m.M32, s.Z * m.M33, s.Z * m.M34,
                o.X * m.M11 + o.Y * m.M21 + o.Z * m.M31 + m.M41,
                o.X * m.M12 + o.Y * m.M22 + o.Z * m.M32 + m.M42,
                o.X * m.M13 + o.Y * m.M23 + o.Z * m.M33 + m.M43,
                o.X * m.M14 + o.Y * m.M24 + o.Z * m.M34 + m.M44);
        }
    }

    /// <summary>World-space axis-aligned bounds of the mesh.</summary>
    public Bounds WorldBounds => Bounds.Transform(new Bounds(Vector3.Zero, Vector3.One), MeshToWorld);
}
