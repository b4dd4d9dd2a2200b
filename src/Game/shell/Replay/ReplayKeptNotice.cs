using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// A short word at the foot of the window that the day's replay was kept, and where: a pill over everything that
/// catches no taps and goes after a few seconds.
/// </summary>
public sealed class ReplayKeptNotice : Behaviour
{
    public const float ShowSeconds = 4f;

    public GameObject? Pill;
    public Text? Message;

    float m_Left;

    public bool IsVisible => Pill is { ActiveSelf: true };

    protected override void Awake() => Pill?.SetActive(false);

    public void Show(string message)
    {
        if (Message is not null) Message.Content = message;
        Pill?.SetActive(true);
        m_Left = ShowSeconds;
    }

    protected override void Update()
    {
        if (m_Left <= 0f) return;
        m_Left -= World.Time.UnscaledDeltaTime;
        if (m_Left <= 0f) Pill?.SetActive(false);
    }

    public static ReplayKeptNotice Build(World world, int sortingOrder = 96)
    {
        var canvas = Ui.Canvas(world, "ReplayKeptNotice", sortingOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var pill = Ui.Panel(canvas.Rect, "Pill", Theme.PanelNavy, 30f, Theme.Shadow * 0.5f);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -170f), new Vector2(660f, 64f), Anchors.Bottom);
        var text = Ui.Text(pill.RectTransform, "Message", "", Theme.FontSmall * 0.85f, Theme.TextLight);
        text.Bold = true;
        text.AutoSize = true;
        text.RectTransform.Stretch(20f, 0f, 20f, 0f);
        return canvas.GameObject.AddComponent(new ReplayKeptNotice { Pill = pill.GameObject, Message = text });
    }
}
