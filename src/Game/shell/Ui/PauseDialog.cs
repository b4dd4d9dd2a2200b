using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The pause over a running day: the game's clock stops while it is open; resume, sound on or off, or back to the
/// home screen (asked first, since the day's coins are given back).
/// </summary>
public sealed class PauseDialog : BaseDialog
{
    public const string LeaveQuestion = "Leave this day?\nCoins earned today are given back.";

    public Button? ResumeButton;
    public Button? SoundButton;
    public Text? SoundText;
    public Button? HomeButton;
    public ConfirmDialog? LeaveConfirm;

    /// <summary>Takes the player home from the day; the scene's way of leaving a day unfinished.</summary>
    public Action? LeaveDay;

    float m_TimeScale = 1f;

    protected override void Awake()
    {
        if (ResumeButton is not null) ResumeButton.OnClick += OnClickCloseButton;
        if (SoundButton is not null) SoundButton.OnClick += OnClickSound;
        if (HomeButton is not null) HomeButton.OnClick += OnClickHome;
        base.Awake();
    }

    /// <summary>The focus comes in on resume; a key typed into the paused day (Enter among them) only shows it there.</summary>
    public override IFocusTarget? MainControl => null;

    public override IFocusTarget? FirstFocus => ResumeButton;

    public override void Open(Action? closeCallback)
    {
        if (IsOpen) return;
        m_TimeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        ShowSound();
        base.Open(() =>
        {
            World.Time.TimeScale = m_TimeScale;
            closeCallback.Call();
        });
    }

    void OnClickSound()
    {
        var record = SaveDataManager.SaveData;
        record.SoundSetting = !record.SoundSetting;
        SaveDataManager.Save();
        SoundManager.Instance?.SetMixerVolume(record.SoundSetting ? 1f : 0f);
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        ShowSound();
    }

    void ShowSound()
    {
        if (SoundText is not null) SoundText.Content = SaveDataManager.SaveData.SoundSetting ? "Sound: On" : "Sound: Off";
    }

    void OnClickHome()
    {
        if (!IsOpen) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        if (LeaveConfirm is null) Leave();
        else LeaveConfirm.Ask(LeaveQuestion, Leave);
    }

    void Leave()
    {
        if (!IsOpen) return;
        // The clock runs again before the day is taken down, so the home screen's own motions play.
        World.Time.TimeScale = m_TimeScale;
        Close();
        LeaveDay.Call();
    }
}
