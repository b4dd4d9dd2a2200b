using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>Sprites uploaded as textures once, on first draw, and kept by sprite id.</summary>
sealed unsafe class TextureCache : IDisposable
{
    readonly Dictionary<int, Texture2D> m_Textures = new();
    readonly Dictionary<int, bool> m_Opaque = new();

    // One buffer for every upload's levels: a picture first shown during a day then costs no managed memory.
    byte[] m_Levels = [];

    public int Count => m_Textures.Count;

    /// <summary>Whether every pixel of the sprite is fully opaque, so it needs no discard of clear texels.</summary>
    public bool IsOpaque(Sprite sprite)
    {
        if (m_Opaque.TryGetValue(sprite.Id, out bool opaque)) return opaque;
        opaque = true;
        var rgba = sprite.Rgba;
        for (int i = 3; i < rgba.Length && opaque; i += 4) opaque = rgba[i] == 255;
        m_Opaque.Add(sprite.Id, opaque);
        return opaque;
    }

    public bool IsUploaded(Sprite sprite) => m_Textures.ContainsKey(sprite.Id);

    public Texture2D Get(Sprite sprite)
    {
        if (m_Textures.TryGetValue(sprite.Id, out var texture)) return texture;
        // The smaller levels are made here rather than by the driver: a software rasteriser makes them slowly, and an
        // average weighted by coverage keeps clear texels from darkening the edges.
        int size = MipChain.Size(sprite.Width, sprite.Height, 4, out int count);
        if (m_Levels.Length < size) m_Levels = new byte[size];
        MipChain.Build(sprite.Rgba, sprite.Width, sprite.Height, 4, m_Levels);
        fixed (byte* pixels = m_Levels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = count,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        m_Textures.Add(sprite.Id, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in m_Textures.Values) Raylib.UnloadTexture(t);
        m_Textures.Clear();
        m_Opaque.Clear();
    }
}
