using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The game's own five-star rating dialog. It opens on three stars; pressing a star, or dragging across the row with
/// the pointer held, picks a count; OK reports the count, Close reports nothing, and so does Esc.
/// </summary>
public sealed class ReviewStarDialog : Behaviour, IEscapeTarget, IFocusScope
{
    public const int StarCount = 5;
    public const int StartStars = 3;
    const float OpenTime = 0.5f;

    /// <summary>The panel scaled in and out.</summary>
    public GameObject? Contents;

    /// <summary>Five stars, each with picture 0 empty and 1 full.</summary>
    public List<SpriteList> StarSpriteList = new();

    int m_Star;
    Action<int>? m_OkCallback;
    Action? m_CloseCallback;
    bool m_bOk;
    bool m_Closing;
    Action? m_OnClosed;

    public int Star => m_Star;

    public bool IsOpen => GameObject.ActiveSelf && !m_Closing;

    protected override void Awake()
    {
        m_OnClosed = OnClosed;
        GameObject.SetActive(false);
    }

    public void Open(Action<int>? okCallback, Action? closeCallback)
    {
        m_bOk = false;
        m_Closing = false;
        m_OkCallback = okCallback;
        m_CloseCallback = closeCallback;
        SetStar(StartStars);
        GameObject.SetActive(true);
        if (Contents is null) return;
        Contents.Transform.KillTweens();
        Contents.Transform.LocalScale = Vector3.Zero;
        Contents.Transform.ScaleTo(1f, OpenTime).SetEase(Ease.OutBack);
    }

    public bool TakesKeys => IsOpen;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Contents ?? GameObject, targets);

    /// <summary>The keys move the stars too: left and right take one away or add one, before they would move the focus.</summary>
    public bool OnKey(InputCode press)
    {
        var actions = World.Actions;
        if (actions.Starts(press, InputAction.Left) && m_Star > 1) SetStar(m_Star - 1);
        else if (actions.Starts(press, InputAction.Right) && m_Star < StarCount) SetStar(m_Star + 1);
        else return false;
        return true;
    }

    public void SetStar(int starNum)
    {
        m_Star = starNum;
        for (int k = 0; k < StarSpriteList.Count; k++) StarSpriteList[k].Index = k < starNum ? 1 : 0;
    }

    public void OnPressStar(int star)
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetStar(star);
    }

    public void OnEnterStar(int star)
    {
        if (World.Input.Held) SetStar(star);
    }

    public void OnClickOkButton()
    {
        if (!IsOpen) return;
        m_bOk = true;
        Close();
    }

    public void OnClickCloseButton()
    {
        if (IsOpen) Close();
    }

    public bool WantsEscape => IsOpen;

    /// <summary>Esc answers "not now".</summary>
    public void OnEscape() => OnClickCloseButton();

    /// <summary>Scales out, then reports the choice once and hides.</summary>
    public void Close()
    {
        if (m_Closing || !GameObject.ActiveSelf) return;
        m_Closing = true;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        if (Contents is null)
        {
            OnClosed();
            return;
        }
        Contents.Transform.KillTweens();
        Contents.Transform.ScaleTo(0f, OpenTime).SetEase(Ease.InBack).OnComplete(m_OnClosed!);
    }

    void OnClosed()
    {
        var ok = m_OkCallback;
        var close = m_CloseCallback;
        m_OkCallback = null;
        m_CloseCallback = null;
        if (m_bOk) ok.Call(m_Star);
        else close.Call();
        m_Closing = false;
        GameObject.SetActive(false);
    }
}
