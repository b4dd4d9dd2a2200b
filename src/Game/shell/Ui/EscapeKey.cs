using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Esc goes to the top window that wants it, the one drawn over all the others (highest canvas, then the last drawn
/// within it); when none does, to <see cref="Fallback"/> (the pause during a day).
/// </summary>
public sealed class EscapeKey : Behaviour
{
    /// <summary>What Esc does with no window to act on; none does nothing.</summary>
    public Action? Fallback;

    protected override void Update()
    {
        if (!World.Actions.WasPressed(InputAction.Back)) return;
        if (FindTop(World) is { } target) target.OnEscape();
        else Fallback?.Invoke();
    }

    /// <summary>The window Esc acts on now, or none.</summary>
    public static IEscapeTarget? FindTop(World world) => world.Ui.FindTop<IEscapeTarget>(static target => target.WantsEscape);
}
