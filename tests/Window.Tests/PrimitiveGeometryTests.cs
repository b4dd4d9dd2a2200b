using System.Numerics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class PrimitiveGeometryTests
{
    public static TheoryData<PrimitiveMesh, float> Solids => new()
    {
        { PrimitiveMesh.Box, 1f },
        { PrimitiveMesh.RoundedBox, 0.97f },
        { PrimitiveMesh.Cylinder, MathF.PI / 4f },
        { PrimitiveMesh.Cone, MathF.PI / 12f },
        { PrimitiveMesh.Sphere, MathF.PI / 6f },
        // A cylinder of height 0.5 and two half-height hemispheres.
        { PrimitiveMesh.Capsule, MathF.PI * 0.25f * 0.5f + 4f / 3f * MathF.PI * 0.25f * 0.25f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsFillTheUnitCubeAreClosedAndFaceOutward(PrimitiveMesh kind, float idealVolume)
    {
        var g = PrimitiveGeometry.Create(kind);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertNear(new Vector3(-0.5f), min);
        AssertNear(new Vector3(0.5f), max);

        // Closed and consistently wound: every directed edge appears once and its reverse once.
        var edges = new HashSet<(int, int)>();
        float volume = 0f;
        for (int t = 0; t < g.Indices.Length; t += 3)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            Assert.True(edges.Add((a, b)) && edges.Add((b, c)) && edges.Add((c, a)), $"{kind}: an edge is used twice the same way");
            volume += Vector3.Dot(g.Positions[a], Vector3.Cross(g.Positions[b], g.Positions[c])) / 6f;
        }
        foreach (var (a, b) in edges) Assert.Contains((b, a), edges);
        // Low poly shapes lose a little volume; a positive one means the faces point out.
        Assert.InRange(volume, idealVolume * 0.88f, idealVolume * 1.001f);

        foreach (var n in g.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Fact]
    public void TheQuadFacesMinusZAndShowsItsPictureUnmirroredFromThere()
    {
        var g = PrimitiveGeometry.Create(PrimitiveMesh.Quad);
        Assert.Equal(2, g.TriangleCount);
        for (int t = 0; t < g.Indices.Length; t += 3)
        {
            var n = Vector3.Cross(g.Positions[g.Indices[t + 1]] - g.Positions[g.Indices[t]], g.Positions[g.Indices[t + 2]] - g.Positions[g.Indices[t]]);
            Assert.True(n.Z < 0f);
        }
        for (int i = 0; i < g.Positions.Length; i++)
        {
            // Seen from -Z, +X is on the viewer's left, where the picture's left edge (u = 0) belongs; its top is +Y.
            Assert.Equal(g.Positions[i].X > 0f ? 0f : 1f, g.TexCoords[i].X);
            Assert.Equal(g.Positions[i].Y > 0f ? 0f : 1f, g.TexCoords[i].Y);
        }
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
