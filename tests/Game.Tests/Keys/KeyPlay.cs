using CounterDays.Engine;

namespace CounterDays.Game.Tests.Keys;

/// <summary>What a player does with the keys or the gamepad: a press seen by the next frames, and the focus walked to a control.</summary>
static class KeyPlay
{
    public static void Press(HeadlessHost host, Key key, int frames = 2, KeyModifiers modifiers = KeyModifiers.None)
    {
        host.PressKey(key, modifiers);
        host.RunFrames(frames);
    }

    public static void Press(HeadlessHost host, GamepadButton button, int frames = 2)
    {
        host.PressButton(button);
        host.RunFrames(frames);
    }

    public static FocusNavigator Focus(World world) => world.FindObjectOfType<FocusNavigator>() ?? throw new InvalidOperationException("no focus in this world");

    /// <summary>Walks the focus with the arrows (or the d-pad), as a player does, until it rests on <paramref name="target"/>.</summary>
    public static void MoveFocusTo(HeadlessHost host, IFocusTarget target, bool gamepad = false)
    {
        var focus = Focus(host.World);
        if (!focus.IsShown)
        {
            if (gamepad) Press(host, GamepadButton.DpadDown, 1);
            else Press(host, Key.Down, 1);
        }
        for (int steps = 0; steps < 64 && focus.Focus != target; steps++)
        {
            var from = focus.Focus!.FocusRect.Center;
            var to = target.FocusRect.Center;
            float dy = to.Y - from.Y, dx = to.X - from.X;
            bool vertical = MathF.Abs(dy) > 20f;
            if (gamepad) Press(host, vertical ? (dy > 0 ? GamepadButton.DpadDown : GamepadButton.DpadUp) : dx > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft, 1);
            else Press(host, vertical ? (dy > 0 ? Key.Down : Key.Up) : dx > 0 ? Key.Right : Key.Left, 1);
        }
        Assert.Same(target, focus.Focus);
    }
}
