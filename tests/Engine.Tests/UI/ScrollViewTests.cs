/*
 * Drives a ScrollView through scripted pointer and wheel input and checks where its content ends
 * up, what can be tapped and what is drawn. The nested List builds the common scene: a 600 high
 * viewport over 2000 of content, which leaves 1400 to scroll. Scrolling on moves the content up,
 * so its anchored Y runs from 0 at the top to -1400 at the bottom, while the normalised position
 * runs from 0 to 1. Input takes effect only when a frame runs, so each test changes the pointer or
 * wheel first and then calls Frame.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class ScrollViewTests
{
    /// <summary>A 400 × 600 vertical list at the screen's top-left whose content is 2000 tall, with a cell button at its top.</summary>
    sealed class List
    {
        public readonly UiFixture Ui = new();
        public readonly ScrollView Scroll;
        public int CellClicks;

        public List(ScrollMovement movement = ScrollMovement.Elastic)
        {
            // Qualified with Engine because inside this class the plain name Ui means the fixture
            // field.
            Scroll = Engine.Ui.ScrollView(Ui.Root, "List");
            Scroll.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 600));
            Scroll.Movement = movement;
            Scroll.Content.SizeDelta = new Vector2(0, 2000);
            var cell = Engine.Ui.Button(Scroll.Content, "Cell", "", Color.White, Color.Black, onClick: () => CellClicks++);
            cell.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 100));
        }

        /// <summary>
        /// Presses and holds for one frame, moves in equal steps over the given number of frames,
        /// then releases at the end point. Fewer frames over the same distance make a faster fling.
        /// The count must be at least 1, or the pointer never leaves the start.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int frames)
        {
            Ui.Pointer.Press(from);
            Ui.Frame();
            for (int i = 1; i <= frames; i++)
            {
                // The cast keeps this from being an integer division, which would give 0 until the
                // last step.
                Ui.Pointer.Position = Vector2.Lerp(from, to, (float)i / frames);
                Ui.Frame();
            }
            Ui.Pointer.Release();
            Ui.Frame();
        }
    }

    [Fact]
    public void Dragging_up_scrolls_the_content_and_cancels_the_tap_on_the_cell()
    {
        var list = new List();
        list.Drag(new Vector2(200, 50), new Vector2(200, -250), 10);
        Assert.Equal(0, list.CellClicks);
        Assert.True(list.Scroll.Content.AnchoredPosition.Y <= -300f);
        float afterRelease = list.Scroll.Content.AnchoredPosition.Y;
        list.Ui.Frame(10);
        // Inertia carries the content on after release, slowing down.
        Assert.True(list.Scroll.Content.AnchoredPosition.Y < afterRelease);
        list.Ui.Frame(600);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        // Back at the top the same point hits the cell again, which proves that the earlier count
        // of 0 came from the drag and not from a missed tap.
        list.Scroll.VerticalNormalizedPosition = 0f;
        list.Ui.Tap(new Vector2(200, 50));
        Assert.Equal(1, list.CellClicks);
    }

    [Fact]
    public void A_finger_that_stops_before_letting_go_leaves_the_content_where_it_is()
    {
        var list = new List();
        list.Ui.Pointer.Press(new Vector2(200, 500));
        list.Ui.Frame();
        for (int i = 1; i <= 10; i++)
        {
            list.Ui.Pointer.Position = new Vector2(200, 500 - 30 * i);
            list.Ui.Frame();
        }
        // Half a second's worth of still frames at 60 a second lets the drag speed die away, so
        // the release has no inertia left to pass on.
        list.Ui.Frame(30);
        float held = list.Scroll.Content.AnchoredPosition.Y;
        list.Ui.Pointer.Release();
        list.Ui.Frame(60);
        Assert.InRange(list.Scroll.Content.AnchoredPosition.Y, held - 0.5f, held + 0.5f);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_ends_with_the_content_back_at_its_edge(ScrollMovement movement)
    {
        var list = new List(movement);
        list.Ui.Pointer.Press(new Vector2(200, 300));
        list.Ui.Frame();
        list.Ui.Pointer.Position = new Vector2(200, 500);
        list.Ui.Frame();
        float pulled = list.Scroll.Content.AnchoredPosition.Y;
        // The finger moved 200 down from the top edge. Clamped content does not move at all, while
        // elastic content gives way by less than the finger's travel and springs back after the
        // release.
        if (movement == ScrollMovement.Clamped) Assert.Equal(0f, pulled);
        else Assert.InRange(pulled, 1f, 199f);
        list.Ui.Pointer.Release();
        list.Ui.Frame(120);
        Assert.Equal(0f, list.Scroll.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_fling_past_the_bottom_settles_at_the_last_screenful()
    {
        var list = new List();
        // The finger travels 1990 in four frames, well past the 1400 available, so the elastic
        // content overshoots and must come back to 600 - 2000 = -1400.
        list.Drag(new Vector2(200, 590), new Vector2(200, -1400), 4);
        list.Ui.Frame(300);
        Assert.Equal(-1400f, list.Scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_sideways_only_and_stops_at_its_right_edge()
    {
        var ui = new UiFixture();
        var strip = Ui.ScrollView(ui.Root, "Strip", vertical: false, horizontal: true);
        strip.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 200));
        strip.Movement = ScrollMovement.Clamped;
        // With the right anchor on the left edge, the 1000 below is the full width and not an
        // addition to the viewport's 400.
        strip.Content.AnchorMax = Anchors.BottomLeft;
        strip.Content.SizeDelta = new Vector2(1000, 0);
        ui.Pointer.Press(new Vector2(350, 100));
        ui.Frame();
        // Moves 200 left and 80 down; the vertical part must be dropped. The next move asks for
        // 1250 in total but stops at 400 - 1000 = -600.
        ui.Pointer.Position = new Vector2(150, 180);
        ui.Frame();
        Assert.Equal(new Vector2(-200, 0), strip.Content.AnchoredPosition);
        ui.Pointer.Position = new Vector2(-900, 180);
        ui.Frame();
        ui.Pointer.Release();
        ui.Frame(60);
        Assert.Equal(new Vector2(-600, 0), strip.Content.AnchoredPosition);
        Assert.Equal(1f, strip.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// The offset is -1400 times the position, so 0.5 gives -700. A value outside 0..1 is clamped
    /// on the way in, which is why 2 reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -700f)]
    [InlineData(1f, -1400f)]
    [InlineData(2f, -1400f)]
    public void The_normalised_position_maps_to_the_content_offset(float normalized, float expectedY)
    {
        var list = new List();
        list.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, list.Scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(Math.Clamp(normalized, 0f, 1f), list.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_cannot_be_tapped_and_is_clipped_when_drawn()
    {
        var list = new List();
        list.Scroll.VerticalNormalizedPosition = 0f;
        list.Scroll.Content.AnchoredPosition = new Vector2(0, -300);
        // The cell now sits above the viewport at y -300..-200; inside the viewport below it is only empty content.
        Assert.Equal(-300f, list.Scroll.Content.Transform.GetChild(0).GetComponentRect().ScreenRect.Y, 3);
        list.Ui.Tap(new Vector2(200, 10));
        Assert.Equal(0, list.CellClicks);

        var frame = new RenderFrame();
        list.Ui.World.BuildRenderFrame(frame);
        int push = frame.Ui.FindIndex(d => d.Kind == UiDrawKind.PushClip);
        int cell = frame.Ui.FindIndex(d => d.Kind == UiDrawKind.RoundedRect);
        int pop = frame.Ui.FindIndex(d => d.Kind == UiDrawKind.PopClip);
        // FindIndex gives -1 when nothing matches, so this chain also proves that all three
        // commands exist. The cell has to be drawn between the push and the pop to be clipped.
        Assert.True(push >= 0 && push < cell && cell < pop);
        Assert.Equal(new RectF(0, 0, 400, 600), frame.Ui[push].Rect);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_a_step_a_notch_and_never_past_its_ends()
    {
        var list = new List(ScrollMovement.Clamped);
        // UiFixture sets no wheel of its own, so this relies on the default in PlatformServices
        // being the scripted one.
        var wheel = (ScriptedScrollWheel)list.Ui.World.Platform.Wheel;
        list.Ui.Pointer.Position = new Vector2(200, 300);
        list.Ui.Frame();

        // Turned towards the user: the list moves on, showing what lies below.
        wheel.Turn(-2f);
        list.Ui.Frame();
        Assert.Equal(-2 * list.Scroll.WheelStep, list.Scroll.Content.AnchoredPosition.Y);

        // Five notches back from two notches down would overshoot the top by three steps, so the
        // offset stops at 0.
        wheel.Turn(5f);
        list.Ui.Frame();
        Assert.Equal(0f, list.Scroll.Content.AnchoredPosition.Y);

        wheel.Turn(-100f);
        list.Ui.Frame();
        Assert.Equal(-(2000f - 600f), list.Scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_away_from_the_list_leaves_it_alone()
    {
        var list = new List();
        var wheel = (ScriptedScrollWheel)list.Ui.World.Platform.Wheel;
        // Level with the list but 200 to the right of its edge at x = 400.
        list.Ui.Pointer.Position = new Vector2(600, 300);
        list.Ui.Frame();

        wheel.Turn(-3f);
        list.Ui.Frame();

        Assert.Equal(0f, list.Scroll.Content.AnchoredPosition.Y);
    }
}

internal static class RectLookup
{
    /// <summary>
    /// Fails with a null reference in the calling test if the object has no RectTransform.
    /// </summary>
    public static RectTransform GetComponentRect(this Transform t) => t.GameObject.GetComponent<RectTransform>()!;
}
