using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CounterDays.Game.Shell;

/// <summary>
/// Fewest pieces that make an amount of change from a drawer's values, worked out exactly rather than greedily so
/// that any set of values is counted right. The table holds every amount up to the largest asked for and is kept
/// while the values stay the same, so the bot asking again each frame of a cash payment, for a rest that only
/// shrinks, costs a look-up instead of working the table out anew.
/// </summary>
public sealed class ChangePlanner
{
    const int Unreachable = int.MaxValue;

    /// <summary>Cents of change the table has room for from the start: less than the largest note a guest hands over.</summary>
    public const int UsualLargestChange = 20000;

    // Sized before the day, so the first cash guest does not grow it in the middle of one.
    int[] m_Fewest = new int[UsualLargestChange + 1];
    readonly List<int> m_Values = new();
    int m_FilledUpTo = -1;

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

    // Called only a few times a day, so the runtime would leave it in its first, slow form; the first fill of a day's
    // cash payment works out thousands of amounts in one frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(IReadOnlyList<int> values, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (!SameValues(values))
        {
            m_Values.Clear();
            for (int i = 0; i < values.Count; i++)
                if (values[i] > 0) m_Values.Add(values[i]);
            m_FilledUpTo = 0;
            m_Fewest[0] = 0;
        }
        if (amount <= m_FilledUpTo) return;
        if (m_Fewest.Length <= amount) Array.Resize(ref m_Fewest, Math.Max(amount + 1, m_Fewest.Length * 2));
        var fewest = m_Fewest.AsSpan(0, amount + 1);
        var kept = CollectionsMarshal.AsSpan(m_Values);
        for (int a = m_FilledUpTo + 1; a <= amount; a++)
        {
            int best = Unreachable;
            foreach (int v in kept)
            {
                if (v > a) continue;
                int rest = fewest[a - v];
                if (rest != Unreachable && rest + 1 < best) best = rest + 1;
            }
            fewest[a] = best;
        }
        m_FilledUpTo = amount;
    }

    /// <summary>Whether the positive values, in order, are those the table was worked out for.</summary>
    bool SameValues(IReadOnlyList<int> values)
    {
        if (m_FilledUpTo < 0) return false;
        int kept = 0;
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] <= 0) continue;
            if (kept >= m_Values.Count || m_Values[kept] != values[i]) return false;
            kept++;
        }
        return kept == m_Values.Count;
    }
}
