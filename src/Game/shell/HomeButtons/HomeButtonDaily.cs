using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>The daily bonus button; its badge starts hidden.</summary>
public sealed class HomeButtonDaily : Behaviour
{
    public GameObject Badge = null!;

    protected override void Awake() => Badge.SetActive(false);
}
