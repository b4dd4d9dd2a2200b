namespace CounterDays.Game.Components;

public sealed partial class TresureBoxDialog
{
    /// <summary>What one chest holds: coins (whole units) or, with no coins, a product pack.</summary>
    public sealed class TresureBoxReward
    {
        public int Coin;

        /// <summary>A pack ID; empty for a coin reward.</summary>
        public string ItemId = "";

        public bool IsCoin => Coin > 0;
    }
}
