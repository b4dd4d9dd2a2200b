/*
 * Opens the records dialog from a home-screen button that stays disabled until the dialog's
 * callback runs, and lets other code show or hide that button.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The Records page: the days' ledger, opened from the home screen.
public partial class RegisterScene
{
    public Button RecordsButton = null!;
    public RecordsDialog RecordsDialog = null!;

    public void OnClickRecordsButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        // Disabled before the dialog opens so a second click cannot open it again; only the
        // callback below re-enables it.
        RecordsButton.Interactable = false;
        RecordsDialog.Open(() => RecordsButton.Interactable = true);
    }

    public void ShowRecordsButton() => RecordsButton.GameObject.SetActive(true);

    public void HideRecordsButton() => RecordsButton.GameObject.SetActive(false);
}
