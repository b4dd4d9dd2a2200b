using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Progression;

/// <summary>
/// Shows a special guest the player has won or can win, as a 3D model.
/// <para>Use: <c>Open(skinId, closed, title, closeButton)</c>; the OK control (and the close control, when shown)
/// closes it and <c>closed</c> runs once.</para>
/// </summary>
public class SkinItemDialog : BaseDialog
{
    /// <summary>Where the guest model stands.</summary>
    public RectTransform? ItemRot;
    public Text? TitleText;
    public GameObject? CloseButton;

    /// <summary>Size of the guest model, in layout units.</summary>
    public float SkinSize = 420f;

    Action? m_SkinCloseCallback;
    GameObject? m_SkinObject;
    Action? m_OnClosed;

    /// <summary>The guest model shown, or none.</summary>
    public GameObject? SkinModel => m_SkinObject;

    protected override void Awake()
    {
        base.Awake();
        m_OnClosed = OnSkinClosed;
    }

    public void Open(string itemId, Action? closeCallback, string title, bool closeButton)
    {
        if (TitleText is not null) TitleText.Content = title;
        CloseButton?.SetActive(closeButton);
        m_SkinObject?.Destroy();
        m_SkinObject = SkinModels.Create(itemId, ItemRot, SkinSize, spin: false);
        m_SkinCloseCallback = closeCallback;
        Open(m_OnClosed);
    }

    void OnSkinClosed()
    {
        var callback = m_SkinCloseCallback;
        m_SkinCloseCallback = null;
        callback.Call();
        m_SkinObject?.Destroy();
        m_SkinObject = null;
    }
}
