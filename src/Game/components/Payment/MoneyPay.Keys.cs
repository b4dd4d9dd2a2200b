using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// The drawer by keys: while it is open and the day's clock runs, the number row or the keypad lays a piece from the
/// compartment of that key (1 the first note on the left, 0 the last coin), and UNDO and DONE have keys of their own;
/// a gamepad moves the focus over the compartments and the two buttons.
/// </summary>
public sealed partial class MoneyPay : IFocusScope
{
    public bool TakesKeys => GameObject.ActiveInHierarchy && World.Time.TimeScale != 0f;

    public void CollectFocusTargets(List<IFocusTarget> targets)
    {
        var boxes = GetMoneyBoxList();
        for (int i = 0; i < boxes.Count; i++) targets.Add(boxes[i]);
        if (BackButton is not null) targets.Add(BackButton);
        if (DoneButton is not null) targets.Add(DoneButton);
    }

    public IFocusTarget? FirstFocus => GetMoneyBoxList() is { Count: > 0 } boxes ? boxes[0] : null;

    public bool OnKey(InputCode press)
    {
        var actions = World.Actions;
        var boxes = GetMoneyBoxList();
        for (int i = 0; i < GameActions.Compartments.Count && i < boxes.Count; i++)
        {
            if (!actions.Starts(press, GameActions.Compartments[i])) continue;
            boxes[i].OnClick();
            return true;
        }
        if (actions.Starts(press, GameActions.Undo)) BackButton?.Press();
        else if (actions.Starts(press, GameActions.HandOver)) DoneButton?.Press();
        else return false;
        return true;
    }
}
