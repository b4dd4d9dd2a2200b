using CounterDays.Engine.Desktop;

namespace CounterDays.Window.Tests;

public class WindowSizeTests
{
    [Theory]
    // A screen with room for the layout's own size opens at it, not at nine tenths of the screen.
    [InlineData(1280, 1400, 0.9f, 720, 1280)]
    [InlineData(1920, 1350, 0.9f, 720, 1280)]
    // A tall screen takes its share, larger than the layout.
    [InlineData(2560, 1600, 0.9f, 810, 1440)]
    // A screen without room takes its share, smaller than the layout.
    [InlineData(1366, 768, 0.9f, 388, 691)]
    [InlineData(1920, 1080, 0.9f, 546, 972)]
    // A narrow screen caps the width.
    [InlineData(500, 1400, 0.9f, 500, 888)]
    // A full-screen share asked for is kept.
    [InlineData(1280, 1400, 1f, 787, 1400)]
    public void TheWindowOpensAtItsShareOfTheScreenButAtLeastAtTheLayoutsSizeWhenThereIsRoom(int monitorWidth, int monitorHeight, float share, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Opening(monitorWidth, monitorHeight, share));
    }
}
