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
    public static IEscapeTarget? FindTop(World world)
    {
        world.Ui.Refresh();
        var canvases = world.Ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsActiveAndEnabled && Find(canvases[i].Transform) is { } found) return found;
        return null;
    }

    static IEscapeTarget? Find(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (Find(children[i]) is { } found) return found;
        var behaviours = node.GameObject.Behaviours;
        for (int i = behaviours.Count - 1; i >= 0; i--)
            if (behaviours[i] is IEscapeTarget { WantsEscape: true } target && behaviours[i].IsActiveAndEnabled) return target;
        return null;
    }
}
