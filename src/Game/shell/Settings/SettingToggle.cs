using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>A two-state switch of the settings and currency dialogs: a tap flips it and tells the dialog which switch it was.</summary>
public sealed class SettingToggle : Behaviour
{
    public GameObject ContentsOn = null!;
    public GameObject ContentsOff = null!;
    public int ID;

    bool _Value;

    public event Action<int>? OnChangeValueEvent;

    public bool Value
    {
        get => _Value;
        set
        {
            _Value = value;
            ContentsOn.SetActive(value);
            ContentsOff.SetActive(!value);
        }
    }

    /// <summary>The click plays after the change, so a tap that turns sound off is already silent.</summary>
    public void OnClickToggle()
    {
        Value = !Value;
        OnChangeValueEvent?.Invoke(ID);
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
    }
}
