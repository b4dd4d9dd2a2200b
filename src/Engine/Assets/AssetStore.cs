namespace CounterDays.Engine;

/// <summary>
/// Templates kept under addresses, loaded in groups over several frames (at most <see cref="AddressesPerFrame"/>
/// addresses a frame, over all groups in request order) so that a loading screen can show progress.
/// A template is made once per address and then shared by every later load; nothing is released.
/// </summary>
public sealed class AssetStore
{
    readonly World m_World;
    readonly Dictionary<string, Func<Template>> m_Sources = new(StringComparer.Ordinal);
    readonly Dictionary<string, Template> m_Loaded = new(StringComparer.Ordinal);
    readonly List<AssetGroupOperation> m_Pending = new();
    int m_AddressesPerFrame = 8;

    internal AssetStore(World world) => m_World = world;

    /// <summary>How many addresses are loaded each frame; at least 1.</summary>
    public int AddressesPerFrame
    {
        get => m_AddressesPerFrame;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "At least one address must load per frame.");
            m_AddressesPerFrame = value;
        }
    }

    /// <summary>Registers a template to be made by <paramref name="load"/> the first time its address is loaded.</summary>
    public void Register(string address, Func<Template> load)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(load);
        if (!m_Sources.TryAdd(address, load))
            throw new ArgumentException($"An asset is already registered at '{address}'.", nameof(address));
    }

    /// <summary>Registers a ready template.</summary>
    public void Register(string address, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Register(address, () => template);
    }

    public bool IsRegistered(string address) => m_Sources.ContainsKey(address);

    /// <summary>The template already loaded at <paramref name="address"/>, or none.</summary>
    public Template? GetLoaded(string address) => m_Loaded.GetValueOrDefault(address);

    /// <summary>Starts loading the addresses (repeats allowed); the work begins on the next frame.</summary>
    public AssetGroupOperation LoadGroupAsync(IReadOnlyList<string> addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        var copy = new string[addresses.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = addresses[i] ?? throw new ArgumentException($"Address {i} of the group is missing.", nameof(addresses));
        var op = new AssetGroupOperation(copy);
        if (copy.Length == 0) op.Finish();
        else m_Pending.Add(op);
        return op;
    }

    internal void Step()
    {
        int budget = m_AddressesPerFrame;
        while (budget > 0 && m_Pending.Count > 0)
        {
            var op = m_Pending[0];
            op.Deliver(Load(op.NextAddress));
            budget--;
            if (op.IsDone) m_Pending.RemoveAt(0);
        }
    }

    Template? Load(string address)
    {
        if (m_Loaded.TryGetValue(address, out var loaded)) return loaded;
        if (!m_Sources.TryGetValue(address, out var source))
        {
            m_World.Log.Error($"no asset is registered at '{address}'");
            return null;
        }
        Template? template;
        try
        {
            template = source();
        }
        catch (Exception e)
        {
            m_World.Log.Error($"asset '{address}' failed to load: {e.Message}");
            return null;
        }
        if (template is null)
        {
            m_World.Log.Error($"asset '{address}' gave no template");
            return null;
        }
        m_Loaded.Add(address, template);
        return template;
    }
}
