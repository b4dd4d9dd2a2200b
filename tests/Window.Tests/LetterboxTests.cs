/*
 * Checks how the 720 by 1280 design surface is scaled and centred in a window of another size, and
 * how points are converted between the two. Letterbox.Fit yields the box; ToDesign and ToTarget
 * then map points with its offset and scale.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(720, 1280, 0f, 0f, 1f)]
    [InlineData(360, 640, 0f, 0f, 0.5f)]
    [InlineData(1920, 1080, 656f, 0f, 0.84375f)]
    [InlineData(720, 1600, 0f, 160f, 1f)]
    [InlineData(1000, 1280, 140f, 0f, 1f)]
    public void TheDesignIsFittedWholeAndCentred(int width, int height, float x, float y, float scale)
    {
        // For 1920 by 1080 the height limits the scale: 1080 / 1280 = 0.84375. The width becomes
        // 607.5, leaving bars of 656.25, which the expected 656 holds in whole pixels.
        var box = Letterbox.Fit(width, height);
        Assert.Equal(x, box.X);
        Assert.Equal(y, box.Y);
        Assert.Equal(scale, box.Scale, 5);
        Assert.True(box.Width <= width + 0.01f && box.Height <= height + 0.01f);
    }

    [Fact]
    public void MousePixelsMapIntoDesignPixelsAndBack()
    {
        var box = Letterbox.Fit(1920, 1080);
        Assert.Equal(Vector2.Zero, box.ToDesign(new Vector2(656f, 0f)));
        var bottomRight = box.ToDesign(new Vector2(656f + 720f * 0.84375f, 1080f));
        Assert.Equal(Screen.DesignWidth, bottomRight.X, 3);
        Assert.Equal(Screen.DesignHeight, bottomRight.Y, 3);
        var p = new Vector2(123f, 456f);
        // Mapping to the window and back must return the same point within rounding.
        Assert.Equal(p.X, box.ToDesign(box.ToTarget(p)).X, 3);
        Assert.Equal(p.Y, box.ToDesign(box.ToTarget(p)).Y, 3);
        // A click on the bar lies outside the design surface.
        Assert.True(box.ToDesign(new Vector2(10f, 500f)).X < 0f);
    }

    [Fact]
    public void AMinimisedWindowGivesAnEmptyBoxInsteadOfDividingByZero()
    {
        // A scale of 0 cannot be divided by, so ToDesign must answer with zero.
        var box = Letterbox.Fit(0, 0);
        Assert.Equal(0f, box.Scale);
        Assert.Equal(Vector2.Zero, box.ToDesign(new Vector2(5f, 5f)));
    }
}
