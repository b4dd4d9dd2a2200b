/*
 * Blocks the player behind a modal card until the network can be reached, then tells whoever
 * opened it. Open stores the callback and grows the card in; the boot sequence waits each frame
 * for that callback. A press of the button runs a timed check as a sequence, which ends either in
 * Close, leading through the shrink to Finish, or in UpdateOffline, which offers the button again.
 * The root object's active state doubles as the open flag.
 */
using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The no-connection dialog: it stays until a retry has seen the network for at least half a second, then closes and
/// calls back once. A retry that sees no network for 5 s offers the button again.
/// </summary>
public sealed class OfflineDialog : SingletonBehaviour<OfflineDialog>, IFocusScope
{
    public const float MinOnlineSeconds = 0.5f;
    public const float RetrySeconds = 5f;

    public GameObject? Contents;
    public Button? ButtonOK;

    Action? m_CloseCallback;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        // A component destroyed during base.Awake must not subscribe to the button or hide the
        // object.
        if (IsDestroyed) return;
        if (ButtonOK is not null) ButtonOK.OnClick += OnClickOk;
        Hide();
    }

    public bool TakesKeys => IsOpen;

    public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(Contents ?? GameObject, targets);

    /// <summary>Enter retries, as the button does.</summary>
    public IFocusTarget? MainControl => ButtonOK;

    public void Open(Action? closeCallback)
    {
        m_CloseCallback = closeCallback;
        Show();
        if (ButtonOK is null || Contents is null) return;
        ButtonOK.GameObject.SetActive(true);
        // Presses are refused until the card has finished growing, so a check cannot start and
        // close it halfway through that animation.
        ButtonOK.Interactable = false;
        Contents.Transform.LocalScale = Vector3.Zero;
        Contents.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack).OnComplete(() => ButtonOK.Interactable = true);
    }

    public void OnClickOk() => StartCheckOnline();

    public void StartCheckOnline() => StartSequence(CheckOnlineSequence());

    IEnumerator CheckOnlineSequence()
    {
        // With the button hidden, a second press cannot start another check beside this one.
        ButtonOK?.GameObject.SetActive(false);
        float t = 0f;
        while (true)
        {
            // The time counts from the press, not from when the network came back: with frames of
            // 0.25 s the checks fall at 0, 0.25 and 0.5, and the third is the first that can
            // close.
            if (World.Platform.Network.IsReachable && t >= MinOnlineSeconds)
            {
                Close();
                yield break;
            }
            t += World.Time.DeltaTime;
            // The stored callback is kept on a timeout, so a later retry can still deliver it.
            if (t > RetrySeconds)
            {
                UpdateOffline();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    public void Close()
    {
        if (ButtonOK is not null) ButtonOK.Interactable = false;
        if (Contents is null)
        {
            Finish();
            return;
        }
        // The callback waits for the shrink to end, about half a second after the check succeeds.
        Contents.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InBack).OnComplete(Finish);
    }

    void Finish()
    {
        var callback = m_CloseCallback;
        // Cleared before the call, so a repeated Finish cannot run the same callback twice.
        m_CloseCallback = null;
        callback.Call();
        Hide();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        Contents?.SetActive(true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        Contents?.SetActive(false);
    }

    public void UpdateOffline()
    {
        if (ButtonOK is null) return;
        ButtonOK.GameObject.SetActive(true);
        ButtonOK.Interactable = true;
    }

    /// <summary>The dialog's look: a cream card with the message and a retry button, over a dimmer.</summary>
    public static OfflineDialog Build(World world, int sortingOrder = 90)
    {
        var canvas = Ui.Canvas(world, "OfflineDialog", sortingOrder);
        var dimmer = Ui.Shade(canvas.Rect, "Dimmer", Theme.Dimmer);
        var panel = Ui.Panel(canvas.Rect, "Contents", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow * 2f);
        panel.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(580f, 420f));
        var title = Ui.Text(panel.RectTransform, "Title", "No connection", Theme.FontTitle, Theme.TextDark);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 70f), new Vector2(520f, 70f));
        var body = Ui.Text(panel.RectTransform, "Body", "Please check your network and try again.", Theme.FontBody, Theme.TextMuted);
        body.Wrap = true;
        body.RectTransform.Place(Anchors.Top, new Vector2(0f, 170f), new Vector2(480f, 100f));
        var ok = Ui.Button(panel.RectTransform, "ButtonOK", "RETRY", Theme.Go, Theme.TextLight, Theme.FontLarge);
        ok.GetComponent<RoundedPanel>()!.CornerRadius = 50f;
        ok.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, -40f), new Vector2(320f, 100f), new Vector2(0.5f, 1f));
        canvas.GameObject.DontDestroyOnLoad();
        // Both references are set in the initializer because Awake subscribes to the button and
        // hides the contents.
        return canvas.GameObject.AddComponent(new OfflineDialog { Contents = panel.GameObject, ButtonOK = ok });
    }
}
