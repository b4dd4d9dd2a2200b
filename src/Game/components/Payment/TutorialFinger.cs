using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>A pointing finger that taps the air over its spot, with a ring pulsing where the tap lands.</summary>
public sealed class TutorialFinger : Behaviour
{
    public RectTransform? Hand;
    public RectTransform? Ring;
    float m_Time;

    protected override void OnEnable() => m_Time = 0f;

    protected override void Update()
    {
        m_Time += World.Time.UnscaledDeltaTime;
        float beat = 0.5f + 0.5f * MathF.Sin(m_Time * 7f);
        if (Hand is not null) Hand.AnchoredPosition = new Vector2(26f + 10f * beat, 30f + 14f * beat);
        if (Ring is not null) Ring.Transform.LocalScale = new Vector3(0.7f + 0.5f * (1f - beat));
    }

    /// <summary>Builds a hidden finger under <paramref name="parent"/>; move its object to the spot to point at.</summary>
    public static GameObject Create(RectTransform parent, string name)
    {
        var root = Ui.Rect(parent, name);
        root.Place(Anchors.Center, Vector2.Zero, new Vector2(Theme.MinTapSize, Theme.MinTapSize));
        var ring = Ui.Panel(root, "Ring", Theme.Gold.WithAlpha(0.55f), 44f);
        ring.RaycastTarget = false;
        ring.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(88f, 88f), Anchors.Center);
        var hand = Ui.Rect(root, "Hand");
        hand.Place(Anchors.Center, new Vector2(26f, 30f), new Vector2(60f, 110f), Anchors.TopLeft);
        // A fingertip over a palm, tilted like a hand reaching in from the lower right.
        var palm = Ui.Panel(hand, "Palm", Theme.PanelWhite, 26f, Theme.Shadow * 0.5f);
        palm.RaycastTarget = false;
        palm.RectTransform.Place(Anchors.TopLeft, new Vector2(-6f, 46f), new Vector2(72f, 70f), Anchors.TopLeft);
        var finger = Ui.Panel(hand, "Finger", Theme.PanelWhite, 16f);
        finger.RaycastTarget = false;
        finger.RectTransform.Place(Anchors.TopLeft, new Vector2(0f, 0f), new Vector2(32f, 74f), Anchors.TopLeft);
        var nail = Ui.Panel(hand, "Nail", Theme.Heart.WithAlpha(0.35f), 8f);
        nail.RaycastTarget = false;
        nail.RectTransform.Place(Anchors.TopLeft, new Vector2(7f, 6f), new Vector2(18f, 16f), Anchors.TopLeft);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        var behaviour = root.GameObject.AddComponent<TutorialFinger>();
        behaviour.Hand = hand;
        behaviour.Ring = ring.RectTransform;
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
