using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The report view by keys: the focus moves over the guests that can be picked and the way back, Enter (or A) picks
/// the guest in focus as a tap would, and Esc (or B) leaves the view as its BACK button does, rather than pausing.
/// </summary>
public sealed class ReportKeys : Behaviour, IFocusScope, IEscapeTarget
{
    public RegisterScene? Scene;

    /// <summary>The report view's way back to the counter.</summary>
    public Button? BackButton;

    /// <summary>While the guests can be picked: not once a verdict has the police on their way.</summary>
    public bool TakesKeys => Scene is { IsDestroyed: false, CanPause: true, IsWantedViewShowing: true, IsPoliceArriving: false };

    public void CollectFocusTargets(List<IFocusTarget> targets)
    {
        if (Scene is null) return;
        var queue = Scene.GuestQueue;
        for (int i = 0; i < queue.Count; i++)
            if (queue[i].CanTakeFocus) targets.Add(queue[i]);
        if (BackButton is not null) targets.Add(BackButton);
    }

    /// <summary>The guest at the counter, or the first in line after him who can be picked.</summary>
    public IFocusTarget? FirstFocus
    {
        get
        {
            if (Scene is null) return null;
            var queue = Scene.GuestQueue;
            for (int i = 0; i < queue.Count; i++)
                if (queue[i].CanTakeFocus) return queue[i];
            return null;
        }
    }

    public bool WantsEscape => TakesKeys && BackButton is { IsInteractable: true, GameObject.ActiveInHierarchy: true };

    public void OnEscape() => BackButton?.Press();

    /// <summary>Puts the report view's keys on <paramref name="hudRoot"/>, with the cap of the key that goes back on <paramref name="backButton"/>.</summary>
    public static ReportKeys Build(RectTransform hudRoot, RegisterScene scene, Button backButton)
    {
        var layer = Ui.Rect(hudRoot, "ReportKeys");
        layer.Stretch();
        KeyCap.Attach(backButton.GetComponent<RectTransform>()!, InputAction.Back, Anchors.TopRight, new Vector2(-8f, 8f), pivot: Anchors.TopRight, size: KeyCap.SmallHeight);
        return layer.GameObject.AddComponent(new ReportKeys { Scene = scene, BackButton = backButton });
    }
}
