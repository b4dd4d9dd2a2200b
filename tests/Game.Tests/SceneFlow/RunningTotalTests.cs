/*
 * Scans two products by hand and compares the register's running total with the sum of their table
 * prices, then takes the payment and waits for the total to disappear. The thread's culture is
 * switched for the test and put back at the end.
 */
using System.Globalization;
using CounterDays.Game.Checkout;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>While the basket is scanned the register shows the total so far; the payment windows then take it over.</summary>
public class RunningTotalTests
{
    [Fact]
    public void After_two_scans_the_register_shows_their_sum_and_hides_it_when_the_payment_opens()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var game = new MainSceneFixture();
            game.StoreRecord(r => r.Level = 2);
            var scene = game.Launch();
            SceneFlowPlay.StartDay(game);
            SceneFlowPlay.WaitForBasket(game);
            var tag = scene.CardPayTotalDiaplay.RunningTotal!;
            Assert.False(tag.Pill!.ActiveInHierarchy, "a total shows before anything was scanned");

            int sum = 0, scanned = 0;
            for (int i = 0; i < scene.ItemList.Count && scanned < 2; i++)
            {
                var item = scene.ItemList[i];
                // Skips products marked bad, the key item, and items without a table row, since
                // the pattern also rejects null. Past this line the row is set and its price can
                // be added.
                if (MstItemSetting.Instance.GetItemSetting(item.ID) is not { IsBad: false } row || item.ID == RegisterScene.KeyItemId) continue;
                scene.OnClickItem(item, true);
                game.Host.RunFrames(2);
                sum += row.GetPrice(euro: false);
                scanned++;
            }
            // Guards the comparison below: a basket with fewer than two good products would not
            // test a sum.
            Assert.Equal(2, scanned);
            game.Host.RunFrames(30);

            // Dollars and two cent digits, as the receipt writes them.
            string expected = "$" + (sum / 100).ToString(CultureInfo.InvariantCulture) + "." + (sum % 100).ToString("00", CultureInfo.InvariantCulture);
            Assert.True(tag.Pill.ActiveInHierarchy, "no running total while scanning");
            Assert.Equal(expected, tag.AmountText!.Content);

            SceneFlowPlay.ScanAndTakePayment(game);
            Assert.True(game.Host.RunUntil(() => !tag.Pill.ActiveInHierarchy, 120), "the running total stayed over the payment window");
        }
        finally
        {
            // In the finally block, so a failed assertion does not leave en-US set on the thread
            // for later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
