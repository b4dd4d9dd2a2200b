/*
 * The shop dialog is opened with eight products and a price above the coins held, which brings up
 * the no-money pop-up. Its screen rectangle is then compared with each price label and with the
 * buy control.
 */
using CounterDays.Engine;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Tests.Dialogs;

/// <summary>The no-money pop-up stands where nothing else does: never over a product's label nor the buy control.</summary>
public class NoMoneyPlaceTests : ItemDialogFixture
{
    [Fact]
    public void Over_the_largest_pack_the_pop_up_meets_no_label_and_not_the_buy_control()
    {
        var dialog = Wire(ItemDialogBuilder.BuildShop(World));
        Frames(1);
        // 400 coins against the price of 900 set below is what makes the pop-up appear.
        Record.Coin = 400;
        dialog.Open(["Fruit_Apple", "Fruit_Banana", "Drink_Water", "Drink_Cola", "Bakery_Bread", "Dairy_Milk", "Dairy_Eggs", "Snack_Chips"], null, null, "");
        Seconds(0.6f);
        dialog.SetPrice(900);
        Seconds(0.6f);

        var bubble = Rect(dialog.NoMoneyObject!);
        Assert.True(dialog.NoMoneyObject!.ActiveInHierarchy);
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(8, dialog.PriceLabels.Count);
        Assert.All(dialog.PriceLabels, label => Assert.False(Meet(bubble, Rect(label)), label.Name + " lies under the pop-up"));
        Assert.False(Meet(bubble, Rect(dialog.Button_Get!)), "the pop-up covers the buy control");
    }

    static RectF Rect(GameObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that share only an edge do not meet.
    /// </summary>
    static bool Meet(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
