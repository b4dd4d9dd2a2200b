using CounterDays.Game.Core;
using CounterDays.Engine;

namespace CounterDays.Game.Data;

/// <summary>The seven steps of the daily bonus: coins or a pack per step.</summary>
public sealed class DairyBonusSetting
{
    public const string ResourceName = "DairyBonusSetting";


    public List<DairyBonusItemSetting> DairyBonusItemSettingList = [];

    public static DairyBonusSetting Instance => GameServices.Current.Tables.Get<DairyBonusSetting>(ResourceName);

    /// <summary>Forgets the running world's copy; the next <see cref="Instance"/> reads the table again.</summary>
    public static void DestroyInstance() => GameServices.Current.Tables.Drop<DairyBonusSetting>();

    public DairyBonusItemSetting? GetDairyBonusItemSetting(int day)
    {
        foreach (var row in DairyBonusItemSettingList)
        {
            if (row.Day == day)
                return row;
        }
        return null;
    }
}

public sealed class DairyBonusItemSetting
{
    /// <summary>Step number, 1 to 7.</summary>
    public int Day;

    /// <summary>Coins in whole units; above 0 for a coin step.</summary>
    public int Coin;

    /// <summary>Pack given when <see cref="Coin"/> is 0 or less.</summary>
    public string ItemID = "";
}

/// <summary>The daily bonus's reward as the running world's table gives it.</summary>
public static class DailyBonusReward
{
    extension(Checkout.Model.DailyBonus bonus)
    {
        /// <summary>The reward of the step to claim, or none past the last step.</summary>
        public DairyBonusItemSetting? Reward => bonus.RewardIn(DairyBonusSetting.Instance);
    }
}
