using CounterDays.Engine;
using CounterDays.Game.Checkout;

namespace CounterDays.Game.Shell;

/// <summary>
/// The home screen by keys: between days, Tab and the arrows move the focus over its buttons and Enter presses the one
/// in focus. The focus comes in on the start button, but a stray Enter (one more than a dialog took on the way home)
/// only shows it there: a day starts from the focus, never from a key alone.
/// </summary>
public sealed class HomeKeys : Behaviour, IFocusScope
{
    public RegisterScene? Scene;

    /// <summary>The interface whose buttons the home screen shows.</summary>
    public GameObject? Root;

    /// <summary>Between days, and not once the start button has sent the player on to the next one.</summary>
    public bool TakesKeys => Scene is { IsDestroyed: false, CurrentState: RegisterScene.State.Menu, IsDayStarting: false } && World.Time.TimeScale != 0f;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Root, targets);

    public IFocusTarget? FirstFocus => Scene?.StartButtonButton;
}
