namespace CounterDays.Engine;

/// <summary>
/// A window or dialog that takes the keys while it is the top one on screen: its own keys first (a terminal's digits),
/// then Tab, the arrows and Confirm move the focus among its controls and press the one in focus.
/// </summary>
public interface IFocusScope
{
    /// <summary>Whether it is open and taking keys now; when not, the keys go to the window below.</summary>
    bool TakesKeys { get; }

    /// <summary>Appends the controls the focus moves among, in any order (the focus goes by where they stand).</summary>
    void CollectFocusTargets(List<IFocusTarget> targets);

    /// <summary>The control Confirm presses while no focus is shown yet; none shows the focus first instead.</summary>
    IFocusTarget? MainControl => null;

    /// <summary>Where the focus comes in when the keys first move it: the main control unless the window names another.</summary>
    IFocusTarget? FirstFocus => MainControl;

    /// <summary>The scope's own keys, before the focus moves: true when the press was one of them.</summary>
    bool OnKey(InputCode press) => false;
}

/// <summary>Helpers for scopes whose controls are the ones shown below an object.</summary>
public static class FocusScopes
{
    /// <summary>Appends every focus target shown below <paramref name="root"/>, itself included.</summary>
    public static void CollectShown(GameObject? root, List<IFocusTarget> targets)
    {
        if (root is null || root.IsDestroyed) return;
        root.GetComponentsInChildren(targets);
    }
}
