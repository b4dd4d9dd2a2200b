using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>
/// How the bot takes a day's rewards: it opens treasure chests in grid order while keys last, then leaves without the
/// advertisement; it takes every reward pack (watching the advertisement when one is asked for).
/// </summary>
static class AutoplayRewards
{
    /// <summary>The one tap a reward window wants now; false when none is open or it is busy.</summary>
    public static bool TryTap(RegisterScene scene, IAutoplayHand finger)
    {
        // A chest's pack shows in the reward dialog, over the box.
        var reward = scene.RewardItemDialog;
        if (reward is { IsWaitingForAnswer: true })
        {
            if (IsTappable(reward.Button_Get)) return finger.TapUi(reward.Button_Get);
            return IsTappable(reward.Button_Get_AD) && finger.TapUi(reward.Button_Get_AD);
        }
        var box = scene.TresureBoxDialog;
        if (box is not null && box.GameObject.ActiveSelf) return TapBox(box, finger);
        return false;
    }

    /// <summary>Whether a reward window is up, so the bot waits for it rather than for the counter.</summary>
    public static bool IsShowing(RegisterScene scene) =>
        scene.TresureBoxDialog is { GameObject.ActiveSelf: true } || scene.RewardItemDialog is { IsOpen: true };

    static bool TapBox(TresureBoxDialog box, IAutoplayHand finger)
    {
        if (!box.IsWaitingForTap) return false;
        if (box.NoThanksButton is { GameObject.ActiveInHierarchy: true, Interactable: true } leave) return finger.TapUi(leave.GameObject);
        for (int i = 0; i < box.IconList.Count; i++)
        {
            var chest = box.IconList[i];
            if (chest.IsOpen || chest.IconCloseChest is not { ActiveInHierarchy: true } closed) continue;
            return finger.TapUi(closed);
        }
        return false;
    }

    static bool IsTappable(Engine.GameObject? control) =>
        control is { ActiveInHierarchy: true } && control.GetComponent<Engine.Button>() is { IsInteractable: true };
}
