/*
 * Checks that Color.TryParseHex accepts six or eight hex digits with an optional leading #, taking
 * alpha as 255 when only six are given.
 */
namespace CounterDays.Engine.Tests.Rendering;

public class ColorHexTests
{
    [Theory]
    [InlineData("#FF8000", true, 255, 128, 0, 255)]
    [InlineData("ff8000", true, 255, 128, 0, 255)]
    [InlineData("#3fa9F580", true, 63, 169, 245, 128)]
    [InlineData("#000000", true, 0, 0, 0, 255)]
    [InlineData("#FF80", false, 0, 0, 0, 0)]
    [InlineData("#FF80001", false, 0, 0, 0, 0)]
    [InlineData("#GG8000", false, 0, 0, 0, 0)]
    [InlineData("# F8000", false, 0, 0, 0, 0)]
    [InlineData("", false, 0, 0, 0, 0)]
    public void Colour_codes_are_read_digit_by_digit(string text, bool ok, int r, int g, int b, int a)
    {
        Assert.Equal(ok, Color.TryParseHex(text, out var c));
        // A failed parse must still set the out value to white, so a caller that ignores the
        // result gets a usable colour.
        if (ok) Assert.Equal(Color.FromRgb((byte)r, (byte)g, (byte)b, (byte)a), c);
        else Assert.Equal(Color.White, c);
    }
}
