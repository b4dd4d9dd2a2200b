/*
 * Checks which object a pointer position resolves to, among interface graphics and 3D meshes, and
 * which events its handlers then receive. A test builds a UiFixture, or a Scene with a button in
 * front of a box, sets the pointer and runs frames. It then reads click counts, the event names
 * kept by a PointerRecorder, or World.Input. The interface is tested before the meshes, and an
 * event goes to the nearest handler at or above the object that was hit. Pointer changes take
 * effect in the next frame, so the order of pointer calls and frames is part of each test.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class PointerInputTests
{
    /// <summary>
    /// The middle of the 720 by 1280 screen, where both the button and the box lie.
    /// </summary>
    static readonly Vector2 s_Centre = new(360, 640);

    /// <summary>A box at the origin seen by the main camera under the screen centre, and a button covering the centre.</summary>
    sealed class Scene
    {
        public readonly UiFixture Ui = new();
        public readonly PointerRecorder Box;
        public readonly Button Button;
        public int Clicks;

        public Scene()
        {
            Ui.AddMainCamera();
            Box = Ui.AddBox("Box", Vector3.Zero).GameObject.AddComponent<PointerRecorder>();
            // The name needs its namespace here because the field Ui hides the static class Ui
            // inside Scene.
            Button = Engine.Ui.Button(Ui.Root, "Button", "OK", Color.White, Color.Black, onClick: () => Clicks++);
            Button.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(200, 100), Anchors.Center);
        }
    }

    public enum Cover { Visible, Hidden, NotRaycastTarget, GroupLetsThrough, GroupNotInteractable }

    /// <summary>
    /// Exactly one of the two gets the click, except in the last case: a group that is not
    /// interactable still blocks the ray, so the button ignores the tap and the box behind it gets
    /// nothing either.
    /// </summary>
    [Theory]
    [InlineData(Cover.Visible, 1, 0)]
    [InlineData(Cover.Hidden, 0, 1)]
    [InlineData(Cover.NotRaycastTarget, 0, 1)]
    [InlineData(Cover.GroupLetsThrough, 0, 1)]
    [InlineData(Cover.GroupNotInteractable, 0, 0)]
    public void A_button_over_a_3d_object_takes_the_tap_unless_it_lets_taps_through(Cover cover, int buttonClicks, int boxClicks)
    {
        var scene = new Scene();
        var button = scene.Button.GameObject;
        switch (cover)
        {
            case Cover.Hidden: button.SetActive(false); break;
            case Cover.NotRaycastTarget: button.GetComponent<RoundedPanel>()!.RaycastTarget = false; break;
            // The group sits on the root and not on the button, so this also checks that its
            // setting reaches the graphics below it.
            case Cover.GroupLetsThrough: scene.Ui.Root.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.GroupNotInteractable: scene.Ui.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }
        scene.Ui.Tap(s_Centre);
        Assert.Equal(buttonClicks, scene.Clicks);
        Assert.Equal(boxClicks, scene.Box.Count("click"));
    }

    [Fact]
    public void Over_the_interface_the_pointer_reports_the_graphic_and_not_the_scene()
    {
        var scene = new Scene();
        // Only moves the pointer: hovering is reported without any press.
        scene.Ui.Pointer.Position = s_Centre;
        scene.Ui.Frame();
        Assert.True(scene.Ui.World.Input.IsOverUi);
        Assert.Same(scene.Button.GameObject, scene.Ui.World.Input.Hovered);
        // This corner is clear of both the button and the box, so nothing is hovered.
        scene.Ui.Pointer.Position = new Vector2(20, 20);
        scene.Ui.Frame();
        Assert.False(scene.Ui.World.Input.IsOverUi);
        Assert.Null(scene.Ui.World.Input.Hovered);
    }

    [Fact]
    public void A_later_sibling_covers_an_earlier_one_and_a_higher_canvas_covers_both()
    {
        var ui = new UiFixture();
        // Adds a square of 100 by 100 at the parent's centre. All of them overlap completely, so
        // only the drawing order decides which one is hit.
        PointerRecorder Add(RectTransform parent, string name)
        {
            var image = Ui.Image(parent, name, Color.White);
            image.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(100, 100), Anchors.Center);
            return image.GameObject.AddComponent<PointerRecorder>();
        }
        var first = Add(ui.Root, "First");
        var second = Add(ui.Root, "Second");
        ui.Tap(s_Centre);
        Assert.Equal((0, 1), (first.Count("click"), second.Count("click")));

        // Swaps the order of the siblings without moving them, and the click moves to the other
        // square.
        first.Transform.SetAsLastSibling();
        ui.Tap(s_Centre);
        Assert.Equal((1, 1), (first.Count("click"), second.Count("click")));

        var overlay = Ui.Canvas(ui.World, "Overlay", sortingOrder: 10);
        var top = Add(overlay.Rect, "Top");
        // The base canvas is raised to 20, above the overlay's 10, before the tap. The overlay's
        // square therefore lies underneath and gets no click, although its canvas was created
        // later.
        ui.Canvas.SortingOrder = 20;
        ui.Tap(s_Centre);
        Assert.Equal((2, 1, 0), (first.Count("click"), second.Count("click"), top.Count("click")));
    }

    [Fact]
    public void A_child_without_handlers_passes_its_events_to_the_nearest_ancestor_that_has_them()
    {
        var ui = new UiFixture();
        var card = Ui.Panel(ui.Root, "Card", Color.White);
        card.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(300, 300), Anchors.Center);
        var recorder = card.GameObject.AddComponent<PointerRecorder>();
        Ui.Image(card.RectTransform, "Icon", Color.Black).RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(50, 50), Anchors.Center);
        // Starts outside the card, which covers X from 210 to 510, so that the later tap produces
        // the "enter".
        ui.Pointer.Position = new Vector2(100, 100);
        ui.Frame();
        // Lands on the icon, which has no handler of its own, so the card above it in the
        // hierarchy records the events. The next position, X = 460, is still on the card but off
        // the icon.
        ui.Tap(s_Centre);
        // Moving from the card's edge onto its icon stays inside the same handler: no exit in between.
        ui.Pointer.Position = s_Centre + new Vector2(100, 0);
        ui.Frame();
        ui.Pointer.Position = new Vector2(10, 10);
        ui.Frame();
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, recorder.Events);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_object_that_was_pressed()
    {
        var scene = new Scene();
        var input = scene.Ui;
        // Both directions are tried: first pressed on the button and released in the corner, then
        // pressed in the corner and released on the button. A frame runs after every step so that
        // the move is seen while the pointer is held.
        input.Pointer.Press(s_Centre);
        input.Frame();
        input.Pointer.Position = new Vector2(20, 20);
        input.Frame();
        input.Pointer.Release();
        input.Frame();
        Assert.Equal(0, scene.Clicks);

        input.Pointer.Press(new Vector2(20, 20));
        input.Frame();
        input.Pointer.Position = s_Centre;
        input.Frame();
        input.Pointer.Release();
        input.Frame();
        Assert.Equal(0, scene.Clicks);
        Assert.Equal(0, scene.Box.Count("click"));
    }

    [Fact]
    public void The_3d_object_hit_is_the_nearest_and_events_bubble_from_a_child_mesh_to_its_handler()
    {
        var ui = new UiFixture();
        ui.AddMainCamera();
        var guest = ui.World.CreateObject("Guest");
        var recorder = guest.AddComponent<PointerRecorder>();
        // The mesh is on a child, while the recorder is on the parent, which has no mesh itself.
        // At Z = 2 the body lies in front of the wall at Z = 5.
        ui.AddBox("Body", new Vector3(0, 0, 2), guest.Transform);
        var wall = ui.AddBox("Wall", new Vector3(0, 0, 5)).GameObject.AddComponent<PointerRecorder>();
        ui.Tap(s_Centre);
        Assert.Equal(1, recorder.Count("click"));
        Assert.Equal(0, wall.Count("click"));
        // Raycast returns the object whose mesh was hit and not the handler that would get the
        // event: "Body" here, although "Guest" receives the click.
        Assert.Equal("Body", ui.World.Input.Raycast(s_Centre, out var overUi)?.Name);
        Assert.False(overUi);
    }

    public enum Filter { Inactive, NotPickable, LayerNotRendered, UiLayer }

    /// <summary>
    /// Each case disqualifies the near box for one reason only, so the ray must go on to the far
    /// one instead of stopping with no hit.
    /// </summary>
    [Theory]
    [InlineData(Filter.Inactive)]
    [InlineData(Filter.NotPickable)]
    [InlineData(Filter.LayerNotRendered)]
    [InlineData(Filter.UiLayer)]
    public void Meshes_the_camera_cannot_pick_are_skipped(Filter filter)
    {
        var ui = new UiFixture();
        var camera = ui.AddMainCamera();
        var near = ui.AddBox("Near", new Vector3(0, 0, 2));
        ui.AddBox("Far", new Vector3(0, 0, 5));
        switch (filter)
        {
            case Filter.Inactive: near.GameObject.SetActive(false); break;
            case Filter.NotPickable: near.Pickable = false; break;
            // Layer 8 is bit 8 of the mask; ~(1 << 8) clears that bit and keeps all others, so the
            // far box is still seen.
            case Filter.LayerNotRendered: near.GameObject.Layer = 8; camera.CullingMask = ~(1 << 8); break;
            // The mask includes every layer, so it cannot be what excludes the box: the interface
            // layer is skipped by a rule of its own.
            case Filter.UiLayer: near.GameObject.Layer = Layers.UI; camera.CullingMask = ~0; break;
        }
        Assert.Equal("Far", ui.World.Input.Raycast(s_Centre, out _)?.Name);
    }

    [Fact]
    public void An_object_destroyed_while_pressed_is_dropped_without_events()
    {
        var scene = new Scene();
        var ui = scene.Ui;
        ui.Pointer.Position = new Vector2(20, 20);
        ui.Frame();
        ui.Pointer.Press(s_Centre);
        // With the button inactive before the frame runs, the queued press falls through to the
        // box.
        scene.Button.GameObject.SetActive(false);
        ui.Frame();
        Assert.Equal(new[] { "enter", "down" }, scene.Box.Events);
        scene.Box.GameObject.Destroy();
        ui.Pointer.Release();
        ui.Frame();
        // No "up", "click" or "exit" may reach the destroyed box, although it was both pressed and
        // hovered.
        Assert.Equal(new[] { "enter", "down" }, scene.Box.Events);
        Assert.Null(ui.World.Input.Hovered);
        // Has no assertion after it: the tap passes if it does not throw now that both targets are
        // gone.
        ui.Tap(s_Centre);
    }

    [Fact]
    public void Pointer_state_reports_the_press_and_release_frames()
    {
        var ui = new UiFixture();
        var input = ui.World.Input;
        ui.Pointer.Press(new Vector2(5, 6));
        ui.Frame();
        // Comparing the three flags as one tuple also catches a flag that is set in the wrong
        // frame.
        Assert.Equal((true, true, false), (input.Held, input.PressedThisFrame, input.ReleasedThisFrame));
        ui.Frame();
        Assert.Equal((true, false, false), (input.Held, input.PressedThisFrame, input.ReleasedThisFrame));
        ui.Pointer.Release();
        ui.Frame();
        Assert.Equal((false, false, true), (input.Held, input.PressedThisFrame, input.ReleasedThisFrame));
        // The release gives no position, so the pointer stays where it was pressed.
        Assert.Equal(new Vector2(5, 6), input.Position);
    }
}
