using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// Keeps the world's text scale in step with the player's text size, each frame before anything is drawn, so a change
/// in the settings or a record loaded anew takes effect at once.
/// </summary>
public sealed class TextScaleSync : Behaviour
{
    protected override void Update() => World.TextScale = TextSizes.Scale(SaveDataManager.SaveData.TextSizeSetting);
}
