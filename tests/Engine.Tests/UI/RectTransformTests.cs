/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size delta into a screen
 * rectangle, and how that rectangle follows resizing, scaling, turning, reparenting and the canvas
 * scaler. Each test builds its own UiFixture, places rectangles under its root and compares the
 * result with numbers worked out by hand. Coordinates start at the top left and y grows downwards.
 * On the fixture's default 720 x 1280 screen the canvas scale is 1, so layout units there equal
 * screen pixels.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class RectTransformTests
{
    /// <summary>
    /// Compares field by field to three decimals, because scaled and rotated layouts carry float
    /// rounding that an exact comparison of the two rectangles would trip over.
    /// </summary>
    static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// Anchors are fractions of the parent, and the size is the anchor span plus sizeDelta. In the
    /// fourth row the anchors span the whole 400 x 200 parent, so a delta of (-20, -40) gives 380 x
    /// 160, centred on (300, 200) and starting at (110, 120). In the second row the bottom-right
    /// pivot lands on (500, 300) + (-10, -20) = (490, 280), and the rectangle reaches back 50 x 30
    /// from there.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect inside a 400 x 200 parent at (100, 100)
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(50, 30), new RectF(110, 120, 50, 30) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(50, 30), new RectF(440, 250, 50, 30) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(40, 40), new RectF(280, 180, 40, 40) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new RectF(110, 120, 380, 160) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(0, 60), new RectF(100, 240, 400, 60) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, RectF expected)
    {
        var ui = new UiFixture();
        var parent = Ui.Rect(ui.Root, "Parent").Place(Anchors.TopLeft, new Vector2(100, 100), new Vector2(400, 200));
        var child = Ui.Rect(parent, "Child");
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = size;
        AssertRect(expected, child.ScreenRect);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_when_it_is_resized()
    {
        var ui = new UiFixture();
        var parent = Ui.Rect(ui.Root, "Parent").Place(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 200));
        // The insets run left, top, right, bottom: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 =
        // 140 high. They stay fixed when the parent grows, so 600 x 300 gives 560 x 240.
        var child = Ui.Rect(parent, "Child").Stretch(10, 20, 30, 40);
        AssertRect(new RectF(10, 20, 360, 140), child.ScreenRect);
        parent.SizeDelta = new Vector2(600, 300);
        AssertRect(new RectF(10, 20, 560, 240), child.ScreenRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_around_its_pivot()
    {
        var ui = new UiFixture();
        // The last argument is the pivot. It sits at the screen centre (360, 640), and doubling
        // 200 x 100 around it moves the top-left corner from (260, 590) to (160, 540).
        var parent = Ui.Rect(ui.Root, "Parent").Place(Anchors.Center, Vector2.Zero, new Vector2(200, 100), Anchors.Center);
        var child = Ui.Rect(parent, "Child").Place(Anchors.TopLeft, Vector2.Zero, new Vector2(50, 50));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The parent spans (160..560, 540..740) on screen; its top-left child doubles with it.
        AssertRect(new RectF(160, 540, 100, 100), child.ScreenRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_survives_a_relayout()
    {
        var ui = new UiFixture();
        var rect = Ui.Rect(ui.Root, "Moved").Place(Anchors.TopLeft, new Vector2(10, 10), new Vector2(20, 20));
        rect.Transform.LocalPosition += new Vector3(5f, 7f, 0f);
        Assert.Equal(new Vector2(15, 17), rect.AnchoredPosition);
        // The frame gives layout a chance to overwrite the moved transform, which would show if
        // the anchored position had not taken up the offset.
        ui.Frame();
        AssertRect(new RectF(15, 17, 20, 20), rect.ScreenRect);
    }

    /// <summary>
    /// Second has a centred pivot, so it covers 250..350 by 350..450 and its top-left corner is
    /// (250, 350). Keeping the anchored position (10, 10) therefore puts the item at (260, 360),
    /// while keeping the world position leaves it at (110, 210).
    /// </summary>
    [Theory]
    [InlineData(true, 110f, 210f)]
    [InlineData(false, 260f, 360f)]
    public void Moving_under_another_parent_keeps_the_world_position_or_the_anchored_position(bool worldPositionStays, float x, float y)
    {
        var ui = new UiFixture();
        var first = Ui.Rect(ui.Root, "First").Place(Anchors.TopLeft, new Vector2(100, 200), new Vector2(100, 100));
        var second = Ui.Rect(ui.Root, "Second").Place(Anchors.TopLeft, new Vector2(300, 400), new Vector2(100, 100), Anchors.Center);
        var item = Ui.Rect(first, "Item").Place(Anchors.TopLeft, new Vector2(10, 10), new Vector2(20, 20));
        item.Pivot = Anchors.Center;
        Assert.Equal(new Vector2(110, 210), item.ScreenPivot);
        item.Transform.SetParent(second.Transform, worldPositionStays);
        ui.Frame();
        Assert.Equal(new Vector2(x, y), item.ScreenPivot);
    }

    [Fact]
    public void A_turned_rectangle_maps_screen_points_back_into_its_own_units()
    {
        var ui = new UiFixture();
        var rect = Ui.Rect(ui.Root, "Turned").Place(Anchors.TopLeft, new Vector2(300, 300), new Vector2(100, 20), Anchors.Center);
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // Turned a quarter clockwise the bar stands upright: a point 40 px below the pivot lies 40 units along its +x.
        Assert.True(rect.ScreenToLocal(new Vector2(300, 340), out var local));
        Assert.Equal(40f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // The local x here is 45, inside the half length of 50. The mirrored point on the next
        // line lies 45 units across the bar, beyond its half thickness of 10.
        Assert.True(rect.ContainsScreenPoint(new Vector2(300, 345)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(345, 300)));
    }

    /// <summary>
    /// A match of 0 follows the width ratio and 1 the height ratio. At 1440 x 1280 these are 2 and
    /// 1, and halfway the result is their geometric mean, the square root of 2, not the average
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(1080, 1920, 0f, 1.5f)]
    [InlineData(1440, 1280, 0f, 2f)]
    [InlineData(1440, 1280, 1f, 1f)]
    [InlineData(1440, 1280, 0.5f, 1.41421f)]
    public void The_canvas_scaler_fits_the_reference_layout_to_the_screen(int width, int height, float match, float expectedScale)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.GameObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        var corner = Ui.Rect(ui.Root, "Corner").Place(Anchors.BottomRight, Vector2.Zero, new Vector2(100, 100));
        ui.Frame();
        Assert.Equal(expectedScale, ui.Canvas.ScaleFactor, 3);
        AssertRect(new RectF(width - 100 * expectedScale, height - 100 * expectedScale, 100 * expectedScale, 100 * expectedScale), corner.ScreenRect);
    }

    [Fact]
    public void Changing_the_reference_resolution_lays_the_canvas_out_in_screen_pixels()
    {
        var ui = new UiFixture(1080, 1920);
        // With the reference equal to the screen the scale drops from 1.5 to 1, so the root
        // measures 1080 x 1920 units.
        ui.Canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1080, 1920);
        ui.Frame();
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), ui.Root.Size);
    }
}
