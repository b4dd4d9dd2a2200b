using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Progression;

/// <summary>The lock face's unlock: the padlock throbs, then grows a little and shrinks away.</summary>
public sealed class UnlockAnimator : Behaviour
{
    public const float Duration = 1.5f;

    public Transform? Padlock;

    public void Play()
    {
        if (Padlock is null) return;
        var t = Padlock;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.8f, 10, 1f);
        t.ScaleTo(1.25f, 0.3f).SetDelay(0.8f).SetEase(Ease.OutQuad)
            .OnComplete(() => t.ScaleTo(0f, 0.4f).SetEase(Ease.InBack));
    }
}
