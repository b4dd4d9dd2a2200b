using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The terminal by keys: while it is open and the day's clock runs, the digits, the point, erase and charge press its
/// keys as taps would (a key the guided lesson has not opened yet does nothing); the d-pad or the arrows move the
/// focus over the keypad for a gamepad.
/// </summary>
public sealed partial class CardPay : IFocusScope
{
    public bool TakesKeys => Contents is { ActiveInHierarchy: true } && IsInputEnabled && World.Time.TimeScale != 0f;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Contents, targets);

    /// <summary>Where a gamepad's focus comes in: the key the lesson points at, else the first digit.</summary>
    public IFocusTarget? FirstFocus => NumberButtonList.Count > 1 ? NumberButtonList[1] : null;

    /// <summary>Every key of the frame in the order typed, so "6.74" typed faster than the frames still reads 6.74.</summary>
    public bool OnKey(InputCode press)
    {
        var actions = World.Actions;
        for (int d = 0; d < GameActions.Digits.Count && d < NumberButtonList.Count && d < PointButtonIndex; d++)
        {
            if (!actions.Starts(press, GameActions.Digits[d])) continue;
            NumberButtonList[d].Press();
            return true;
        }
        if (actions.Starts(press, GameActions.Point))
        {
            if (NumberButtonList.Count > PointButtonIndex) NumberButtonList[PointButtonIndex].Press();
        }
        else if (actions.Starts(press, GameActions.Erase)) BackspaceButton?.Press();
        else if (actions.Starts(press, GameActions.Charge)) DoneButton?.Press();
        else return false;
        return true;
    }
}
