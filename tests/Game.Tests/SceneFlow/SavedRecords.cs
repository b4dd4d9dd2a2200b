using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>
/// Every record the game stores, as it was stored: the states a kill of the process between two saves could leave on
/// disk. A check over them finds a change that belongs with another (a debit and what it buys) saved on its own.
/// </summary>
sealed class SavedRecords
{
    readonly List<SaveData> m_Records = new();

    public SavedRecords(MemoryPreferenceStore store) => store.Written += (key, value) =>
    {
        if (key == SaveDataManager.SaveDataKey) m_Records.Add(JsonPreferences<SaveData>.FromJson(value));
    };

    /// <summary>The records stored since the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<SaveData> All => m_Records;

    public void Clear() => m_Records.Clear();

    /// <summary>
    /// Asserts that in every stored record the two halves of a change stand together: both there or neither, and both
    /// there in at least one record.
    /// </summary>
    public void AssertTogether(string change, Func<SaveData, bool> first, Func<SaveData, bool> second)
    {
        Assert.NotEmpty(m_Records);
        for (int i = 0; i < m_Records.Count; i++)
            Assert.True(first(m_Records[i]) == second(m_Records[i]), $"{change}: save {i + 1} of {m_Records.Count} keeps one half without the other");
        Assert.Contains(m_Records, r => first(r) && second(r));
    }

    /// <summary>
    /// Asserts that from each stored record to the next the two halves of a change are made together: both in the same
    /// save or neither, and both in at least one.
    /// </summary>
    public void AssertSteps(string change, Func<SaveData, SaveData, bool> first, Func<SaveData, SaveData, bool> second)
    {
        bool seen = false;
        for (int i = 1; i < m_Records.Count; i++)
        {
            bool a = first(m_Records[i - 1], m_Records[i]), b = second(m_Records[i - 1], m_Records[i]);
            Assert.True(a == b, $"{change}: save {i + 1} of {m_Records.Count} makes one half without the other");
            seen |= a;
        }
        Assert.True(seen, $"{change}: no save made it");
    }
}
