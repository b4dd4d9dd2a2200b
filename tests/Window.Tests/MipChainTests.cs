/*
 * Checks the chain of ever smaller pictures that MipChain.Build lays end to end in one byte array,
 * largest first. The tests cover its size, how texels are averaged and the reuse of a caller's
 * buffer.
 */
using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(4, 4, 3, 4 * 4 + 2 * 2 + 1)]
    [InlineData(4, 2, 3, 4 * 2 + 2 * 1 + 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 5, 3, 3 * 5 + 1 * 2 + 1)]
    public void Each_level_halves_the_one_before_down_to_one_texel(int width, int height, int levels, int texels)
    {
        // Odd sizes round down but not below 1: 3 by 5 becomes 1 by 2, then 1 by 1. That makes 15
        // + 2 + 1 = 18 texels, or 72 bytes.
        var chain = MipChain.Build(new byte[width * height * 4], width, height, 4, out int count);
        Assert.Equal(levels, count);
        Assert.Equal(texels * 4, chain.Length);
    }

    [Fact]
    public void A_smaller_level_keeps_the_colour_of_what_covers_it_and_averages_the_coverage()
    {
        // One opaque orange texel among three clear black ones.
        byte[] picture = [255, 128, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = MipChain.Build(picture, 2, 2, 4, out int count);
        Assert.Equal(2, count);
        Assert.Equal(picture, chain[..16]);
        // Colour is weighted by alpha, so the clear black texels do not darken the orange. Alpha
        // is a plain average: 255 / 4 = 63.75, rounded to 64.
        Assert.Equal(new byte[] { 255, 128, 0, 64 }, chain[16..]);
    }

    [Fact]
    public void Grey_and_alpha_texels_average_the_same_way()
    {
        // The font atlas: white glyph texels over clear ones.
        byte[] picture = [255, 255, 255, 255, 0, 0, 255, 0];
        var chain = MipChain.Build(picture, 2, 2, 2, out int count);
        Assert.Equal(2, count);
        // Two of four texels are covered, so alpha is 510 / 4 = 127.5, rounded to 128, while grey
        // stays 255.
        Assert.Equal(new byte[] { 255, 128 }, chain[8..]);
    }

    [Fact]
    public void A_buffer_kept_from_a_larger_picture_gets_the_same_chain_as_a_fresh_one()
    {
        byte[] large = new byte[MipChain.Size(8, 8, 4, out _)];
        // Filling with 200 exposes any step that counts on a zeroed buffer.
        Array.Fill(large, (byte)200);
        byte[] picture = [255, 128, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        MipChain.Build(picture, 2, 2, 4, large);

        // The picture, then one texel: the orange at a quarter coverage, as a fresh buffer gets it.
        Assert.Equal(new byte[] { 255, 128, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 128, 0, 64 }, large[..20]);
        // The chain needs 16 + 4 = 20 bytes, so 19 must be refused.
        Assert.Throws<ArgumentException>(() => MipChain.Build(picture, 2, 2, 4, new byte[19]));
    }
}
