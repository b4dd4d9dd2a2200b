namespace CounterDays.Engine;

/// <summary>A picture held as RGBA pixels (row 0 at the top); the backend uploads it once as a texture.</summary>
public sealed class Sprite
{
    static int s_NextId;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
        Id = Interlocked.Increment(ref s_NextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public override string ToString() => Name;
}

/// <summary>The pictures known by name, for images and for rich-text sprite tags.</summary>
public sealed class SpriteLibrary
{
    readonly Dictionary<string, Sprite> m_Sprites = new(StringComparer.Ordinal);

    public void Add(Sprite sprite) => m_Sprites[sprite.Name] = sprite;

    public Sprite? Find(string name) => m_Sprites.TryGetValue(name, out var s) ? s : null;

    public int Count => m_Sprites.Count;
}
