/*
 * Checks the coin ledger against a bare record, with no scene: the ledger gets the record and the
 * save action as delegates, so each test can see the balance, the saves and the postings it
 * causes. xUnit makes a new instance for each case, so these start fresh.
 */
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Checkout;

public class CoinLedgerTests
{
    // A record belongs to a world, even one that never runs a frame.
    readonly Engine.World m_World = Models.ModelWorld.New();
    /// <summary>
    /// Field initialisers run in the order written, so the world above exists before this record is
    /// made.
    /// </summary>
    readonly SaveData m_Record = new() { Coin = 1000 };
    readonly List<(CoinEntryKind Kind, int Cents)> m_Posted = new();
    int m_Saves;

    CoinLedger NewLedger()
    {
        var ledger = new CoinLedger(() => m_Record, () => m_Saves++);
        ledger.Posted += (kind, cents) => m_Posted.Add((kind, cents));
        return ledger;
    }

    [Fact]
    public void Every_entry_is_added_to_the_balance_at_once_and_saved()
    {
        var ledger = NewLedger();
        ledger.Post(CoinEntryKind.Sale, 150);
        ledger.Post(CoinEntryKind.Present, 10000);
        ledger.Post(CoinEntryKind.Purchase, -2000);

        Assert.Equal(1000 + 150 + 10000 - 2000, m_Record.Coin);
        Assert.Equal(3, m_Saves);
        Assert.Equal([(CoinEntryKind.Sale, 150), (CoinEntryKind.Present, 10000), (CoinEntryKind.Purchase, -2000)], m_Posted);
    }

    [Theory]
    [InlineData(30000, -50000, 0, -30000)]
    [InlineData(RecordLimits.MaxCoin - 5, 100, RecordLimits.MaxCoin, 5)]
    public void The_balance_stays_within_its_limits_and_listeners_hear_what_it_really_moved_by(int start, int cents, int end, int moved)
    {
        m_Record.Coin = start;
        // The returned amount is what fitted: 30000 less 50000 stops at 0 and returns -30000, and
        // 100 added 5 below the top returns 5.
        Assert.Equal(moved, NewLedger().Post(CoinEntryKind.Robbery, cents));
        Assert.Equal(end, m_Record.Coin);
        Assert.Equal(moved, Assert.Single(m_Posted).Cents);
    }

    // The guard and the balance change together: a save holding one without the other would show other coins after a relaunch.
    [Theory]
    [InlineData(400, 1000, 400, -600)]
    [InlineData(1000, 1000, 1000, 0)]
    [InlineData(-1, 1000, 1000, 0)]
    public void A_day_given_up_goes_back_to_its_opening_balance_and_ends_its_guard_in_one_save(int opening, int coin, int end, int moved)
    {
        m_Record.Coin = coin;
        m_Record.StageInCoin = opening;
        var record = m_Record;
        // Copies both values at the moment of each save, so a save made between the two changes
        // would show up as an extra or mixed entry.
        var saved = new List<(int Coin, int StageInCoin)>();
        var ledger = new CoinLedger(() => record, () => saved.Add((record.Coin, record.StageInCoin)));

        Assert.Equal(moved, ledger.GiveBackUnfinishedDay());

        // Exactly one save is expected even when no coins move; an opening of -1 leaves the
        // balance at 1000.
        Assert.Equal([(end, -1)], saved);
    }
}
