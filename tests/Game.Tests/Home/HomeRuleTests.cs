/*
 * Checks the rules behind the home screen without a scene: worker pay, daily steps, sale stage
 * unlocking and the money type cycle. RecordFixture supplies the record, the clock and the setting
 * tables, and the rule objects work on that record, so tests prepare it and then move the clock by
 * hand. Time limits are probed on both sides, a minute short and exactly reached.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Home;

public class WorkerBonusTests
{
    /// <summary>
    /// The two workers differ in pay and cap, so the cents show which one was used; a player who
    /// owns both is paid for BEST alone.
    /// </summary>
    const string Workers = """
        { "RecruitSettingItemList": [
            { "ID": "CHEAP", "Name": "Cheap", "Thumbnail": "", "HourCoin": 2, "MaxCoin": 20, "Price": 50, "Level": 1 },
            { "ID": "BEST", "Name": "Best", "Thumbnail": "", "HourCoin": 5, "MaxCoin": 100, "Price": 300, "Level": 1 } ] }
        """;

    /// <summary>
    /// Periods are whole hours rounded down and are not capped themselves; the cap applies to the
    /// pay. After 48 hours, 48 × 5 would be 240 coins, but 100 are paid, which is 10000 cents.
    /// </summary>
    [Theory]
    // minutes away, periods due, pay in cents (5 coins a period, capped at 100 coins)
    [InlineData(59, 0, 0)]
    [InlineData(60, 1, 500)]
    [InlineData(3 * 60 + 59, 3, 1500)]
    [InlineData(48 * 60, 48, 10000)]
    public void PeriodsAndPayFollowTheTimeAway(int minutes, int periods, int cents)
    {
        using var records = new RecordFixture();
        records.Tables.With("RecruitSetting", Workers);
        var record = RecordFixture.Record;
        record.BuyItemList.AddRange(["CHEAP", "BEST"]);
        // The last bonus is set to the current time before the clock moves, so the time away is
        // exactly the minutes of the row.
        record.LastWorkerBonusDay = records.Clock.Now;
        records.Clock.Advance(TimeSpan.FromMinutes(minutes));
        var bonus = new WorkerBonus(record, records.Clock, 60);

        Assert.Equal("BEST", bonus.Worker!.ID);
        Assert.Equal(periods, bonus.DuePeriods());
        Assert.Equal(cents, WorkerBonus.BonusCents(bonus.Worker, bonus.DuePeriods()));
    }

    [Fact]
    public void NoWorkerMeansNoBonusHoweverLongAway()
    {
        using var records = new RecordFixture();
        var record = RecordFixture.Record;
        // Thirty days would be 720 periods for an owned worker, so the zero comes from the empty
        // purchase list and not from too short an absence.
        records.Clock.Advance(TimeSpan.FromDays(30));

        Assert.Equal(0, new WorkerBonus(record, records.Clock, 60).DuePeriods());
    }

    [Fact]
    public void APaidBonusStartsTheNextPeriodFromNow()
    {
        using var records = new RecordFixture();
        records.Tables.With("RecruitSetting", Workers);
        var record = RecordFixture.Record;
        record.BuyItemList.Add("BEST");
        var bonus = new WorkerBonus(record, records.Clock, 60);
        // The bonus is due before the payment, which shows that the zero at the end is the work of
        // Paid.
        Assert.True(bonus.DuePeriods() > 0);

        // Paid writes the current time to the record; 59 minutes later the next hour is still one
        // minute short.
        bonus.Paid();
        records.Clock.Advance(TimeSpan.FromMinutes(59));

        Assert.Equal(0, bonus.DuePeriods());
    }
}

public class DailyBonusTests
{
    /// <summary>
    /// Days 3 and 7 give an item and no coins, so a step with 0 coins still has to count as due and
    /// claimable.
    /// </summary>
    const string Steps = """
        { "DairyBonusItemSettingList": [
            { "Day": 1, "Coin": 30 }, { "Day": 2, "Coin": 50 }, { "Day": 3, "Coin": 0, "ItemID": "PACK_X" },
            { "Day": 4, "Coin": 80 }, { "Day": 5, "Coin": 120 }, { "Day": 6, "Coin": 160 }, { "Day": 7, "Coin": 0, "ItemID": "PACK_Y" } ] }
        """;

    [Fact]
    public void EightDaysOfVisitsClaimTheSevenStepsAndThenNothing()
    {
        using var records = new RecordFixture();
        records.Tables.With("DairyBonusSetting", Steps);
        var record = RecordFixture.Record;
        var bonus = new DailyBonus(record, records.Clock, enabled: true, waitMinutes: 1440);
        int[] coins = [30, 50, 0, 80, 120, 160, 0];

        for (int day = 1; day <= 8; day++)
        {
            // The button shows the steps in between: not before the first claim, not after the last.
            Assert.Equal(day is >= 2 and <= 7, bonus.ShowsButton);
            // On day 8 the step lies past the table: nothing is due and Reward is null, so the
            // loop must stop before it reads coins or claims.
            if (day == 8)
            {
                Assert.False(bonus.IsDue);
                Assert.Null(bonus.Reward);
                break;
            }
            Assert.True(bonus.IsDue, $"day {day} is due");
            Assert.Equal(coins[day - 1], bonus.Reward!.Coin);
            bonus.Claimed();
            Assert.False(bonus.IsDue, "a claimed day is not due again the same day");
            // A minute short of a day after the claim it is still not due.
            records.Clock.Advance(TimeSpan.FromMinutes(1439));
            Assert.False(bonus.IsDue);
            // This minute completes the 1440, and the next round expects the bonus to be due, so
            // the limit itself already counts.
            records.Clock.Advance(TimeSpan.FromMinutes(1));
        }
        // The count is the number of the next step and starts at 1, so seven claims leave it at 8.
        Assert.Equal(8, record.DairyBonusCount);
    }

    [Fact]
    public void DaysMissedDoNotSkipSteps()
    {
        using var records = new RecordFixture();
        records.Tables.With("DairyBonusSetting", Steps);
        var record = RecordFixture.Record;
        var bonus = new DailyBonus(record, records.Clock, true, 1440);
        bonus.Claimed();
        records.Clock.Advance(TimeSpan.FromDays(3));

        Assert.True(bonus.IsDue);
        // Steps follow claims and not the calendar: after three days away the next one is still
        // step 2 with 50 coins, not step 4.
        Assert.Equal(2, bonus.Step);
        Assert.Equal(50, bonus.Reward!.Coin);
    }

    [Fact]
    public void SwitchedOffTheBonusIsNeverDueNorShown()
    {
        using var records = new RecordFixture();
        var record = RecordFixture.Record;
        // With a count of 3 the button would show if the bonus were on, so a hidden button here is
        // due to the switch alone.
        record.DairyBonusCount = 3;
        var bonus = new DailyBonus(record, records.Clock, enabled: false, waitMinutes: 1440);

        Assert.False(bonus.IsDue);
        Assert.False(bonus.ShowsButton);
    }
}

public class SaleStageTests
{
    /// <summary>
    /// The day must be later than the unlock day: with none cleared, day 15 is too early and day 16
    /// is playable. After one clear the unlock day is 20, after five 60. The advertisement is
    /// needed from the second stage on, whether or not the stage is unlocked yet.
    /// </summary>
    [Theory]
    // cleared stages, day, unlock day, playable, advertisement
    [InlineData(0, 15, 15, false, false)]
    [InlineData(0, 16, 15, true, false)]
    [InlineData(1, 21, 20, true, true)]
    [InlineData(1, 20, 20, false, true)]
    [InlineData(5, 61, 60, true, true)]
    [InlineData(7, 70, 80, false, true)]
    public void StagesUnlockByTheClearCount(int cleared, int level, int unlock, bool playable, bool advertisement)
    {
        using var records = new RecordFixture();
        var record = RecordFixture.Record;
        record.SaleStageClearCount = cleared;
        record.Level = level;
        var stages = new SaleStages(record);

        Assert.Equal(unlock, stages.UnlockLevel);
        Assert.Equal(playable, stages.IsPlayable);
        Assert.Equal(advertisement, stages.NeedsAdvertisement);
    }

    /// <summary>
    /// A span ends the day after an unlock day, when the stage becomes playable. Day 30 therefore
    /// still belongs to 21 to 31, and days past the last span, such as 65, keep 51 to 61.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 16)]
    [InlineData(1, 1, 16)]
    [InlineData(30, 21, 31)]
    [InlineData(60, 51, 61)]
    [InlineData(65, 51, 61)]
    public void ProgressSpansOverTheUnlockDays(int level, int start, int next)
    {
        var info = SaleStages.GetNextRewardInfo(level);
        Assert.Equal((start, next), (info.StartLevel, info.NextLevel));
    }

    /// <summary>
    /// With 49 cleared the fiftieth stage is still to play, so the button stays; with 50 there is
    /// none left.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void TheButtonGoesAfterTheFiftiethStage(int cleared, bool shown)
    {
        using var records = new RecordFixture();
        RecordFixture.Record.SaleStageClearCount = cleared;
        Assert.Equal(shown, new SaleStages(RecordFixture.Record).ShowsButton);
    }
}

public class MoneyTypeCycleTests
{
    /// <summary>
    /// Three steps lead from DEFAULT over USD and EUR back to DEFAULT, so repeated calls reach each
    /// listed type without leaving the range.
    /// </summary>
    [Theory]
    [InlineData(SaveData.MoneyTypeId.DEFAULT, SaveData.MoneyTypeId.USD)]
    [InlineData(SaveData.MoneyTypeId.USD, SaveData.MoneyTypeId.EUR)]
    [InlineData(SaveData.MoneyTypeId.EUR, SaveData.MoneyTypeId.DEFAULT)]
    public void TheCycleWrapsAfterTheLast(SaveData.MoneyTypeId from, SaveData.MoneyTypeId to) => Assert.Equal(to, MoneyTypeCycle.Next(from));
}
