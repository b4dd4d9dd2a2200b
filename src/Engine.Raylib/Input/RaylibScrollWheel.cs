using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>The desktop mouse's wheel, read once a frame.</summary>
public sealed class RaylibScrollWheel : IScrollWheel
{
    public float TakeScroll() => Raylib.GetMouseWheelMove();
}
