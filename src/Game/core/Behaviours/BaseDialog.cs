using System.Collections;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Base of the pop-up dialogs: hidden until opened, scales its contents in and out (with the shade behind it fading),
/// and calls the close callback once the close animation has ended. Its motion runs on real time, so it also opens and
/// closes over a paused game; Esc closes it as its close control would, and the keys move the focus among its controls.
/// Dialogs whose <c>Open</c> takes other arguments open through <see cref="OpenDialog"/>.
/// </summary>
public abstract class BaseDialog : Behaviour, IEscapeTarget, IFocusScope
{
    public const float OPEN_TIME = 0.5f;

    /// <summary>The panel scaled in and out.</summary>
    public GameObject? Contents;

    public GameObject? ButtonOk;

    /// <summary>The shade over the game behind the dialog, or none; it fades in and out with the panel.</summary>
    public Graphic? Dimmer;

    protected Action? m_CloseCallback;

    SequenceHandle? m_CloseSequence;
    float m_DimmerAlpha = -1f;
    OpeningGate m_Gate;

    /// <summary>Whether the dialog is open and not closing.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Open and still scaling in.</summary>
    public bool IsOpening => IsOpen && m_Gate.IsOpening(World.Time.UnscaledTime);

    /// <summary>
    /// Open, opened all the way, and not answering a press that began while it opened: a dialog whose answer costs
    /// something takes it only then.
    /// </summary>
    protected bool TakesAnswer => IsOpen && m_Gate.TakesAnswer(World.Time.UnscaledTime);

    protected override void Awake() => GameObject.SetActive(false);

    protected override void Update() => m_Gate.Watch(World.Time.UnscaledTime, World.Input.Held);

    public virtual void Open(Action? closeCallback) => OpenDialog(closeCallback, sound: true);

    /// <summary>Shows the dialog and scales its panel in; with <paramref name="sound"/> the reward sound plays.</summary>
    protected void OpenDialog(Action? closeCallback, bool sound)
    {
        // Opening over a close still running ends that close first, so its callback is not lost.
        if (m_CloseSequence is { IsRunning: true }) FinishClose();
        m_CloseCallback = closeCallback;
        ButtonOk?.SetActive(true);
        GameObject.SetActive(true);
        IsOpen = true;
        m_Gate.Open(World.Time.UnscaledTime, OPEN_TIME);
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.LocalScale = Vector3.Zero;
            Contents.Transform.ScaleTo(1f, OPEN_TIME).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (Dimmer is not null)
        {
            if (m_DimmerAlpha < 0f) m_DimmerAlpha = Dimmer.Color.A;
            Dimmer.Transform.KillTweens();
            Dimmer.Color = Dimmer.Color.WithAlpha(0f);
            Dimmer.FadeTo(m_DimmerAlpha, OPEN_TIME * 0.5f).SetUpdate(true);
        }
        // A missing sound service has logged its error already; the dialog still opens.
        if (sound) SoundManager.Instance?.PlaySound(SoundId.GET_REWARD);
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

    public virtual bool TakesKeys => IsOpen;

    public virtual void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Contents ?? GameObject, targets);

    /// <summary>What Enter presses before the keys have moved the focus: the OK control when the dialog has one.</summary>
    public virtual IFocusTarget? MainControl => ButtonOk?.GetComponent<Button>();

    /// <summary>Where the focus comes in when the keys first move it.</summary>
    public virtual IFocusTarget? FirstFocus => MainControl;

    /// <summary>Runs when the close animation has ended, before the dialog hides and calls back.</summary>
    protected virtual void OnCloseFinished() { }

    IEnumerator CloseSequence()
    {
        if (Contents is not null)
        {
            Contents.Transform.KillTweens();
            Contents.Transform.ScaleTo(0f, OPEN_TIME).SetEase(Ease.InBack).SetUpdate(true);
        }
        if (Dimmer is not null)
        {
            Dimmer.Transform.KillTweens();
            Dimmer.FadeTo(0f, OPEN_TIME).SetUpdate(true);
        }
        yield return Wait.RealSeconds(OPEN_TIME);
        FinishClose();
    }

    void FinishClose()
    {
        m_CloseSequence?.Stop();
        m_CloseSequence = null;
        OnCloseFinished();
        GameObject.SetActive(false);
        var callback = m_CloseCallback;
        m_CloseCallback = null;
        callback.Call();
    }
}
