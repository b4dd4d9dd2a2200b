using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The keys page of the settings: every action in its group with the key and the gamepad button that start it. A tap
/// (or Enter on the row in focus) waits for the next key or button, which becomes the action's; Esc or a tap elsewhere
/// stops waiting. A key taken by an action of the same group is taken from the action that had it, and the page says
/// so. Every change is kept in the record at once; "Reset all" brings back the keys the game came with.
/// </summary>
public sealed class KeysDialog : BaseDialog
{
    public const string WaitingText = "Press a key or a button…";

    public readonly List<KeysRow> Rows = new();
    public Text? NoticeText;
    public Button? ResetButton;

    /// <summary>Builds the rows the first time the page opens, so the store starts without them.</summary>
    public Action<KeysDialog>? BuildRows;

    KeysRow? m_Waiting;
    long m_WaitingSince;
    bool m_StopWaitingLate;
    int m_ShownVersion = -1;

    /// <summary>The row waiting for its new key, if any.</summary>
    public KeysRow? Waiting => m_Waiting;

    protected override void Awake()
    {
        if (ResetButton is not null) ResetButton.OnClick += OnClickReset;
        base.Awake();
    }

    public override void Open(Action? closeCallback)
    {
        if (Rows.Count == 0) BuildRows?.Invoke(this);
        SetNotice("");
        OpenDialog(closeCallback, sound: false);
        Refresh();
    }

    public override void Close()
    {
        StopWaiting();
        base.Close();
    }

    public override void OnClickCloseButton()
    {
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        Close();
    }

    /// <summary>A row was tapped: it waits for its new key from the next frame on.</summary>
    public void OnClickRow(KeysRow row)
    {
        if (!IsOpen) return;
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        StopWaiting();
        m_Waiting = row;
        m_WaitingSince = World.Time.FrameCount;
        World.Actions.Capturing = true;
        row.ShowWaiting(WaitingText);
    }

    protected override void Update()
    {
        if (m_ShownVersion != World.Actions.Map.Version) Refresh();
        if (m_Waiting is not { } row || World.Time.FrameCount <= m_WaitingSince) return;
        // A tap anywhere stops the wait; a tap on another row starts that one's when it lands.
        if (World.Input.PressedThisFrame)
        {
            StopWaitingAtFrameEnd();
            return;
        }
        var presses = World.Actions.Presses;
        if (presses.Count == 0) return;
        // The first key of the frame answers; Esc only stops the wait.
        var code = presses[0];
        if (!(code.IsKeyboard && code.Key == Key.Escape && code.Modifiers == KeyModifiers.None)) Assign(row.Action, code);
        StopWaitingAtFrameEnd();
    }

    // The key that answered the wait is no action anywhere else this frame.
    protected override void LateUpdate()
    {
        if (!m_StopWaitingLate) return;
        m_StopWaitingLate = false;
        StopWaiting();
    }

    void StopWaitingAtFrameEnd()
    {
        m_Waiting?.ShowWaiting(null);
        m_Waiting = null;
        m_StopWaitingLate = true;
    }

    void StopWaiting()
    {
        m_Waiting?.ShowWaiting(null);
        m_Waiting = null;
        m_StopWaitingLate = false;
        World.Actions.Capturing = false;
    }

    /// <summary>Gives <paramref name="code"/> to the action, taking it from the actions it may not share with, and keeps the map.</summary>
    public void Assign(InputAction action, InputCode code)
    {
        var map = World.Actions.Map;
        var lost = map.Assign(action, code, GameActions.SharingKeysWith(action));
        Keep();
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        SetNotice(lost.Count == 0 ? "" : code.Label + " was taken from: " + string.Join(", ", lost.Select(a => Label(a))));
    }

    void OnClickReset()
    {
        if (!IsOpen) return;
        StopWaiting();
        SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
        World.Actions.Map.ResetAll();
        Keep();
        SetNotice("Every key is back as the game came.");
    }

    static void Keep()
    {
        var record = SaveDataManager.SaveData;
        KeyMapRecord.Store(GameServices.Current.World.Actions.Map, record.KeyMap);
        SaveDataManager.Save();
    }

    void Refresh()
    {
        var map = World.Actions.Map;
        m_ShownVersion = map.Version;
        for (int i = 0; i < Rows.Count; i++) Rows[i].Show(map, Label(Rows[i].Action));
    }

    void SetNotice(string text)
    {
        if (NoticeText is not null) NoticeText.Content = text;
    }

    /// <summary>The words of an action on this page: a compartment names its value in the current currency.</summary>
    public static string Label(InputAction action)
    {
        int index = IndexOf(GameActions.Compartments, action);
        if (index < 0) return action.Label;
        var values = SaveDataManager.SaveData.MoneyType == SaveData.MoneyTypeId.EUR
            ? Components.Models.CashDrawerModels.EurValues : Components.Models.CashDrawerModels.UsdValues;
        return index < values.Count ? action.Label + " (" + Money.GetMoneyString(values[index], values[index] % 100 != 0) + ")" : action.Label;
    }

    static int IndexOf(IReadOnlyList<InputAction> list, InputAction action)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == action) return i;
        return -1;
    }
}
