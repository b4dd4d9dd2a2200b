/*
 * Checks that BuildRenderFrame leaves out meshes wholly outside the main camera's view, for single
 * boxes, static batches and an orthographic camera. Each test places objects around the camera and
 * counts what reaches the frame.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class FrustumCullingTests
{
    readonly UiFixture m_Ui = new();

    // The camera stands at z = -10 looking along +Z.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]
    [InlineData(0f, 0f, -10.5f, 0.2f, false)]
    [InlineData(40f, 0f, 0f, 1f, false)]
    [InlineData(0f, 30f, 0f, 1f, false)]
    [InlineData(0f, 0f, 5000f, 1f, false)]
    [InlineData(4.5f, 0f, 0f, 4f, true)]
    [InlineData(6f, 0f, 0f, 4f, false)]
    [InlineData(0f, 0f, -10f, 30f, true)]
    public void Meshes_wholly_outside_the_view_are_left_out_of_the_frame(float x, float y, float z, float size, bool drawn)
    {
        m_Ui.AddMainCamera();
        // A box is kept while part of it is in view: at x = 4.5 with size 4 it spans 2.5 to 6.5
        // and is drawn, but at x = 6 it spans 4 to 8 and is not. The size 30 box surrounds the
        // camera, so its centre alone would not settle the case.
        m_Ui.AddBox("Box", new Vector3(x, y, z)).Size = new Vector3(size);
        var frame = new RenderFrame();
        m_Ui.World.BuildRenderFrame(frame);
        Assert.Equal(drawn ? 1 : 0, frame.Meshes.Count);
    }

    /// <summary>
    /// The second batch lies at z = -25, 15 units behind the camera, so only the first batch's
    /// chunk may remain.
    /// </summary>
    [Fact]
    public void A_batch_behind_the_camera_is_left_out_while_one_in_view_is_drawn()
    {
        m_Ui.AddMainCamera();
        var ahead = m_Ui.World.CreateObject("Ahead");
        m_Ui.AddBox("A", new Vector3(0f, 0f, 3f), ahead.Transform);
        var behind = m_Ui.World.CreateObject("Behind");
        m_Ui.AddBox("B", new Vector3(0f, 0f, -25f), behind.Transform);
        var kept = StaticBatch.Combine(ahead);
        StaticBatch.Combine(behind);

        var frame = new RenderFrame();
        m_Ui.World.BuildRenderFrame(frame);

        Assert.Same(kept.Chunks[0].Mesh, Assert.Single(frame.Meshes).Custom);
    }

    [Fact]
    public void An_orthographic_camera_culls_by_its_box()
    {
        var camera = m_Ui.AddMainCamera();
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        m_Ui.AddBox("In", new Vector3(0f, 1.5f, 0f));
        m_Ui.AddBox("Above", new Vector3(0f, 3f, 0f));
        var frame = new RenderFrame();
        m_Ui.World.BuildRenderFrame(frame);
        Assert.Single(frame.Meshes);
    }
}
