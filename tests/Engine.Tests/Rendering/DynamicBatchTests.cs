/*
 * Checks the component that merges the mesh renderers below its object into one mesh and keeps
 * that mesh up to date as the parts move, change colour, leave or are hidden. The constructor
 * builds a figure of three parts with the batch on its root. A test changes something, calls Draw
 * to build the render frame, and then looks at the frame's mesh list and at the batch's mesh. The
 * mesh is brought up to date by Draw, so values to compare with must be taken after one Draw and
 * before the next.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

[Collection(SteadyFrameCollection.Name)]
public class DynamicBatchTests
{
    readonly UiFixture m_Ui = new();
    readonly RenderFrame m_Frame = new();
    readonly GameObject m_Figure;
    readonly MeshRenderer m_Body, m_Arm, m_Hand;
    readonly DynamicBatch m_Batch;

    /// <summary>
    /// The parts form a chain, body, arm, hand, so moving or hiding the arm does the same to the
    /// hand. Capsule, box and sphere also make it possible to tell the parts apart in the merged
    /// mesh.
    /// </summary>
    public DynamicBatchTests()
    {
        m_Ui.AddMainCamera();
        m_Figure = m_Ui.World.CreateObject("Figure");
        m_Figure.Transform.Position = new Vector3(0f, -1f, 2f);
        m_Body = m_Ui.AddBox("Body", new Vector3(0f, 0f, 2f), m_Figure.Transform);
        m_Body.Mesh = PrimitiveMesh.Capsule;
        m_Arm = m_Ui.AddBox("Arm", new Vector3(0.6f, 0f, 2f), m_Body.Transform);
        m_Hand = m_Ui.AddBox("Hand", new Vector3(0.6f, -0.5f, 2f), m_Arm.Transform);
        m_Hand.Mesh = PrimitiveMesh.Sphere;
        m_Hand.Color = Color.FromRgb(255, 0, 0);
        m_Batch = m_Figure.AddComponent<DynamicBatch>();
    }

    static int Corners(MeshRenderer r) => PrimitiveGeometry.Shared(r.Mesh).Positions.Length;

    void Draw() => m_Ui.World.BuildRenderFrame(m_Frame);

    [Fact]
    public void A_figure_draws_as_one_mesh_that_follows_its_moving_parts()
    {
        Draw();
        var mesh = m_Batch.Mesh!;
        Assert.Same(mesh, Assert.Single(m_Frame.Meshes).Custom);
        Assert.Equal(Corners(m_Body) + Corners(m_Arm) + Corners(m_Hand), mesh.VertexCount);
        int geometry = mesh.GeometryVersion, vertices = mesh.VertexVersion;
        // Corners lie in the order body, arm, hand, so the hand's first corner comes after all
        // those of the other two.
        int handStart = Corners(m_Body) + Corners(m_Arm);
        var handBefore = mesh.Positions[handStart];

        m_Arm.Transform.LocalPosition += new Vector3(0f, 0.3f, 0f);
        Draw();

        // Moving a part rewrites corner positions but not the make-up of the mesh, so only the
        // vertex version goes up.
        Assert.Equal(geometry, mesh.GeometryVersion);
        Assert.True(mesh.VertexVersion > vertices);
        // The hand was not moved itself; it shifts by 0.3 because it hangs from the arm.
        Assert.Equal(handBefore + new Vector3(0f, 0.3f, 0f), mesh.Positions[handStart]);
        Assert.Equal(m_Hand.Color, mesh.ColorAt(handStart));
        // The host's own placement goes in the draw's matrix, not the corners.
        m_Figure.Transform.Position += new Vector3(1f, 0f, 0f);
        Draw();
        Assert.Equal(handBefore + new Vector3(0f, 0.3f, 0f), mesh.Positions[handStart]);
        Assert.Equal(m_Figure.Transform.LocalToWorld, m_Frame.Meshes[0].World);
    }

    [Fact]
    public void Parts_that_vanish_leave_the_mesh_and_parts_taken_away_draw_on_their_own()
    {
        Draw();
        m_Arm.GameObject.SetActive(false);
        Draw();
        // The hand is under the arm and vanishes with it, which leaves the body's corners alone.
        Assert.Equal(Corners(m_Body), m_Batch.Mesh!.VertexCount);
        Assert.Single(m_Frame.Meshes);

        m_Arm.GameObject.SetActive(true);
        var other = m_Ui.World.CreateObject("Counter");
        // Under a parent outside the figure, the hand loses its batch and is drawn as a plain
        // sphere beside the merged mesh, making two draws.
        m_Hand.Transform.SetParent(other.Transform);
        Draw();
        Assert.Equal(Corners(m_Body) + Corners(m_Arm), m_Batch.Mesh!.VertexCount);
        Assert.Null(m_Hand.Batch);
        Assert.Equal(2, m_Frame.Meshes.Count);
        Assert.Contains(m_Frame.Meshes, d => d.Custom is null && d.Mesh == PrimitiveMesh.Sphere);
    }

    [Fact]
    public void A_part_under_its_own_outline_stays_alone_and_the_host_outline_goes_on_the_mesh()
    {
        var hostOutline = m_Figure.AddComponent<Outline>();
        hostOutline.Enabled = false;
        m_Hand.GameObject.AddComponent<Outline>();
        Draw();
        // Its own outline keeps the hand out of the batch although it is still part of the figure.
        // The two draws are the hand and the merged body and arm.
        Assert.Null(m_Hand.Batch);
        Assert.Equal(2, m_Frame.Meshes.Count);
        Assert.False(m_Frame.Meshes.Find(d => d.Custom is not null).Outline);

        hostOutline.Enabled = true;
        Draw();
        Assert.True(m_Frame.Meshes.Find(d => d.Custom is not null).Outline);
        // The hull is pushed along the corner normals, which must be there once the outline shows.
        Assert.All(m_Batch.Mesh!.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Recoloured_parts_repaint_their_corners_and_a_pickable_part_is_still_hit()
    {
        Draw();
        var mesh = m_Batch.Mesh!;
        int version = mesh.ColorVersion;
        var green = Color.FromRgb(0, 255, 0);
        m_Body.Color = green;
        Draw();
        Assert.True(mesh.ColorVersion > version);
        Assert.Equal(green, mesh.ColorAt(0));
        // The last corner belongs to the hand, which kept its colour, so repainting the body did
        // not spill over into other parts.
        Assert.Equal(m_Hand.Color, mesh.ColorAt(mesh.VertexCount - 1));

        var camera = m_Ui.World.Cameras.Main!;
        // Aims 0.4 below the hand's centre, away from the arm, whose centre is 0.5 above it. The
        // hit must be the part itself, even though it is drawn as part of the merged mesh.
        var hit = WorldRaycaster.Raycast(m_Ui.World, camera, new Ray(camera.Transform.Position, Vector3.Normalize(m_Hand.Transform.Position + new Vector3(0f, -0.4f, 0f) - camera.Transform.Position)), out _);
        Assert.Same(m_Hand, hit);
    }

    [Fact]
    public void A_moving_figure_allocates_nothing_frame_after_frame()
    {
        // Runs a few frames first, so that buffers made on first use are not counted.
        for (int i = 0; i < 10; i++) Step(i);
        long before = ThreadAllocations.Start();
        for (int i = 0; i < 200; i++) Step(i);
        Assert.Equal(0, ThreadAllocations.Since(before));

        // Turns the arm and flips the hand's colour on each pass, so positions and colours both
        // have to be rewritten. The function uses only its argument and the test's fields, so it
        // needs no closure object that would add to the count.
        void Step(int i)
        {
            m_Arm.Transform.LocalEulerAngles = new Vector3(i * 3f, 0f, 0f);
            m_Hand.Color = (i & 1) == 0 ? Color.White : Color.Black;
            m_Ui.World.Step(TestWorlds.Step);
            Draw();
        }
    }

    [Fact]
    public void A_figure_that_arrives_after_another_left_builds_its_mesh_in_the_buffers_the_other_gave_back()
    {
        Draw();
        var left = m_Batch.Mesh!;
        // Keeps hold of the array itself, so that the check below can tell reuse from a new array
        // of equal content.
        var positions = left.Positions;
        int made = m_Ui.World.MeshBuffers.Made;
        m_Figure.Destroy();
        // The buffers are given back by the time this step is over, so it must come before the
        // next figure is built.
        m_Ui.World.Step(TestWorlds.Step);
        // The mesh that went keeps nothing of the buffers, which now draw someone else.
        Assert.Equal(0, left.VertexCount);

        var next = m_Ui.World.CreateObject("Next");
        var body = m_Ui.AddBox("Body", new Vector3(0f, 0f, 2f), next.Transform);
        body.Mesh = PrimitiveMesh.Sphere;
        m_Ui.AddBox("Arm", new Vector3(0.6f, 0f, 2f), body.Transform);
        var batch = next.AddComponent<DynamicBatch>();
        Draw();

        Assert.Same(positions, batch.Mesh!.Positions);
        Assert.Equal(made, m_Ui.World.MeshBuffers.Made);
        Assert.Equal(PrimitiveGeometry.Shared(PrimitiveMesh.Sphere).Positions.Length + Corners(m_Arm), batch.Mesh.VertexCount);
        Assert.Equal(PrimitiveGeometry.Shared(PrimitiveMesh.Sphere).Indices.Length + PrimitiveGeometry.Shared(m_Arm.Mesh).Indices.Length, batch.Mesh.IndexCount);
        // Reused arrays can be longer than the new mesh, so only the first IndexCount entries are
        // checked. Each must point at a corner this smaller figure has, not at one left from the
        // larger figure before.
        Assert.All(batch.Mesh.Indices.AsSpan(0, batch.Mesh.IndexCount).ToArray(), i => Assert.True(i < batch.Mesh.VertexCount));
    }

    [Fact]
    public void The_mesh_bounds_hold_every_corner_of_the_moved_parts()
    {
        Draw();
        // Turning the arm swings the hand along, and the uneven size stretches it, so bounds kept
        // from the first Draw would no longer fit.
        m_Arm.Transform.LocalEulerAngles = new Vector3(30f, 45f, 0f);
        m_Hand.Size = new Vector3(0.2f, 1.5f, 0.4f);
        Draw();

        var mesh = m_Batch.Mesh!;
        var box = mesh.Bounds;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            // The margin of 1e-4 allows for float rounding. Only containment is checked, so bounds
            // larger than needed would pass as well.
            Assert.True(p.X >= box.Min.X - 1e-4f && p.Y >= box.Min.Y - 1e-4f && p.Z >= box.Min.Z - 1e-4f, $"corner {v} at {p} lies outside {box}");
            Assert.True(p.X <= box.Max.X + 1e-4f && p.Y <= box.Max.Y + 1e-4f && p.Z <= box.Max.Z + 1e-4f, $"corner {v} at {p} lies outside {box}");
        }
    }

    [Fact]
    public void A_batch_switched_off_gives_its_parts_back()
    {
        Draw();
        m_Batch.Enabled = false;
        Draw();
        // Body, arm and hand are each drawn again with their own shared mesh, and no merged mesh
        // remains in the list.
        Assert.Equal(3, m_Frame.Meshes.Count);
        Assert.All(m_Frame.Meshes, d => Assert.Null(d.Custom));
    }
}
