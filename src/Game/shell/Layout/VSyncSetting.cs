using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Asks the host to pace the game at 60 frames per second.</summary>
public sealed class VSyncSetting : Behaviour
{
    public const int FrameRate = 60;

    protected override void Awake() => World.Time.TargetFrameRate = FrameRate;
}
