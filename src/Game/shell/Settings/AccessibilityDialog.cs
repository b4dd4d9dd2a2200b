using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The settings' page of ways to play that do not rely on telling colours apart, on motion, on hearing or on small
/// print: each switch and the text size is a key of the record, changed and saved at once, and takes effect at once.
/// </summary>
public sealed class AccessibilityDialog : BaseDialog
{
    /// <summary>The switches, by their place on the page.</summary>
    public enum Setting
    {
        ColourCues = 0,
        ReducedMotion = 1,
        SoundCues = 2,
    }

    public List<SettingToggle> SettingToggleList = new();

    /// <summary>The text size's button, which shows the size chosen and steps to the next.</summary>
    public Text TextSizeValue = null!;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < SettingToggleList.Count; i++) SettingToggleList[i].OnChangeValueEvent += OnSettingToggleChangeValue;
    }

    public override void Open(Action? closeCallback)
    {
        var record = SaveDataManager.SaveData;
        SettingToggleList[(int)Setting.ColourCues].Value = record.ColorBlindSetting;
        SettingToggleList[(int)Setting.ReducedMotion].Value = record.ReducedMotionSetting;
        SettingToggleList[(int)Setting.SoundCues].Value = record.SoundCueSetting;
        TextSizeValue.Content = TextSizes.Label(record.TextSizeSetting);
        OpenDialog(closeCallback, sound: false);
    }

    public void OnSettingToggleChangeValue(int index)
    {
        var record = SaveDataManager.SaveData;
        switch ((Setting)index)
        {
            case Setting.ColourCues:
                record.ColorBlindSetting = !record.ColorBlindSetting;
                break;
            case Setting.ReducedMotion:
                record.ReducedMotionSetting = !record.ReducedMotionSetting;
                // At once, so this page's own closing already moves less.
                World.ReducedMotion = record.ReducedMotionSetting;
                break;
            case Setting.SoundCues:
                record.SoundCueSetting = !record.SoundCueSetting;
                break;
            default:
                return;
        }
        SaveDataManager.Save();
    }

    /// <summary>Steps to the next text size, the designed one after the largest; this page already shows it.</summary>
    public void OnClickTextSize()
    {
        var record = SaveDataManager.SaveData;
        record.TextSizeSetting = TextSizes.Next(record.TextSizeSetting);
        World.TextScale = TextSizes.Scale(record.TextSizeSetting);
        TextSizeValue.Content = TextSizes.Label(record.TextSizeSetting);
        SaveDataManager.Save();
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }
}
