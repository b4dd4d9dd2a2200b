namespace CounterDays.Engine;

public enum AssetLoadStatus
{
    InProgress,
    /// <summary>Every address gave a template.</summary>
    Succeeded,
    /// <summary>At least one address is not registered or its template could not be made; the others loaded.</summary>
    Failed,
}

/// <summary>
/// A group of addresses being loaded over the coming frames. It always reaches <see cref="IsDone"/>; addresses that
/// gave nothing are named in <see cref="MissingAddresses"/> and have no result.
/// </summary>
public sealed class AssetGroupOperation
{
    readonly string[] m_Addresses;
    readonly Template?[] m_Results;
    readonly List<string> m_Missing = new();
    Action<AssetGroupOperation>? m_Completed;

    internal AssetGroupOperation(string[] addresses)
    {
        m_Addresses = addresses;
        m_Results = new Template?[addresses.Length];
    }

    /// <summary>The addresses asked for, in request order (repeats kept).</summary>
    public IReadOnlyList<string> Addresses => m_Addresses;

    /// <summary>Fraction of the addresses handled so far, from 0 to 1; never decreases, and is 1 once done.</summary>
    public float PercentComplete => m_Addresses.Length == 0 ? 1f : (float)Processed / m_Addresses.Length;

    public bool IsDone => Status != AssetLoadStatus.InProgress;

    public AssetLoadStatus Status { get; private set; }

    /// <summary>Addresses that gave no template, in request order, each named once.</summary>
    public IReadOnlyList<string> MissingAddresses => m_Missing;

    /// <summary>The template of each requested address by request position; none where it is missing or not loaded yet.</summary>
    public IReadOnlyList<Template?> Results => m_Results;

    /// <summary>The template loaded for <paramref name="address"/>, or none.</summary>
    public Template? GetResult(string address)
    {
        int i = Array.IndexOf(m_Addresses, address);
        return i < 0 ? null : m_Results[i];
    }

    /// <summary>Raised once when the group is done; a handler added afterwards is called at once.</summary>
    public event Action<AssetGroupOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else m_Completed += value;
        }
        remove => m_Completed -= value;
    }

    internal int Processed { get; private set; }

    internal string NextAddress => m_Addresses[Processed];

    internal void Deliver(Template? template)
    {
        var address = m_Addresses[Processed];
        m_Results[Processed] = template;
        if (template is null && !m_Missing.Contains(address)) m_Missing.Add(address);
        Processed++;
        if (Processed == m_Addresses.Length) Finish();
    }

    internal void Finish()
    {
        Status = m_Missing.Count == 0 ? AssetLoadStatus.Succeeded : AssetLoadStatus.Failed;
        var handlers = m_Completed;
        m_Completed = null;
        handlers?.Invoke(this);
    }
}
