/*
 * Covers the tunables in OptionSetting: their defaults, overriding them, and resetting. A property
 * such as ItemNumMax and the general SetOption and OptionInt calls work on the same stored value,
 * keyed by name and type. Overrides belong to the current world, so each test needs one before it
 * touches a tunable.
 */
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Data;

public sealed class OptionSettingTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each starts in a fresh world and no override
    /// carries over from another test.
    /// </summary>
    public OptionSettingTests() => TestWorld.Create();

    [Fact]
    public void Without_overrides_every_tunable_is_its_default()
    {
        Assert.Equal(
            (0, 0.2f, 1, true, false, 2, 7, 13, 5, 5),
            (OptionSetting.CoinCounterY, OptionSetting.ItemMargen, OptionSetting.PeopleBank, OptionSetting.EnableTimeLimit,
             OptionSetting.FakeCardCallNeedTap, OptionSetting.ItemLineNum, OptionSetting.ItemNumMax, OptionSetting.ItemNumMaxHigh,
             OptionSetting.HighGuestRate, OptionSetting.SantaGuestRate));
        Assert.Equal(
            (false, 1.0f, 60, 60, 1440, true, true, false, false, true),
            (OptionSetting.EnableTapRange, OptionSetting.ItemTapRange, OptionSetting.WorkerMinMinutes, OptionSetting.InterstitialAdWait,
             OptionSetting.DairyBonusMinutes, OptionSetting.EnableDairyBonus, OptionSetting.EnableComboBonus, OptionSetting.DisplayFinger,
             OptionSetting.EnableDebugInfo, OptionSetting.EnableBonusAD));
    }

    [Fact]
    public void An_override_is_read_by_name_and_type_until_reset()
    {
        OptionSetting.ItemNumMax = 4;
        OptionSetting.SetOption("EnableTimeLimit", false);
        OptionSetting.SetOption("ItemTapRange", 2.5f);

        // Written through the property and read back by name: the 7 passed here is only the
        // fallback and must lose to the stored 4.
        Assert.Equal(4, OptionSetting.OptionInt("ItemNumMax", 7));
        Assert.False(OptionSetting.EnableTimeLimit);
        Assert.Equal(2.5f, OptionSetting.ItemTapRange);
        // Same name, other type: not this tunable.
        Assert.Equal(7f, OptionSetting.OptionFloat("ItemNumMax", 7f));
        Assert.Equal("x", OptionSetting.OptionString("Unknown", "x"));

        // Reset has to drop overrides made either way, through a property or through SetOption.
        OptionSetting.ResetOptions();
        Assert.Equal(7, OptionSetting.ItemNumMax);
        Assert.True(OptionSetting.EnableTimeLimit);
    }
}
