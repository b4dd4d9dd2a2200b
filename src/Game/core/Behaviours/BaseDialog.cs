using System.Collections;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Base of the simple pop-up dialogs: hidden until opened, scales its contents in and out, and calls the close callback
/// once the close animation has ended. Its motion runs on real time, so it also opens and closes over a paused game;
/// Esc closes it as its close control would.
/// </summary>
public abstract class BaseDialog : Behaviour, IEscapeTarget
{
    public const float OPEN_TIME = 0.5f;

    /// <summary>The panel scaled in and out.</summary>
    public GameObject? Contents;

    public GameObject? ButtonOk;

    protected Action? m_CloseCallback;

    SequenceHandle? m_CloseSequence;

    /// <summary>Whether the dialog is open and not closing.</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake() => GameObject.SetActive(false);

    public virtual void Open(Action? closeCallback)
    {
        // Opening over a close still running ends that close first, so its callback is not lost.
        if (m_CloseSequence is { IsRunning: true }) FinishClose();
        m_CloseCallback = closeCallback;
        ButtonOk?.SetActive(true);
        GameObject.SetActive(true);
        IsOpen = true;
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.LocalScale = Vector3.Zero;
            Contents.Transform.ScaleTo(1f, OPEN_TIME).SetEase(Ease.OutBack).SetUpdate(true);
        }
        // A missing sound service has logged its error already; the dialog still opens.
        SoundManager.Instance?.PlaySound(SoundId.GET_REWARD);
    }

    /// <summary>Closes with the animation; a close while already closing or closed is ignored, so the callback runs once.</summary>
    public virtual void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        m_CloseSequence = StartSequence(CloseSequence());
    }

    public virtual void OnClickCloseButton() => Close();

    public virtual bool WantsEscape => IsOpen;

    public virtual void OnEscape() => OnClickCloseButton();

    IEnumerator CloseSequence()
    {
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.ScaleTo(0f, OPEN_TIME).SetEase(Ease.InBack).SetUpdate(true);
        }
        yield return Wait.RealSeconds(OPEN_TIME);
        FinishClose();
    }

    void FinishClose()
    {
        m_CloseSequence?.Stop();
        m_CloseSequence = null;
        GameObject.SetActive(false);
        var callback = m_CloseCallback;
        m_CloseCallback = null;
        callback.Call();
    }
}
