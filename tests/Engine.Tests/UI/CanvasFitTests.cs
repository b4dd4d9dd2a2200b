/*
 * Places rectangles through a UI fixture, calls Refresh by hand and compares exact screen
 * rectangles before and after a change. The expected numbers follow from a design size of 720 by
 * 1280, with y counted downwards from the top.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

/// <summary>A canvas fits itself again only when something it depends on changed, and then always.</summary>
public class CanvasFitTests
{
    [Fact]
    public void A_new_screen_size_lays_the_interface_out_again_even_when_no_transform_moved()
    {
        var ui = new UiFixture();
        var corner = Ui.Rect(ui.Root, "Corner").Place(Anchors.BottomRight, new Vector2(-10f, -10f), new Vector2(100f, 50f));
        ui.World.Ui.Refresh();
        // The offset is measured from the bottom right corner: 720 - 10 - 100 = 610 and 1280 - 10
        // - 50 = 1220.
        Assert.Equal(new RectF(610f, 1220f, 100f, 50f), corner.ScreenRect);

        // Twice the design size: the design scales by two, the corner with it.
        ui.World.Screen.Width = 1440;
        ui.World.Screen.Height = 2560;
        ui.World.Ui.Refresh();

        Assert.Equal(new RectF(1220f, 2440f, 200f, 100f), corner.ScreenRect);
    }

    [Fact]
    public void A_rectangle_moved_under_another_parent_is_laid_out_in_it_at_the_next_fit()
    {
        var ui = new UiFixture();
        var left = Ui.Rect(ui.Root, "Left").Place(Anchors.TopLeft, Vector2.Zero, new Vector2(200f, 200f));
        var right = Ui.Rect(ui.Root, "Right").Place(Anchors.TopRight, Vector2.Zero, new Vector2(200f, 200f));
        var badge = Ui.Rect(left, "Badge").Place(Anchors.TopLeft, new Vector2(10f, 10f), new Vector2(20f, 20f));
        ui.World.Ui.Refresh();
        // A second refresh with nothing changed leaves the canvas settled, so the next fit has
        // only the new parent to react to.
        ui.World.Ui.Refresh();

        badge.Transform.SetParent(right.Transform, worldPositionStays: false);
        ui.World.Ui.Refresh();

        // The right panel starts at 720 - 200 = 520, and the badge keeps its own offset of 10
        // inside it.
        Assert.Equal(new RectF(530f, 10f, 20f, 20f), badge.ScreenRect);
    }
}
