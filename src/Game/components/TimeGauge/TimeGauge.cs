using System.Globalization;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.TimeGauge;

/// <summary>The countdown of the guest at the counter: whole seconds left, a bar in three colour layers and a pointer.</summary>
public sealed class TimeGauge : Behaviour
{
    public const float ArrowTurnDuration = 0.2f;

    public Text? TimeText;
    public Image? GaugeFillImage;
    public Image? GaugeFillImageYellow;
    public Image? GaugeFillImageRed;

    /// <summary>The patterns over the yellow and red layers, shown with colour-blind cues; they follow their layers' fills.</summary>
    public Image? GaugePatternYellow;
    public Image? GaugePatternRed;
    public Transform? ArrowRoot;

    float m_Value = 30f;
    int m_ShownSeconds = int.MinValue;

    /// <summary>Seconds left; setting it redraws the bar and the text.</summary>
    public float Value
    {
        get => m_Value;
        set => UpdateValue(value);
    }

    public float Max { get; set; } = 30f;

    /// <summary>Remaining time below which the bar shows yellow.</summary>
    public float MaxYellow { get; set; } = 15f;

    /// <summary>Remaining time below which the bar shows red.</summary>
    public float MaxRed { get; set; } = 5f;

    /// <summary>Raised once each time the seconds left fall into the red band, the moment the time starts running out.</summary>
    public event Action? RunningLow;

    public void UpdateValue(float value)
    {
        if (value <= MaxRed && m_Value > MaxRed && value > 0f) RunningLow?.Invoke();
        m_Value = value;
        SetFill(value / Max);
        // Counting the second under way means the text reaches 0 only when the time is out.
        int seconds = value > 0f ? (int)MathF.Floor(value) + 1 : 0;
        if (seconds == m_ShownSeconds) return;
        m_ShownSeconds = seconds;
        SetTimeText(SecondsText(seconds));
    }

    public void SetFill(float pow)
    {
        if (GaugeFillImage is not null) GaugeFillImage.FillAmount = pow;
        if (GaugeFillImageYellow is not null) GaugeFillImageYellow.FillAmount = MathF.Min(pow, MaxYellow / Max);
        if (GaugeFillImageRed is not null) GaugeFillImageRed.FillAmount = MathF.Min(pow, MaxRed / Max);
        if (GaugePatternYellow is not null) GaugePatternYellow.FillAmount = MathF.Min(pow, MaxYellow / Max);
        if (GaugePatternRed is not null) GaugePatternRed.FillAmount = MathF.Min(pow, MaxRed / Max);
    }

    /// <summary>Turns the pointer about the view axis to <paramref name="angle"/> degrees, over 0.2 s when <paramref name="anim"/>.</summary>
    public void SetArrowAngle(float angle, bool anim)
    {
        if (ArrowRoot is null) return;
        ArrowRoot.KillTweens();
        var to = new Vector3(0f, 0f, angle);
        if (anim) ArrowRoot.LocalRotateTo(to, ArrowTurnDuration);
        else ArrowRoot.LocalEulerAngles = to;
    }

    /// <summary>The card behind the gauge, shown (and the pointer hidden) wherever the gauge stands off its counter place.</summary>
    public GameObject? Plate;

    /// <summary>Where the gauge stands in each view (the counter, the card terminal, the cash drawer): its anchored position and scale, so it stays in sight over every payment window.</summary>
    public readonly List<(Vector2 Position, float Scale)> Places = new();

    /// <summary>Moves the gauge to the place of view <paramref name="index"/>; an index without a place leaves it where it is.</summary>
    public void MoveToPlace(int index)
    {
        if (index < 0 || index >= Places.Count || GameObject.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = Places[index].Position;
        Transform.LocalScale = new Vector3(Places[index].Scale, Places[index].Scale, 1f);
        Plate?.SetActive(index > 0);
        ArrowRoot?.GameObject.SetActive(index == 0);
    }

    public void SetTimeText(string text)
    {
        if (TimeText is not null) TimeText.Content = text;
    }

    // The gauge counts down every frame: cache the few texts it can show instead of formatting anew.
    static readonly string[] s_SecondTexts = BuildSecondTexts(100);

    static string SecondsText(int seconds) =>
        seconds >= 0 && seconds < s_SecondTexts.Length ? s_SecondTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);

    static string[] BuildSecondTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
