using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;

namespace CounterDays.Game.Progression;

/// <summary>What the item dialogs need of the scene: the flight overlay, the header glow and the counters they update.</summary>
public interface IItemDialogScene
{
    /// <summary>The overlay the heart and the special-guest badge fly on; none when the scene has no flights.</summary>
    CoinMoveEffect? Flights { get; }

    /// <summary>The header's gain glow; none when the header has no glow.</summary>
    Header? HeaderEffect { get; }

    /// <summary>The life gauge, where a won heart lands.</summary>
    GameObject GetLifeGauge();

    void CreateKetGetEffect(Vector3 pos, GameObject? parent);

    void UpdateLifeGauge();

    void UpdateGuestNumText(bool anim);
}
