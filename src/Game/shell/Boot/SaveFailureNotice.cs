using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved and why: a small banner near the top that fades in,
/// stays a few seconds and fades out, over everything and without catching taps. The game plays on and the store keeps
/// trying at every save.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const string Title = "Progress cannot be saved";
    public const float ShowSeconds = 6f;
    const float FadeSeconds = 0.35f;
    const float MaxFrameSeconds = 0.1f;

    public CanvasGroup? Group;
    public Text? Reason;

    float m_ShownFor = -1f;

    /// <summary>Whether the notice has been shown in this run (it never shows twice).</summary>
    public bool HasShown { get; private set; }

    public bool IsVisible => Group is not null && Group.GameObject.ActiveSelf;

    /// <summary>The words the banner gives for a kind of write fault.</summary>
    public static string ReasonFor(PreferenceWriteFault fault) => fault switch
    {
        PreferenceWriteFault.DiskFull => "The disk is full. The game keeps trying.",
        PreferenceWriteFault.ReadOnly => "The save folder is read-only. The game keeps trying.",
        PreferenceWriteFault.FolderMissing => "The save folder is gone. The game keeps trying.",
        PreferenceWriteFault.Blocked => "Something is in the way of the save file. The game keeps trying.",
        _ => "The save file cannot be written. The game keeps trying.",
    };

    protected override void Awake() => Group?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (!HasShown)
        {
            if (World.Preferences is FilePreferenceStore { LastWriteFault: not PreferenceWriteFault.None and var fault }) Show(fault);
            return;
        }
        if (m_ShownFor < 0f || Group is null) return;
        // A long frame (the boot loading its models) must not use up the time the player has to read it.
        m_ShownFor += Math.Min(World.Time.UnscaledDeltaTime, MaxFrameSeconds);
        float fadeIn = m_ShownFor / FadeSeconds;
        float fadeOut = (ShowSeconds - m_ShownFor) / FadeSeconds;
        Group.Alpha = Math.Clamp(Math.Min(fadeIn, fadeOut), 0f, 1f);
        if (m_ShownFor < ShowSeconds) return;
        m_ShownFor = -1f;
        Group.GameObject.SetActive(false);
    }

    void Show(PreferenceWriteFault fault)
    {
        HasShown = true;
        m_ShownFor = 0f;
        if (Reason is not null) Reason.Content = ReasonFor(fault);
        if (Group is null) return;
        Group.Alpha = 0f;
        Group.GameObject.SetActive(true);
    }

    /// <summary>The banner: a navy card with a warning mark, the title and the reason, under the header.</summary>
    public static SaveFailureNotice Build(World world, int sortingOrder = 95)
    {
        var canvas = Ui.Canvas(world, "SaveFailureNotice", sortingOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var group = Ui.Group(canvas.Rect, "Banner");
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var rect = group.GameObject.GetComponent<RectTransform>()!;
        rect.Place(Anchors.Top, new Vector2(0f, 222f), new Vector2(640f, 150f));
        var card = Ui.Panel(rect, "Card", Theme.PanelNavy, Theme.Corner, Theme.Shadow);
        card.RaycastTarget = false;
        card.RectTransform.Stretch();
        var mark = Ui.Panel(card.RectTransform, "Mark", Theme.Warning, 36f);
        mark.RaycastTarget = false;
        mark.RectTransform.Place(Anchors.Left, new Vector2(30f, 0f), new Vector2(72f, 72f), new Vector2(0f, 0.5f));
        var bang = Ui.Text(mark.RectTransform, "Bang", "!", Theme.FontLarge, Theme.PanelNavy);
        bang.Bold = true;
        bang.RectTransform.Stretch();
        var title = Ui.Text(card.RectTransform, "Title", Title, Theme.FontBody, Theme.TextLight, TextAlign.Left);
        title.Bold = true;
        title.RectTransform.Place(Anchors.TopLeft, new Vector2(128f, 22f), new Vector2(490f, 44f), Vector2.Zero);
        var reason = Ui.Text(card.RectTransform, "Reason", "", Theme.FontSmall, Theme.PanelCream, TextAlign.Left);
        reason.Wrap = true;
        reason.RectTransform.Place(Anchors.TopLeft, new Vector2(128f, 66f), new Vector2(490f, 70f), Vector2.Zero);
        return canvas.GameObject.AddComponent(new SaveFailureNotice { Group = group, Reason = reason });
    }
}
