/*
 * Builds small worlds through UiFixture, runs World.BuildRenderFrame on them and checks what lands
 * in the RenderFrame: camera and light, the 3D and interface mesh lists, and the ordered list of
 * interface draws. Tests that change the world afterwards build again into the same frame, so they
 * also check that the earlier values are replaced. The last test does this for hundreds of frames
 * and counts the bytes allocated, which is why the class belongs to the collection that does not
 * run in parallel.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

[Collection(SteadyFrameCollection.Name)]
public class RenderFrameBuilderTests
{
    static RenderFrame Build(UiFixture ui)
    {
        // The frame is new on each call, so a test that wants to see reuse must call
        // BuildRenderFrame itself with the frame it already holds.
        var frame = new RenderFrame();
        ui.World.BuildRenderFrame(frame);
        return frame;
    }

    [Fact]
    public void The_main_camera_gives_the_view_background_and_blur_and_a_light_gives_the_lighting()
    {
        var ui = new UiFixture();
        var camera = ui.AddMainCamera();
        camera.BackgroundColor = Color.FromRgb(10, 20, 30);
        camera.BlurResolution = 4;
        camera.FieldOfView = 35f;
        var frame = Build(ui);
        Assert.Equal(new Vector3(0, 0, -10), frame.Camera.Position);
        // The target is the position moved one unit along the view direction: from z -10 to -9, so
        // this camera looks along +Z.
        Assert.Equal(new Vector3(0, 0, -9), frame.Camera.Target);
        Assert.Equal(35f, frame.Camera.FieldOfView);
        Assert.Equal(camera.BackgroundColor, frame.Background);
        Assert.Equal(4, frame.BlurResolution);
        // With no Light in the world the frame must carry the same light as an untouched
        // RenderFrame. The value is kept because the end of the test compares against it again.
        var defaultLight = new RenderFrame().Light;
        Assert.Equal(defaultLight.Direction, frame.Light.Direction);

        var sun = ui.World.CreateObject("Sun");
        // Looking from the origin at a point one unit below turns the sun straight down, which
        // makes the expected direction (0, -1, 0).
        sun.Transform.LookAt(new Vector3(0, -1, 0));
        sun.AddComponent<Light>().Intensity = 0.5f;
        camera.BlurResolution = 0;
        ui.World.BuildRenderFrame(frame);
        Assert.Equal(0, frame.BlurResolution);
        // Compared by distance, because a direction that comes out of a rotation may be off by
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), frame.Light.Direction) < 1e-4f);
        Assert.Equal(0.5f, frame.Light.Color.R, 3);
        // The frame still holds the sun's values from the build before, so this shows that a build
        // without a light resets them to the default.
        sun.Destroy();
        ui.World.BuildRenderFrame(frame);
        Assert.Equal(defaultLight.Color, frame.Light.Color);
    }

    [Fact]
    public void Only_active_meshes_on_rendered_layers_reach_the_3d_list_and_interface_meshes_draw_in_the_interface()
    {
        var ui = new UiFixture();
        var camera = ui.AddMainCamera();
        // Clears bit 9 on top of the UI bit, so the box put on layer 9 below is left out by the
        // mask alone.
        camera.CullingMask = Layers.AllButUI & ~(1 << 9);
        // Of the four boxes just this one should be drawn. The other three each fail a single
        // condition: an inactive object, a disabled component, and a layer outside the mask.
        ui.AddBox("Counter", Vector3.Zero);
        ui.AddBox("Hidden", Vector3.One).GameObject.SetActive(false);
        ui.AddBox("Disabled", Vector3.One).Enabled = false;
        ui.AddBox("OtherLayer", Vector3.One).GameObject.Layer = 9;
        var panel = Ui.Panel(ui.Root, "Dialog", Color.White);
        // No layer is set on the model; it gets the UI layer from the panel it is created under,
        // and that is what sends its mesh to the interface instead of the 3D list.
        var model = ui.World.CreateObject("Model", panel.Transform);
        model.AddComponent<MeshRenderer>().Color = Color.FromRgb(255, 0, 0);
        Assert.Equal(Layers.UI, model.Layer);

        var frame = Build(ui);
        Assert.Single(frame.Meshes);
        Assert.Single(frame.UiMeshes);
        // The panel's own rectangle comes before the mesh of its child, so the model is painted
        // over the panel.
        Assert.Equal(new[] { UiDrawKind.RoundedRect, UiDrawKind.Mesh }, Kinds(frame));
        Assert.Equal(0, frame.Ui[1].MeshIndex);
        Assert.Equal(Color.FromRgb(255, 0, 0), frame.UiMeshes[0].Color);
    }

    static UiDrawKind[] Kinds(RenderFrame frame)
    {
        // Copies the kinds in draw order, so that one comparison also fails on a missing or extra
        // draw.
        var kinds = new UiDrawKind[frame.Ui.Count];
        for (int i = 0; i < kinds.Length; i++) kinds[i] = frame.Ui[i].Kind;
        return kinds;
    }

    [Fact]
    public void A_model_under_a_panel_stands_upright_at_the_panel_in_screen_pixels()
    {
        var ui = new UiFixture();
        // The slot is placed by its centre, so its origin is at pixel (100, 200) and its 10 x 10
        // size plays no part in the numbers below.
        var slot = Ui.Rect(ui.Root, "Slot").Place(Anchors.TopLeft, new Vector2(100, 200), new Vector2(10, 10), Anchors.Center);
        var model = ui.World.CreateObject("Model", slot.Transform);
        // At this scale one model unit covers 50 pixels.
        model.Transform.LocalScale = new Vector3(50f);
        var part = ui.World.CreateObject("Cap", model.Transform);
        part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        part.AddComponent<MeshRenderer>();
        var m = Build(ui).UiMeshes[0].World;
        // The cap sits one model unit above the model's origin: 50 px up the screen from the slot.
        var centre = Vector3.Transform(Vector3.Zero, m);
        Assert.Equal(100f, centre.X, 3);
        Assert.Equal(150f, centre.Y, 3);
        // Half a unit up is 25 pixels, and screen Y grows downwards, so 150 becomes 125. An
        // upside-down model would give 175.
        var top = Vector3.Transform(new Vector3(0f, 0.5f, 0f), m);
        Assert.Equal(125f, top.Y, 3);
        // Checks just the order in depth: a point further along the model's Z must come out with
        // the larger Z, however the depth is scaled.
        var front = Vector3.Transform(new Vector3(0f, 0f, 0.5f), m);
        Assert.True(front.Z > centre.Z);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_each_tree_depth_first_in_sibling_order_with_group_alpha()
    {
        var ui = new UiFixture();
        var overlay = Ui.Canvas(ui.World, "Overlay", sortingOrder: 5);
        Ui.Image(overlay.Rect, "OverlayImage", Color.White);
        var group = Ui.Group(ui.Root, "Group");
        group.Alpha = 0.5f;
        var a = Ui.Image(group.GetComponent<RectTransform>()!, "A", Color.White);
        // Alpha multiplies down the tree: the group's 0.5 times the image's own 0.5 gives 0.25.
        Ui.Image(a.RectTransform, "A1", new Color(1, 1, 1, 0.5f));
        Ui.Image(group.GetComponent<RectTransform>()!, "B", Color.White);
        var faded = Ui.Group(ui.Root, "Faded");
        // A group at zero alpha must produce no draws at all, which is why the expected list has
        // four entries and not a fifth with alpha 0.
        faded.Alpha = 0f;
        Ui.Image(faded.GetComponent<RectTransform>()!, "Invisible", Color.White);
        var frame = Build(ui);
        var alphas = new List<float>();
        foreach (var d in frame.Ui) alphas.Add(d.Color.A);
        // The order is A, its child A1, its sibling B, then the overlay canvas. Going
        // breadth-first would put B before A1 and give 0.5, 0.5, 0.25.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f, 1f }, alphas);

        // Raising the fixture's canvas above the overlay's 5 swaps the two, so the first draw
        // changes from A with alpha 0.5 to the overlay image with alpha 1.
        ui.Canvas.SortingOrder = 9;
        ui.World.BuildRenderFrame(frame);
        Assert.Equal(1f, frame.Ui[0].Color.A);
    }

    [Fact]
    public void Nested_scroll_views_push_clips_cut_by_their_parents_and_pop_them_all()
    {
        var ui = new UiFixture();
        var outer = Ui.ScrollView(ui.Root, "Outer");
        outer.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 400));
        outer.Content.SizeDelta = new Vector2(0, 1000);
        var inner = Ui.ScrollView(outer.Content, "Inner", vertical: false, horizontal: true);
        // The inner view spans 300 to 600 on both axes while the outer one ends at 400, so it
        // sticks out by 200 pixels to the right and below.
        inner.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(300, 300), new Vector2(300, 300));
        Ui.Image(inner.Content, "Cell", Color.White);
        var frame = Build(ui);
        int depth = 0, maxDepth = 0;
        var clips = new List<RectF>();
        foreach (var d in frame.Ui)
        {
            if (d.Kind == UiDrawKind.PushClip) { depth++; clips.Add(d.Rect); }
            if (d.Kind == UiDrawKind.PopClip) depth--;
            // Checked after each draw, because a pop that comes before its push could still leave
            // the final depth at 0.
            Assert.True(depth >= 0);
            maxDepth = Math.Max(maxDepth, depth);
        }
        Assert.Equal(0, depth);
        Assert.Equal(2, maxDepth);
        Assert.Equal(new RectF(0, 0, 400, 400), clips[0]);
        // The pushed rectangle is already the overlap of both views: 300 to 400 on each axis, so
        // 100 x 100 and not the inner view's own 300 x 300.
        Assert.Equal(new RectF(300, 300, 100, 100), clips[1]);
    }

    [Fact]
    public void A_mesh_takes_the_outline_of_its_nearest_outline_up_the_tree()
    {
        var ui = new UiFixture();
        ui.AddMainCamera();
        var guest = ui.World.CreateObject("Guest");
        var outline = guest.AddComponent<Outline>();
        outline.Color = new Color(0, 1, 0);
        outline.Width = 6f;
        ui.AddBox("Body", Vector3.Zero, guest.Transform);
        var hand = ui.AddBox("Hand", Vector3.One, guest.Transform);
        // The nearest outline decides even when it is disabled: the hand gets none, and the search
        // does not go on to the guest's enabled one.
        hand.GameObject.AddComponent<Outline>().Enabled = false;
        ui.AddBox("Plain", Vector3.One);
        var frame = Build(ui);
        // The meshes are expected in the order they were added: Body, Hand, Plain.
        Assert.Equal((true, 6f), (frame.Meshes[0].Outline, frame.Meshes[0].OutlineWidth));
        Assert.Equal(new Color(0, 1, 0), frame.Meshes[0].OutlineColor);
        Assert.False(frame.Meshes[1].Outline);
        Assert.False(frame.Meshes[2].Outline);
        outline.Enabled = false;
        ui.World.BuildRenderFrame(frame);
        Assert.False(frame.Meshes[0].Outline);
    }

    [Fact]
    public void Texts_carry_their_runs_and_images_their_fill()
    {
        var ui = new UiFixture();
        // The sprite is 2 x 1 pixels at 4 bytes each, hence 8 bytes.
        ui.World.Sprites.Add(new Sprite("coin", 2, 1, new byte[8]));
        var text = Ui.Text(ui.Root, "Price", "<sprite name=\"coin\">12", 40, Color.White);
        // The transform's scale is folded into the layout's font size: 40 times 2 gives the 80
        // expected below.
        text.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var gauge = Ui.Image(ui.Root, "Gauge", "coin");
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.25f;
        gauge.FillOrigin = 2;
        var bar = Ui.Image(ui.Root, "Bar", Color.White);
        bar.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(200, 20));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var frame = Build(ui);
        var layout = frame.Ui[0].Text!;
        Assert.Equal(80f, layout.FontSize, 3);
        Assert.Equal("coin", layout.Runs[0].Sprite?.Name);
        Assert.Equal("12", layout.Runs[1].Text);
        Assert.Equal((UiDrawKind.Image, FillMethod.Radial360, 0.25f, 2), (frame.Ui[1].Kind, frame.Ui[1].Fill, frame.Ui[1].FillAmount, frame.Ui[1].FillOrigin));
        // A preserved aspect of 2:1 fits the 100 x 100 rectangle as 100 x 50.
        Assert.Equal(50f, frame.Ui[1].Rect.Height, 3);
        // A half-filled horizontal bar is cut to a narrower plain rectangle, 200 to 100 pixels,
        // whereas the radial gauge above keeps its fill settings in the draw.
        Assert.Equal((UiDrawKind.Rect, 100f), (frame.Ui[2].Kind, frame.Ui[2].Rect.Width));
    }

    /// <summary>
    /// Turns its object a little further each frame, so the mesh transforms differ from frame to
    /// frame and the test below does not measure a still scene.
    /// </summary>
    sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.LocalEulerAngles = new Vector3(0, (float)World.Time.Time * 30f, 0);
    }

    [Fact]
    public void A_steady_frame_with_interface_and_meshes_allocates_nothing()
    {
        var ui = new UiFixture();
        ui.AddMainCamera();
        for (int i = 0; i < 20; i++)
        {
            // Integer division lays the 20 boxes out in four rows of five: box 7 stands at (2, 1,
            // 3).
            var box = ui.AddBox("Box" + i, new Vector3(i % 5, i / 5, 3));
            box.GameObject.AddComponent<Spinner>();
            if (i % 3 == 0) box.GameObject.AddComponent<Outline>();
        }
        var scroll = Ui.ScrollView(ui.Root, "List");
        scroll.Content.SizeDelta = new Vector2(0, 800);
        for (int i = 0; i < 8; i++)
        {
            var cell = Ui.Button(scroll.Content, "Cell" + i, "<color=#ff0000>Buy</color> <sprite name=\"coin\">100", Color.White, Color.Black);
            cell.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(0, i * 100), new Vector2(100, 90));
        }
        var gauge = Ui.Image(ui.Root, "Gauge", Color.White);
        gauge.FillMethod = FillMethod.Radial360;
        var dialog = Ui.Panel(ui.Root, "Dialog", Color.White, shadow: 8f);
        ui.World.CreateObject("Model", dialog.Transform).AddComponent<MeshRenderer>();
        var frame = new RenderFrame();
        ui.Pointer.Position = new Vector2(50, 50);
        // Warms up with the same calls as the counted loop, so that one-time work such as growing
        // buffers is done before counting starts.
        for (int i = 0; i < 30; i++)
        {
            ui.Frame();
            ui.World.BuildRenderFrame(frame);
        }
        long before = ThreadAllocations.Start();
        for (int i = 0; i < 200; i++)
        {
            // The pointer and the gauge keep changing, so the zero below also covers pointer
            // handling and changed fills, not just a repeated frame.
            ui.Pointer.Position = new Vector2(50 + i % 7, 50 + i % 11);
            gauge.FillAmount = i / 200f;
            ui.Frame();
            ui.World.BuildRenderFrame(frame);
        }
        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
