/*
 * Plays the chest's opening on demand. Play notes the lid's resting place, restarts LidSequence
 * and runs the glow's burst beside it, so a call during an opening starts over from the closed
 * pose.
 */
using System.Collections;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components;

/// <summary>The large chest over the grid: at each opening its lid springs up, light bursts out, and it shuts again.</summary>
public sealed class ChestAnimator : Behaviour
{
    public const string ChestOpen = "Chest_open";

    const float LidLift = 70f;
    const float OpenSeconds = 0.55f;

    public RectTransform? Lid;
    public Graphic? Glow;

    Vector2 m_LidRest;
    bool m_Rested;

    /// <summary>Plays a named state; this chest knows "Chest_open".</summary>
    public void Play(string state)
    {
        // Without a lid nothing plays, not even the glow.
        if (state != ChestOpen || Lid is null) return;
        // Taken on the first play only, because a later call may find the lid in mid-air and would
        // store that as its rest.
        if (!m_Rested)
        {
            m_LidRest = Lid.AnchoredPosition;
            m_Rested = true;
        }
        StopAllSequences();
        StartSequence(LidSequence(Lid));
        if (Glow is null) return;
        var glow = Glow.Transform;
        glow.KillTweens();
        Glow.GameObject.SetActive(true);
        glow.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        Glow.Color = Glow.Color.WithAlpha(1f);
        glow.ScaleTo(new Vector3(1.4f, 1.4f, 1f), OpenSeconds).SetEase(Ease.OutCubic).SetUpdate(true);
        // The fade waits 0.33 s and ends at 0.88 s, after the growth has finished at 0.55 s.
        Glow.FadeTo(0f, OpenSeconds).SetDelay(OpenSeconds * 0.6f).SetUpdate(true);
    }

    IEnumerator LidSequence(RectTransform lid)
    {
        var t = lid.Transform;
        t.KillTweens();
        lid.AnchoredPosition = m_LidRest;
        t.LocalRotation = Quaternion.Identity;
        lid.AnchorMoveTo(m_LidRest + new Vector2(0f, -LidLift), OpenSeconds * 0.4f).SetEase(Ease.OutBack).SetUpdate(true);
        t.LocalRotateTo(new Vector3(0f, 0f, -14f), OpenSeconds * 0.4f).SetUpdate(true);
        // The lid arrives after 0.22 s, hangs open until 0.55 s, then takes 0.275 s to close.
        yield return Wait.RealSeconds(OpenSeconds);
        lid.AnchorMoveTo(m_LidRest, OpenSeconds * 0.5f).SetEase(Ease.InQuad).SetUpdate(true);
        t.LocalRotateTo(Vector3.Zero, OpenSeconds * 0.5f).SetUpdate(true);
    }
}
