namespace CounterDays.Engine;

/// <summary>
/// A picture held as RGBA pixels (row 0 at the top); the backend uploads it once as a texture. A painted picture may
/// be given as its painter instead, which runs the first time the pixels are read, so a picture nobody shows costs
/// nothing at start.
/// </summary>
public sealed class Sprite
{
    static int s_NextId;

    byte[]? m_Rgba;
    Func<byte[]>? m_Paint;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        m_Rgba = rgba;
        Id = Interlocked.Increment(ref s_NextId);
    }

    /// <summary>A picture of the given size whose pixels <paramref name="paint"/> makes on first use.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        m_Paint = paint;
        Id = Interlocked.Increment(ref s_NextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the pixels have been made (always, for a picture given as pixels).</summary>
    public bool IsPainted => m_Rgba is not null;

    public byte[] Rgba => m_Rgba ?? Paint();

    byte[] Paint()
    {
        var rgba = m_Paint!();
        if (rgba.Length != Width * Height * 4) throw new InvalidOperationException($"Sprite '{Name}' needs {Width * Height * 4} bytes, its painter made {rgba.Length}.");
        m_Rgba = rgba;
        m_Paint = null;
        return rgba;
    }

    public override string ToString() => Name;
}

/// <summary>The pictures known by name, for images and for rich-text sprite tags.</summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, Sprite> m_Sprites = new(StringComparer.Ordinal);
    readonly List<Sprite> m_InOrder = new();

    public void Add(Sprite sprite)
    {
        m_Sprites[sprite.Name] = sprite;
        m_InOrder.Add(sprite);
    }

    public Sprite? Find(string name) => m_Sprites.TryGetValue(name, out var s) ? s : null;

    public int Count => m_Sprites.Count;

    /// <summary>Every picture in the order it was added (one replaced under its name stays listed), for a backend that prepares them ahead of use.</summary>
    public IReadOnlyList<Sprite> InOrder => m_InOrder;
}
