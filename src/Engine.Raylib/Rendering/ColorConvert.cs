/*
 * Turns float colours into Raylib's byte ones, clamping each channel and rounding to nearest, so
 * 0.5 becomes 128.
 */
namespace CounterDays.Engine.Desktop;

static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylib(this Color c, float alpha) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
