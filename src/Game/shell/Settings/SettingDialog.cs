using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>Sound and vibration switches, the way to the accessibility page and the privacy policy link; changes are saved at once.</summary>
public sealed class SettingDialog : BaseDialog
{
    public List<SettingToggle> SettingToggleList = new();

    /// <summary>Opens the publisher's privacy page; only the configured address is ever opened.</summary>
    public Action? OpenPrivacyPolicy;

    /// <summary>The page of accessibility settings, opened over this dialog.</summary>
    public AccessibilityDialog? AccessibilityPage;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < SettingToggleList.Count; i++) SettingToggleList[i].OnChangeValueEvent += OnSettingToggleChangeValue;
    }

    public override void Open(Action? closeCallback)
    {
        var record = SaveDataManager.SaveData;
        SettingToggleList[0].Value = record.SoundSetting;
        SettingToggleList[1].Value = record.VibrationSetting;
        OpenDialog(closeCallback, sound: false);
    }

    public void OnSettingToggleChangeValue(int index)
    {
        var record = SaveDataManager.SaveData;
        if (index == 0)
        {
            record.SoundSetting = !record.SoundSetting;
            SoundManager.Instance?.SetMixerVolume(record.SoundSetting ? 1f : 0f);
        }
        else if (index == 1) record.VibrationSetting = !record.VibrationSetting;
        SaveDataManager.Save();
    }

    public void OnClickAccessibility()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        AccessibilityPage?.Open(null);
    }

    public void OnClickPrivacyPolicy()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        OpenPrivacyPolicy?.Invoke();
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
