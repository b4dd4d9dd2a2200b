using System.Globalization;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Shell;

/// <summary>
/// Checks that no coin goes astray in a day: the record must end at the opening balance plus every credit and minus
/// every debit the ledger made, whatever flights were in the air.
/// </summary>
sealed class CoinAudit
{
    CoinLedger? m_Ledger;
    readonly Action<CoinEntryKind, int> m_OnPosted;
    int m_Opening;
    long m_Credits;
    long m_Debits;
    long m_Chests;

    public CoinAudit() => m_OnPosted = OnPosted;

    /// <summary>Follows the ledger of the scene the bot plays; a new scene brings a new ledger.</summary>
    public void Watch(CoinLedger ledger)
    {
        if (m_Ledger == ledger) return;
        if (m_Ledger is not null) m_Ledger.Posted -= m_OnPosted;
        m_Ledger = ledger;
        ledger.Posted += m_OnPosted;
    }

    public void StartDay(int openingBalance)
    {
        m_Opening = openingBalance;
        m_Credits = m_Debits = m_Chests = 0;
    }

    /// <summary>Cents the chests paid today.</summary>
    public long Chests => m_Chests;

    /// <summary>The day's balance adds up; otherwise the line that says by how much it does not.</summary>
    public string? Check(int day, int balance)
    {
        long expected = m_Opening + m_Credits - m_Debits;
        if (expected == balance) return null;
        return string.Format(CultureInfo.InvariantCulture,
            "day {0} coins do not add up: record {1}, expected {2} (opening {3}, credits {4}, debits {5})",
            day, balance, expected, m_Opening, m_Credits, m_Debits);
    }

    void OnPosted(CoinEntryKind kind, int cents)
    {
        if (cents >= 0) m_Credits += cents;
        else m_Debits -= cents;
        if (kind == CoinEntryKind.Chest) m_Chests += cents;
    }
}
