using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// Pays out the worker bonus: the worker's portrait and name and the coins earned while the player was away.
/// <para>Use: <c>Open(workerId, coinCent, closed)</c> and handle <see cref="OnClickCloseButtonEvent"/>: the OK control
/// raises it once and is then unusable; the handler pays the bonus and closes the dialog with <c>Close()</c>, after
/// which <c>closed</c> runs once.</para>
/// </summary>
public class RecruitBonusDialog : BaseDialog
{
    public Text? CoinText;
    public Text? NameText;
    public Image? Thumbnail;

    /// <summary>The OK control; usable once per opening.</summary>
    public Button? OkButton;

    public Action? OnClickCloseButtonEvent;

    public void Open(string workerId, int coinCent, Action? closeCallback)
    {
        if (CoinText is not null) CoinText.Content = Money.GetMoneyString(coinCent, true);
        var row = RecruitSetting.Instance.GetRecruitSetting(workerId);
        if (NameText is not null) NameText.Content = row?.Name ?? "";
        if (Thumbnail is not null) DialogParts.ShowPicture(Thumbnail, row?.Thumbnail ?? "", ItemDialogIcons.WorkerPortrait);
        if (OkButton is not null) OkButton.Interactable = true;
        Open(closeCallback);
    }

    public override void OnClickCloseButton()
    {
        if (OkButton is { Interactable: false }) return;
        if (OkButton is not null) OkButton.Interactable = false;
        OnClickCloseButtonEvent.Call();
    }
}
