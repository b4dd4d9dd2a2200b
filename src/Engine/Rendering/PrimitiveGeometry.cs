using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// The shapes of <see cref="PrimitiveMesh"/>, each filling the unit cube [-0.5, 0.5]³: low-poly on purpose, since
/// the lit shader shades every face flat.
/// </summary>
public static class PrimitiveGeometry
{
    const int RoundSegments = 16;
    const int SphereRings = 10;
    const float RoundedBoxRadius = 0.12f;
    const int RoundedBoxSteps = 2;

    static readonly MeshGeometry?[] s_Shared = new MeshGeometry?[Enum.GetValues<PrimitiveMesh>().Length];

    /// <summary>One geometry per mesh kind, made on first use; callers must not change its arrays.</summary>
    public static MeshGeometry Shared(PrimitiveMesh mesh)
    {
        int index = (int)mesh;
        if ((uint)index >= (uint)s_Shared.Length) throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "No geometry for this mesh.");
        // Worlds may run side by side: the first geometry stored is the one every caller gets.
        return Volatile.Read(ref s_Shared[index]) ?? Interlocked.CompareExchange(ref s_Shared[index], Create(mesh), null) ?? s_Shared[index]!;
    }

    public static MeshGeometry Create(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => Box(),
        PrimitiveMesh.RoundedBox => RoundedBox(),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Cone => Cone(),
        PrimitiveMesh.Sphere => Sphere(),
        PrimitiveMesh.Capsule => Capsule(),
        PrimitiveMesh.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "No geometry for this mesh."),
    };

    static MeshGeometry Box()
    {
        var b = new MeshGeometryBuilder(orientOutward: true);
        for (int axis = 0; axis < 3; axis++)
            for (int side = -1; side <= 1; side += 2)
            {
                var c0 = FacePoint(axis, side, -0.5f, -0.5f);
                var c1 = FacePoint(axis, side, 0.5f, -0.5f);
                var c2 = FacePoint(axis, side, 0.5f, 0.5f);
                var c3 = FacePoint(axis, side, -0.5f, 0.5f);
                b.Quad(c0, c1, c2, c3);
            }
        return b.Build();
    }

    // A subdivided cube whose points are pulled onto a box with rounded edges; the samples near each edge are spaced
    // by equal angles so the bevel looks even.
    static MeshGeometry RoundedBox()
    {
        const float r = RoundedBoxRadius;
        var samples = new List<float>();
        for (int j = RoundedBoxSteps; j >= 0; j--) samples.Add(-0.5f + r - r * MathF.Tan(j / (float)RoundedBoxSteps * MathF.PI / 4f));
        for (int j = 0; j <= RoundedBoxSteps; j++) samples.Add(0.5f - r + r * MathF.Tan(j / (float)RoundedBoxSteps * MathF.PI / 4f));
        var inner = new Vector3(0.5f - r);
        Vector3 Round(Vector3 p)
        {
            var clamped = Vector3.Clamp(p, -inner, inner);
            var d = p - clamped;
            return d.LengthSquared() < 1e-12f ? p : clamped + Vector3.Normalize(d) * r;
        }

        var b = new MeshGeometryBuilder(orientOutward: true);
        for (int axis = 0; axis < 3; axis++)
            for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i + 1 < samples.Count; i++)
                    for (int j = 0; j + 1 < samples.Count; j++)
                        b.Quad(
                            Round(FacePoint(axis, side, samples[i], samples[j])),
                            Round(FacePoint(axis, side, samples[i + 1], samples[j])),
                            Round(FacePoint(axis, side, samples[i + 1], samples[j + 1])),
                            Round(FacePoint(axis, side, samples[i], samples[j + 1])));
        return b.Build();
    }

    static MeshGeometry Cylinder()
    {
        var b = new MeshGeometryBuilder(orientOutward: true);
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < RoundSegments; i++)
        {
            var a0 = Ring(i, 0.5f);
            var a1 = Ring(i + 1, 0.5f);
            var t0 = a0 with { Y = 0.5f };
            var t1 = a1 with { Y = 0.5f };
            var d0 = a0 with { Y = -0.5f };
            var d1 = a1 with { Y = -0.5f };
            b.Quad(d0, d1, t1, t0);
            b.Triangle(top, t0, t1);
            b.Triangle(bottom, d1, d0);
        }
        return b.Build();
    }

    static MeshGeometry Cone()
    {
        var b = new MeshGeometryBuilder(orientOutward: true);
        var apex = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < RoundSegments; i++)
        {
            var d0 = Ring(i, 0.5f) with { Y = -0.5f };
            var d1 = Ring(i + 1, 0.5f) with { Y = -0.5f };
            b.Triangle(apex, d0, d1);
            b.Triangle(bottom, d1, d0);
        }
        return b.Build();
    }

    static MeshGeometry Sphere() => Lathe(SphereRings, static t =>
    {
        float a = t * MathF.PI;
        return (MathF.Sin(a) * 0.5f, -MathF.Cos(a) * 0.5f);
    });

    // Diameter 1 and height 1, with hemispheres squashed to a quarter of the height: an object scaled twice as tall
    // as it is wide gets round ends.
    static MeshGeometry Capsule() => Lathe(SphereRings + 2, static t =>
    {
        int rows = SphereRings + 2;
        int half = rows / 2;
        int row = (int)MathF.Round(t * rows);
        if (row <= half)
        {
            float a = row / (float)half * MathF.PI / 2f;
            return (MathF.Sin(a) * 0.5f, -0.25f - MathF.Cos(a) * 0.25f);
        }
        float b = (row - half - 1) / (float)(rows - half - 1) * MathF.PI / 2f;
        return (MathF.Cos(b) * 0.5f, 0.25f + MathF.Sin(b) * 0.25f);
    });

    /// <summary>A solid of revolution around Y from a profile (radius, height) over t in [0, 1], bottom pole to top pole.</summary>
    static MeshGeometry Lathe(int rows, Func<float, (float Radius, float Height)> profile)
    {
        var b = new MeshGeometryBuilder(orientOutward: true);
        for (int row = 0; row < rows; row++)
        {
            var (r0, h0) = profile(row / (float)rows);
            var (r1, h1) = profile((row + 1) / (float)rows);
            for (int i = 0; i < RoundSegments; i++)
            {
                var p00 = Ring(i, r0) with { Y = h0 };
                var p01 = Ring(i + 1, r0) with { Y = h0 };
                var p10 = Ring(i, r1) with { Y = h1 };
                var p11 = Ring(i + 1, r1) with { Y = h1 };
                b.Triangle(p00, p01, p11);
                b.Triangle(p00, p11, p10);
            }
        }
        return b.Build();
    }

    // Faces -Z; seen from that side +X is on the viewer's left, so u runs from +X to -X and the picture reads unmirrored.
    static MeshGeometry Quad()
    {
        var b = new MeshGeometryBuilder(orientOutward: false);
        var tl = new Vector3(0.5f, 0.5f, 0f);
        var tr = new Vector3(-0.5f, 0.5f, 0f);
        var br = new Vector3(-0.5f, -0.5f, 0f);
        var bl = new Vector3(0.5f, -0.5f, 0f);
        // Counter-clockwise as seen from -Z.
        b.Triangle(tl, bl, br, new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        b.Triangle(tl, br, tr, new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0));
        return b.Build();
    }

    static Vector3 Ring(int i, float radius)
    {
        float a = i % RoundSegments / (float)RoundSegments * MathF.Tau;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }

    static Vector3 FacePoint(int axis, int side, float u, float v) => axis switch
    {
        0 => new Vector3(side * 0.5f, u, v),
        1 => new Vector3(u, side * 0.5f, v),
        _ => new Vector3(u, v, side * 0.5f),
    };
}
