using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// Keeps the world's motion in step with the player's reduced-motion setting, each frame before anything moves, so a
/// change in the settings or a record loaded anew takes effect at once.
/// </summary>
public sealed class ReducedMotionSync : Behaviour
{
    protected override void Update() => World.ReducedMotion = SaveDataManager.SaveData.ReducedMotionSetting;
}
