/*
 * Checks that StaticBatch.Combine merges the still parts under an object into few meshes without
 * changing how they look. Room and Part build small scenes, Combine turns them into chunks, and
 * the tests compare each chunk's corners, triangles, colours and bounds with values worked out
 * from the separate renderers. Others check the frame's draw list, picking, recolouring and
 * switching the batch off. TryGetCorners links the two sides by giving the run of corners that
 * belongs to a renderer.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class StaticBatchTests
{
    static readonly Color s_Red = Color.FromRgb(255, 0, 0);
    static readonly Color s_Blue = Color.FromRgb(0, 0, 255);

    readonly UiFixture m_Ui = new();

    /// <summary>
    /// The box is created at zero and then placed by local values, so position and angles are
    /// relative to the parent even when the parent is moved or turned.
    /// </summary>
    MeshRenderer Part(Transform parent, string name, PrimitiveMesh mesh, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var r = m_Ui.AddBox(name, Vector3.Zero, parent);
        r.Transform.LocalPosition = position;
        r.Transform.LocalEulerAngles = euler;
        r.Mesh = mesh;
        r.Color = color;
        r.Size = size;
        return r;
    }

    /// <summary>
    /// The root is both shifted and turned by 30 degrees, so corners left in world space, or placed
    /// without the root's rotation, would miss the expected bounds.
    /// </summary>
    GameObject Room(out MeshRenderer[] parts)
    {
        var root = m_Ui.World.CreateObject("Room");
        root.Transform.Position = new Vector3(1f, -0.5f, 4f);
        root.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        parts =
        [
            Part(root.Transform, "Wall", PrimitiveMesh.Box, s_Red, new Vector3(0f, 1f, 2f), new Vector3(4f, 2f, 0.2f)),
            Part(root.Transform, "Post", PrimitiveMesh.Cylinder, s_Blue, new Vector3(-1f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), new Vector3(0f, 0f, 40f)),
            // Mirrored by a negative size: its faces must still face outward.
            Part(root.Transform, "Mirrored", PrimitiveMesh.RoundedBox, s_Red, new Vector3(1f, 0.5f, 0f), new Vector3(-0.6f, 0.4f, 0.5f)),
            Part(root.Transform, "Card", PrimitiveMesh.Quad, s_Blue, new Vector3(0f, 1.5f, 1.8f), new Vector3(0.5f, 0.5f, 0.2f)),
        ];
        return root;
    }

    static int Corners(MeshRenderer r) => PrimitiveGeometry.Shared(r.Mesh).Positions.Length;

    /// <summary>
    /// A quad enters the batch with twice its triangles, while Corners counts its corners once, so
    /// the second set must reuse the corners of the first.
    /// </summary>
    static int Triangles(MeshRenderer r) => PrimitiveGeometry.Shared(r.Mesh).TriangleCount * (r.Mesh == PrimitiveMesh.Quad ? 2 : 1);

    RenderFrame Frame()
    {
        var frame = new RenderFrame();
        m_Ui.World.BuildRenderFrame(frame);
        return frame;
    }

    /// <summary>
    /// The expected bounds and counts are gathered from the renderers before Combine runs, so they
    /// do not depend on the batch's own results.
    /// </summary>
    [Fact]
    public void A_batched_subtree_holds_the_same_triangles_in_the_same_places_and_colours_and_draws_once()
    {
        m_Ui.AddMainCamera();
        var root = Room(out var parts);
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var expectedBounds = RootBounds(parts[0], toRoot);
        int corners = 0, triangles = 0, redCorners = 0;
        foreach (var p in parts)
        {
            expectedBounds = expectedBounds.Encapsulate(RootBounds(p, toRoot));
            corners += Corners(p);
            triangles += Triangles(p);
            if (p.Color == s_Red) redCorners += Corners(p);
        }

        var batch = StaticBatch.Combine(root);

        var mesh = Assert.Single(batch.Chunks).Mesh;
        Assert.Equal(corners, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        // The parts fill their unit cubes, so the corners span the renderers' own bounds in the room's space.
        var bounds = mesh.Bounds;
        // In the room's space the wall sets most limits: x from -2 to 2, y from 0 to 2 and the far
        // z at 2.1. The mirrored box, 0.5 deep around z = 0, sets the near z at -0.25.
        Assert.True(Vector3.Distance(expectedBounds.Min, bounds.Min) < 0.02f, $"{expectedBounds} vs {bounds}");
        Assert.True(Vector3.Distance(expectedBounds.Max, bounds.Max) < 0.02f, $"{expectedBounds} vs {bounds}");
        int red = 0;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var c = mesh.ColorAt(v);
            Assert.True(c == s_Red || c == s_Blue, $"corner {v} is {c}");
            if (c == s_Red) red++;
        }
        Assert.Equal(redCorners, red);
        // Each part must own one unbroken run of corners in its own colour. The totals above would
        // still match if two parts had swapped colours of equal corner counts.
        foreach (var p in parts)
        {
            Assert.True(batch.TryGetCorners(p, out _, out int start, out int count));
            Assert.Equal(Corners(p), count);
            for (int v = start; v < start + count; v++) Assert.Equal(p.Color, mesh.ColorAt(v));
        }
        Assert.True(batch.TryGetCorners(parts[2], out _, out int mirroredStart, out int mirroredCount));
        AssertFacesPointOutward(mesh, mirroredStart, mirroredCount, parts[2], root);

        var frame = Frame();
        var draw = Assert.Single(frame.Meshes);
        Assert.Same(mesh, draw.Custom);
        // Corners are stored relative to the root, so the root's matrix is what places the single
        // draw in the world.
        Assert.Equal(root.Transform.LocalToWorld, draw.World);
        Assert.All(parts, p => Assert.True(batch.Contains(p)));
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so this product goes from the mesh to
    /// the world first and then into the root's space.
    /// </summary>
    static Bounds RootBounds(MeshRenderer r, Matrix4x4 toRoot) => Bounds.Transform(new Bounds(Vector3.Zero, Vector3.One), r.MeshToWorld * toRoot);

    /// <summary>
    /// The cross product of two edges gives the side a triangle faces by its winding, and it must
    /// point away from the part's centre. This works for convex shapes such as the rounded box. A
    /// negative size on one axis reverses the winding, so the batch has to turn those triangles
    /// back.
    /// </summary>
    static void AssertFacesPointOutward(MeshData mesh, int start, int count, MeshRenderer part, GameObject root)
    {
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var center = Vector3.Transform(part.Transform.Position, toRoot);
        int checkedFaces = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            // A triangle's corners all come from one part, so testing the first is enough to skip
            // the other parts' triangles.
            if (a < start || a >= start + count) continue;
            var pa = mesh.Positions[a];
            var normal = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[c] - pa);
            var centroid = (pa + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            Assert.True(Vector3.Dot(normal, centroid - center) > 0f, $"triangle {t / 3} faces inward");
            checkedFaces++;
        }
        // Without this the check would pass when no triangle matched the part's range.
        Assert.True(checkedFaces > 0);
    }

    /// <summary>
    /// Five draws are expected: the batch of four room parts, plus door, knob, poster and glass on
    /// their own. The knob is left out because it sits under the excluded door, the poster because
    /// of its texture and the glass because of its 0.5 alpha.
    /// </summary>
    [Fact]
    public void Pictures_see_through_parts_and_excluded_subtrees_stay_drawn_on_their_own()
    {
        m_Ui.AddMainCamera();
        var root = Room(out var parts);
        var door = Part(root.Transform, "Door", PrimitiveMesh.Box, s_Red, new Vector3(0f, 1f, 1f), Vector3.One);
        var knob = Part(door.Transform, "Knob", PrimitiveMesh.Sphere, s_Blue, new Vector3(0.3f, 0f, -0.5f), new Vector3(0.1f));
        var poster = Part(root.Transform, "Poster", PrimitiveMesh.Quad, Color.White, new Vector3(0f, 1f, 1.8f), Vector3.One);
        poster.Texture = new Sprite("poster", 1, 1, new byte[4]);
        var glass = Part(root.Transform, "Glass", PrimitiveMesh.Box, s_Blue.WithAlpha(0.5f), new Vector3(0f, 1f, 1.5f), Vector3.One);

        var batch = StaticBatch.Combine(root, excluded: [door.GameObject]);

        Assert.Equal(parts.Length, batch.RendererCount);
        var frame = Frame();
        Assert.Equal(5, frame.Meshes.Count);
        Assert.Equal(1, frame.Meshes.Count(d => d.Custom is not null));
        foreach (var alone in new[] { door, knob, poster, glass }) Assert.Null(alone.Batch);
    }

    /// <summary>
    /// Picking still works on the separate renderers. The camera is at z = -10 and the unit box at
    /// z = 2 has its front face at 1.5, so the distance is 11.5.
    /// </summary>
    [Fact]
    public void A_pickable_part_inside_a_batch_is_still_hit()
    {
        var camera = m_Ui.AddMainCamera();
        var root = m_Ui.World.CreateObject("Shelf");
        var target = Part(root.Transform, "Target", PrimitiveMesh.Box, s_Red, new Vector3(0f, 0f, 2f), Vector3.One);
        Part(root.Transform, "Side", PrimitiveMesh.Box, s_Blue, new Vector3(3f, 0f, 2f), Vector3.One).Pickable = false;
        StaticBatch.Combine(root);

        var hit = WorldRaycaster.Raycast(m_Ui.World, camera, new Ray(camera.Transform.Position, Vector3.UnitZ), out float distance);

        Assert.Same(target, hit);
        Assert.Equal(11.5f, distance, 3);
    }

    /// <summary>
    /// Two rooms of the same make are batched apart, so a change that leaked from one mesh to the
    /// other would show in the second one's bytes or colour version.
    /// </summary>
    [Fact]
    public void Recolouring_a_group_changes_only_its_own_corners()
    {
        m_Ui.AddMainCamera();
        var walls = Room(out var wallParts);
        var shelves = Room(out var shelfParts);
        var wallBatch = StaticBatch.Combine(walls);
        var shelfBatch = StaticBatch.Combine(shelves);
        var shelfMesh = shelfBatch.Chunks[0].Mesh;
        // The copy is needed because comparing the mesh's array with itself would succeed even
        // after it was altered.
        var shelfColors = (byte[])shelfMesh.Colors.Clone();
        int shelfVersion = shelfMesh.ColorVersion;
        var wallMesh = wallBatch.Chunks[0].Mesh;
        int geometry = wallMesh.GeometryVersion;

        var green = Color.FromRgb(0, 255, 0);
        // SetColor writes to the renderers as well as the corners, so a later RefreshColors would
        // not bring the old colours back.
        wallBatch.SetColor(green);

        for (int v = 0; v < wallMesh.VertexCount; v++) Assert.Equal(green, wallMesh.ColorAt(v));
        Assert.All(wallParts, p => Assert.Equal(green, p.Color));
        Assert.Equal(shelfColors, shelfMesh.Colors);
        Assert.Equal(shelfVersion, shelfMesh.ColorVersion);
        // Recolouring leaves the geometry version as it was, which shows that positions and
        // triangles were not rebuilt.
        Assert.Equal(geometry, wallMesh.GeometryVersion);

        // One part recoloured on its renderer shows after a refresh, and only on its own corners.
        shelfParts[1].Color = green;
        shelfBatch.RefreshColors();
        foreach (var p in shelfParts)
        {
            Assert.True(shelfBatch.TryGetCorners(p, out _, out int start, out int count));
            for (int v = start; v < start + count; v++) Assert.Equal(p.Color, shelfMesh.ColorAt(v));
        }
        int recoloured = 0;
        for (int v = 0; v < shelfMesh.VertexCount; v++)
            if (shelfMesh.ColorAt(v) == green) recoloured++;
        // The other shelf parts are red or blue, so the number of green corners must equal the
        // post's own count.
        Assert.Equal(Corners(shelfParts[1]), recoloured);
        Assert.True(shelfMesh.ColorVersion > shelfVersion);
    }

    /// <summary>
    /// The parts' Batch links are checked after a frame has been built with the batch off.
    /// Switching it on again must return to one draw holding the same four renderers.
    /// </summary>
    [Fact]
    public void A_batch_switched_off_lets_its_parts_draw_alone_and_switched_on_takes_them_back()
    {
        m_Ui.AddMainCamera();
        var root = Room(out var parts);
        var batch = StaticBatch.Combine(root);

        batch.Enabled = false;
        Assert.Equal(parts.Length, Frame().Meshes.Count(d => d.Custom is null));
        Assert.All(parts, p => Assert.Null(p.Batch));

        batch.Enabled = true;
        Assert.Single(Frame().Meshes);
        Assert.Equal(parts.Length, batch.RendererCount);
    }

    /// <summary>
    /// The division gives the number of whole balls that fit in one mesh, and the five extra ones
    /// force a second. The two corner counts must add up to the total, so no ball is lost or stored
    /// twice at the split.
    /// </summary>
    [Fact]
    public void Big_subtrees_split_into_meshes_under_the_corner_limit()
    {
        var root = m_Ui.World.CreateObject("Goods");
        int corners = PrimitiveGeometry.Shared(PrimitiveMesh.Sphere).Positions.Length;
        int count = StaticBatch.MaxVerticesPerMesh / corners + 5;
        for (int i = 0; i < count; i++) Part(root.Transform, "Ball", PrimitiveMesh.Sphere, s_Red, new Vector3(i * 0.1f, 0f, 0f), new Vector3(0.1f));

        var batch = StaticBatch.Combine(root);

        Assert.Equal(2, batch.Chunks.Count);
        Assert.All(batch.Chunks, c => Assert.True(c.Mesh.VertexCount <= StaticBatch.MaxVerticesPerMesh));
        Assert.Equal(count * corners, batch.Chunks[0].Mesh.VertexCount + batch.Chunks[1].Mesh.VertexCount);
    }
}
