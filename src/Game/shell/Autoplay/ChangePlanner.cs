namespace CounterDays.Game.Shell;

/// <summary>
/// Fewest pieces that make an amount of change from a drawer's values, worked out exactly rather than greedily so
/// that any set of values is counted right. The table is kept between calls; it grows only for a larger amount.
/// </summary>
public sealed class ChangePlanner
{
    const int Unreachable = int.MaxValue;

    /// <summary>Cents of change the table has room for from the start: less than the largest note a guest hands over.</summary>
    public const int UsualLargestChange = 20000;

    // Sized before the day, so the first cash guest does not grow it in the middle of one.
    int[] m_Fewest = new int[UsualLargestChange + 1];
    readonly List<int> m_Values = new();

    /// <summary>Fewest pieces for <paramref name="amount"/> cents, or -1 when the values cannot make it.</summary>
    public int Fewest(IReadOnlyList<int> values, int amount)
    {
        Fill(values, amount);
        return m_Fewest[amount] == Unreachable ? -1 : m_Fewest[amount];
    }

    /// <summary>
    /// Whether a piece of <paramref name="value"/> can start a fewest-pieces change of <paramref name="amount"/>; the
    /// table must be filled for that amount by <see cref="Fewest"/>.
    /// </summary>
    public bool Starts(int value, int amount) =>
        value > 0 && value <= amount && m_Fewest[amount] != Unreachable && m_Fewest[amount - value] == m_Fewest[amount] - 1;

    void Fill(IReadOnlyList<int> values, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (m_Fewest.Length <= amount) m_Fewest = new int[Math.Max(amount + 1, m_Fewest.Length * 2)];
        m_Values.Clear();
        for (int i = 0; i < values.Count; i++)
            if (values[i] > 0) m_Values.Add(values[i]);
        m_Fewest[0] = 0;
        for (int a = 1; a <= amount; a++)
        {
            int best = Unreachable;
            for (int i = 0; i < m_Values.Count; i++)
            {
                int v = m_Values[i];
                if (v <= a && m_Fewest[a - v] != Unreachable && m_Fewest[a - v] + 1 < best) best = m_Fewest[a - v] + 1;
            }
            m_Fewest[a] = best;
        }
    }
}
