/*
 * ProductPlaces is layout arithmetic, so the tests construct it directly, without a world or a
 * dialog. Covered turns one product's place into the rectangle of its model and label, and Meet
 * compares two of them. The coordinates start at the panel's centre, with Y growing downward.
 */
using System.Numerics;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Tests.Dialogs;

/// <summary>The products of a reward or purchase dialog never meet, nor their labels, nor the heart's or guest's column.</summary>
public class ProductPlacesTests
{
    /// <summary>
    /// Centred on zero, the panel runs from -290 to 290 across and from -295 to 295 down.
    /// </summary>
    static readonly Vector2 Area = new(580f, 590f);
    const float LabelBlock = 66f;
    const float LabelHeight = 60f;

    /// <summary>What product <paramref name="i"/> covers: its model's slot and the label under it.</summary>
    static (Vector2 min, Vector2 max) Covered(ProductPlaces places, int i)
    {
        var centre = places.ModelCentre(i);
        // The wider of slot and label counts, with the label capped at 176: a slot of 120 with a
        // label width of 200 covers 176.
        float half = places.Slot / 2f, width = MathF.Max(places.Slot, MathF.Min(176f, places.LabelWidth));
        return (new Vector2(centre.X - width / 2f, centre.Y - half), new Vector2(centre.X + width / 2f, centre.Y + half + LabelBlock));
    }

    static bool Meet((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    // As many products as the dialog has places for: nine alone, four beside the heart, six beside the guest.
    [Theory]
    [InlineData(0f, false, 9)]
    [InlineData(200f, true, 4)]
    [InlineData(270f, false, 6)]
    public void For_every_count_the_products_and_labels_stay_apart_inside_the_panel_and_off_the_column_beside(float beside, bool left, int most)
    {
        for (int count = 1; count <= most; count++)
        {
            var places = new ProductPlaces(count, Area, beside, left, LabelBlock);
            Assert.True(places.Slot >= 90f, $"{count} products are drawn at {places.Slot}");
            Assert.True(places.Cell.Y - places.Slot >= LabelHeight, $"no room for the label of {count} products");
            // On the left a column of 200 spans -290 to -90; on the right one of 270 spans 20 to
            // 290.
            float columnMin = left ? -Area.X / 2f : Area.X / 2f - beside, columnMax = left ? -Area.X / 2f + beside : Area.X / 2f;
            for (int i = 0; i < count; i++)
            {
                var a = Covered(places, i);
                Assert.True(a.min.X >= -Area.X / 2f && a.max.X <= Area.X / 2f && a.min.Y >= -Area.Y / 2f && a.max.Y <= Area.Y / 2f,
                    $"product {i + 1} of {count} leaves the panel");
                if (beside > 0f) Assert.True(a.max.X <= columnMin || a.min.X >= columnMax, $"product {i + 1} of {count} stands in the column beside");
                // Starting at i + 1 compares each pair once and no product with itself.
                for (int j = i + 1; j < count; j++) Assert.False(Meet(a, Covered(places, j)), $"products {i + 1} and {j + 1} of {count} meet");
            }
        }
    }

    [Fact]
    public void One_product_stands_in_the_middle_and_a_short_last_row_is_centred()
    {
        var one = new ProductPlaces(1, Area, 0f, false, LabelBlock);
        Assert.Equal(0f, one.ModelCentre(0).X);
        var four = new ProductPlaces(4, Area, 0f, false, LabelBlock);
        // Four products make a row of three and one left over, so index 3 stands alone in the
        // second row, at X 0.
        Assert.Equal(0f, four.ModelCentre(3).X);
        Assert.Equal(four.ModelCentre(0).Y, four.ModelCentre(2).Y);
        Assert.True(four.ModelCentre(3).Y > four.ModelCentre(0).Y);
    }
}
