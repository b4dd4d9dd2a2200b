/*
 * Offers USD and EUR as two switches of which at most one shows as on. A tap flips its switch and
 * reports an ID, the handler sends an event naming that currency, and both switches are then
 * redrawn from the save data. The dialog does not write the currency itself.
 */
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>One switch per currency; a tap asks the scene for that currency and the switches show what was stored.</summary>
public sealed class MoneyTypeDialog : BaseDialog
{
    public List<SettingToggle> SettingToggleList = new();

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < SettingToggleList.Count; i++) SettingToggleList[i].OnChangeValueEvent += OnSettingToggleChangeValue;
    }

    public override void Open(Action? closeCallback)
    {
        OpenDialog(closeCallback, sound: false);
        UpdateSettingToggle();
    }

    public void UpdateSettingToggle()
    {
        var type = SaveDataManager.SaveData.MoneyType;
        // Position 0 is USD and 1 is EUR, the same numbers the handler expects as IDs.
        SettingToggleList[0].Value = type == SaveData.MoneyTypeId.USD;
        SettingToggleList[1].Value = type == SaveData.MoneyTypeId.EUR;
    }

    public void OnSettingToggleChangeValue(int index)
    {
        if (index == 0) GameEventManager.SendEvent(GameEventType.NotificationUpdateMoneySetting, SaveData.MoneyTypeId.USD);
        else if (index == 1) GameEventManager.SendEvent(GameEventType.NotificationUpdateMoneySetting, SaveData.MoneyTypeId.EUR);
        // Undoes the switch's own flip when the stored currency stays the same, as when USD is
        // tapped while already chosen.
        UpdateSettingToggle();
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
