using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The pause over a running day: opened by Esc, or by the day's settings button for a mouse player.
public partial class RegisterScene
{
    public PauseDialog? PauseDialog;

    /// <summary>Pauses the running day; nothing when there is no day to pause.</summary>
    public void OpenPause()
    {
        if (CanPause) PauseDialog?.Open(null);
    }

    /// <summary>The settings at home; during a day the same button pauses it.</summary>
    public void OnClickSettingButton()
    {
        if (!CanPause)
        {
            D.Bonuses.OnClickSettingButton();
            return;
        }
        CounterContext.PlaySound(SoundId.BUTTON_CLICK);
        OpenPause();
    }
}
