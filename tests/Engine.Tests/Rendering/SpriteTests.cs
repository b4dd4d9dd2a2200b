/*
 * Checks that a Sprite given a paint function runs it on the first read of Rgba and keeps the
 * result, and that SpriteLibrary keeps its order without painting.
 */
namespace CounterDays.Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void A_painted_sprite_paints_on_first_read_and_only_once()
    {
        int painted = 0;
        var sprite = new Sprite("later", 2, 1, () =>
        {
            painted++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.False(sprite.IsPainted);
        Assert.Equal(0, painted);
        // The size comes from the constructor, so layout can use it before any pixels exist.
        Assert.Equal((2, 1), (sprite.Width, sprite.Height));

        Assert.Equal(5, sprite.Rgba[4]);
        Assert.Same(sprite.Rgba, sprite.Rgba);
        Assert.True(sprite.IsPainted);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void A_painter_that_makes_the_wrong_size_is_named()
    {
        // A 4 x 4 sprite needs 64 bytes and this painter gives 4. The error appears on reading
        // Rgba, far from the constructor, so the message must carry the sprite's name.
        var sprite = new Sprite("too_small", 4, 4, () => new byte[4]);
        var e = Assert.Throws<InvalidOperationException>(() => sprite.Rgba);
        Assert.Contains("too_small", e.Message);
    }

    [Fact]
    public void The_library_lists_its_pictures_in_the_order_they_came()
    {
        var library = new SpriteLibrary();
        var a = new Sprite("a", 1, 1, new byte[4]);
        var b = new Sprite("b", 1, 1, () => new byte[4]);
        library.Add(a);
        library.Add(b);
        Assert.Equal(new[] { a, b }, library.InOrder);
        Assert.Same(b, library.Find("b"));
        // Neither listing nor finding a sprite may trigger its painter.
        Assert.False(b.IsPainted);
    }
}
