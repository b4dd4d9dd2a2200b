using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>Sound and vibration switches, the way to the accessibility page and the privacy policy link; changes are saved at once.</summary>
public sealed class SettingDialog : BaseDialog
{
    public List<SettingToggle> SettingToggleList = new();

    /// <summary>Opens the publisher's privacy page; only the configured address is ever opened.</summary>
    public Func<BrowserOpening>? OpenPrivacyPolicy;

    /// <summary>Says that the page could not be opened, with its address to copy; hidden otherwise.</summary>
    public Text? PrivacyNotOpenedText;

    BrowserOpening? m_PrivacyOpening;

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
        m_PrivacyOpening = null;
        PrivacyNotOpenedText?.GameObject.SetActive(false);
        OpenDialog(closeCallback, sound: false);
    }

    // The browser may take a moment to say that it could not open the page.
    protected override void Update()
    {
        if (m_PrivacyOpening?.Result is not { } opened) return;
        m_PrivacyOpening = null;
        if (!opened) PrivacyNotOpenedText?.GameObject.SetActive(true);
    }

    public void OnSettingToggleChangeValue(int index)
    {
        var record = SaveDataManager.SaveData;
        if (index == 0)
        {
            record.SoundSetting = !record.SoundSetting;
            // Applies the new flag to the mixer immediately, as volume 1 or 0.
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
        PrivacyNotOpenedText?.GameObject.SetActive(false);
        m_PrivacyOpening = OpenPrivacyPolicy?.Invoke();
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
