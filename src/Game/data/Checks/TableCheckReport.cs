using CounterDays.Engine;

using CounterDays.Game.Core;

namespace CounterDays.Game.Data;

/// <summary>What the table checks found: faults that stop the start, and warnings that do not.</summary>
public sealed class TableCheckReport
{
    readonly List<(string Resource, string Line)> m_Faults = new();

    public List<string> Warnings { get; } = new();

    public int FaultCount => m_Faults.Count;

    /// <summary>A fault of one row: the file, the row (by its ID where it has one), the field and what is wrong.</summary>
    public void Fault(string resource, string row, string field, string problem) =>
        m_Faults.Add((resource, $"{Where(resource)}, {row}, field {field}: {problem}"));

    public void Warning(string resource, string row, string field, string problem) =>
        Warnings.Add($"{Where(resource)}, {row}, field {field}: {problem}");

    /// <summary>Throws the first fault as the one line of a table error, counting the others.</summary>
    public void ThrowIfFaulty()
    {
        if (m_Faults.Count == 0) return;
        var (resource, line) = m_Faults[0];
        var more = m_Faults.Count > 1 ? $" ({m_Faults.Count - 1} more problems in the tables)" : "";
        throw new TableAssetException(resource, line + more);
    }

    /// <summary>How a row is named in a message: by its ID, or by its place when it has none.</summary>
    public static string Row(string? id, int index) =>
        string.IsNullOrEmpty(id) ? $"row {index + 1} (no ID)" : $"row '{id}'";

    static string Where(string resource) => $"Table asset '{resource}' ({GameServices.Current.TableSource.Describe(resource)})";
}
