using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// Captions for the sounds that matter, for a player who asked for sound cues: a scan's beep, the buzz of a wrong amount
/// or a failed day, the animal a wrong tap woke, and the moment the time starts running out. Each caption is a pill of
/// its own, made with the scene and never retyped, so showing one allocates nothing; the newest stands on top and each
/// fades after a moment. The pills stand in a lane of the view shown (the counter, the card terminal, the cash drawer)
/// where nothing else stands, as many as the lane holds. A scan is shown on the running total instead, where the eye is.
/// </summary>
public sealed class SoundCues : Behaviour
{
    /// <summary>The captions, by the sound they stand for; the time running low has none of its own.</summary>
    public static readonly (string Sound, string Text)[] Captions =
    [
        (SoundId.SCAN_ITEM, "Beep: scanned"),
        (SoundId.ERROR, "Buzz: wrong amount"),
        (SoundId.FAIL, "Buzzer: the day fails"),
        (SoundId.CAT_MEOW, "Meow: a cat!"),
        (SoundId.DOG_BOW, "Woof: a dog!"),
        (SoundId.PENGIN, "Squawk: a penguin!"),
    ];

    public const string TimeLowText = "Tick: time is running out";

    public const float ShowSeconds = 1.4f;
    const float FadeSeconds = 0.4f;
    public const float PillHeight = 50f;
    public const float PillGap = 6f;

    /// <summary>Where the pills stand in one view: the lane's top-right corner (from the screen's), its width and how many pills it holds.</summary>
    public readonly record struct Lane(Vector2 TopRight, float Width, int Holds)
    {
        public float Height => Holds * PillHeight + (Holds - 1) * PillGap;
    }

    CanvasGroup[] m_Pills = [];
    float[] m_Shown = [];
    int[] m_Order = [];
    int m_Count;
    Lane[] m_Lanes = [];
    int m_Lane = -1;
    Func<int>? m_View;
    RunningTotalTag? m_Total;
    SoundManager? m_Sound;
    Components.TimeGauge.TimeGauge? m_Gauge;
    Action<string>? m_OnSound;
    Action? m_OnTimeLow;

    /// <summary>The caption of this index (the time running low is the last) is on screen.</summary>
    public bool IsShowing(int caption) => caption >= 0 && caption < m_Pills.Length && m_Pills[caption].GameObject.ActiveSelf;

    public static int CaptionOf(string sound)
    {
        for (int i = 0; i < Captions.Length; i++)
            if (Captions[i].Sound == sound) return i;
        return -1;
    }

    public static int TimeLowCaption => Captions.Length;

    /// <summary>
    /// Builds the captions over <paramref name="parent"/> (a full-screen rectangle) in the lane of the view
    /// <paramref name="view"/> names (an index into <paramref name="lanes"/>), hearing the gauge's time too; a scan is
    /// shown on <paramref name="total"/>.
    /// </summary>
    public static SoundCues Create(RectTransform parent, Lane[] lanes, Func<int> view, Components.TimeGauge.TimeGauge? gauge, RunningTotalTag? total)
    {
        CueIcons.Register(parent.World);
        var root = Ui.Rect(parent, "SoundCues");
        int count = Captions.Length + 1;
        var cues = new SoundCues
        {
            m_Pills = new CanvasGroup[count],
            m_Shown = new float[count],
            m_Order = new int[count],
            m_Gauge = gauge,
            m_Lanes = lanes,
            m_View = view,
            m_Total = total,
        };
        for (int i = 0; i < count; i++)
        {
            bool time = i == Captions.Length;
            cues.m_Pills[i] = Pill(root, "Caption" + i, time ? TimeLowText : Captions[i].Text, time ? CueIcons.Time : CueIcons.Sound);
        }
        return root.GameObject.AddComponent(cues);
    }

    static CanvasGroup Pill(RectTransform root, string name, string text, string icon)
    {
        var group = Ui.Group(root, name);
        var rect = group.GetComponent<RectTransform>()!;
        rect.Place(Anchors.TopRight, Vector2.Zero, new Vector2(PillHeight * 6f, PillHeight), Anchors.TopRight);
        var back = Ui.Panel(rect, "Back", new Color(0.10f, 0.14f, 0.26f, 0.97f), PillHeight / 2f, 6f);
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        var picture = Ui.Image(rect, "Icon", icon);
        picture.RaycastTarget = false;
        picture.RectTransform.Place(Anchors.Left, new Vector2(6f, 0f), new Vector2(PillHeight - 10f, PillHeight - 10f), Anchors.Left);
        var label = Ui.Text(rect, "Text", text, Theme.FontSmall * 0.85f, Theme.TextLight, TextAlign.Left);
        label.Bold = true;
        label.Wrap = true;
        label.AutoSize = true;
        label.RectTransform.Stretch(left: PillHeight, top: 3f, right: 14f, bottom: 3f);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        group.GameObject.SetActive(false);
        return group;
    }

    protected override void OnEnable()
    {
        m_OnSound ??= OnSound;
        m_OnTimeLow ??= OnTimeLow;
        m_Sound = GameServices.Of(World).Instances.Get<SoundManager>();
        if (m_Sound is not null) m_Sound.SoundRequested += m_OnSound;
        if (m_Gauge is not null) m_Gauge.RunningLow += m_OnTimeLow;
    }

    protected override void OnDisable()
    {
        if (m_Sound is not null) m_Sound.SoundRequested -= m_OnSound;
        if (m_Gauge is not null) m_Gauge.RunningLow -= m_OnTimeLow;
        m_Sound = null;
    }

    void OnSound(string sound)
    {
        if (sound == SoundId.SCAN_ITEM && m_Total is not null)
        {
            if (SaveDataManager.SaveData.SoundCueSetting) m_Total.ShowScanCue(ShowSeconds);
            return;
        }
        int caption = CaptionOf(sound);
        if (caption >= 0) Show(caption);
    }

    void OnTimeLow() => Show(TimeLowCaption);

    /// <summary>Puts the caption on top of the others (again, when it was already up) and starts its time over.</summary>
    public void Show(int caption)
    {
        if (!SaveDataManager.SaveData.SoundCueSetting) return;
        int at = Array.IndexOf(m_Order, caption, 0, m_Count);
        if (at < 0) at = m_Count++;
        for (int i = at; i > 0; i--) m_Order[i] = m_Order[i - 1];
        m_Order[0] = caption;
        m_Shown[caption] = 0f;
        m_Pills[caption].GameObject.SetActive(true);
        m_Lane = -1;
        Layout();
    }

    protected override void Update()
    {
        if (m_Count == 0) return;
        if (ViewLane() != m_Lane) Layout();
        bool on = SaveDataManager.SaveData.SoundCueSetting;
        float dt = World.Time.UnscaledDeltaTime;
        bool changed = false;
        for (int i = m_Count - 1; i >= 0; i--)
        {
            int caption = m_Order[i];
            float shown = m_Shown[caption] += dt;
            if (on && shown < ShowSeconds)
            {
                m_Pills[caption].Alpha = Math.Clamp((ShowSeconds - shown) / FadeSeconds, 0f, 1f);
                continue;
            }
            m_Pills[caption].GameObject.SetActive(false);
            for (int j = i; j + 1 < m_Count; j++) m_Order[j] = m_Order[j + 1];
            m_Count--;
            changed = true;
        }
        if (changed) Layout();
    }

    int ViewLane() => Math.Clamp(m_View?.Invoke() ?? 0, 0, m_Lanes.Length - 1);

    /// <summary>The pills of the view's lane, the newest on top; older ones the lane has no room for are let go.</summary>
    void Layout()
    {
        if (m_Lanes.Length == 0) return;
        m_Lane = ViewLane();
        var lane = m_Lanes[m_Lane];
        for (; m_Count > lane.Holds; m_Count--) m_Pills[m_Order[m_Count - 1]].GameObject.SetActive(false);
        var root = GetComponent<RectTransform>()!;
        root.Place(Anchors.TopRight, lane.TopRight, new Vector2(lane.Width, lane.Height), Anchors.TopRight);
        for (int i = 0; i < m_Count; i++)
        {
            var rect = m_Pills[m_Order[i]].GetComponent<RectTransform>()!;
            rect.SizeDelta = new Vector2(lane.Width, PillHeight);
            rect.AnchoredPosition = new Vector2(0f, i * (PillHeight + PillGap));
            m_Pills[m_Order[i]].Alpha = 1f;
        }
    }
}
