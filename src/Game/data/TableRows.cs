namespace CounterDays.Game.Data;

/// <summary>A table row named by an ID of the game's one ID space.</summary>
public interface IIdentifiedRow
{
    string RowId { get; }
}

/// <summary>The one lookup every table shares: the first row with an ID, or none.</summary>
public static class TableRows
{
    public static T? FirstWithId<T>(List<T> rows, string id) where T : class, IIdentifiedRow
    {
        for (int i = 0; i < rows.Count; i++)
            if (string.Equals(rows[i].RowId, id, StringComparison.Ordinal)) return rows[i];
        return null;
    }
}
