using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>The big words of a level's end, the report stamp, and the start button with the dimmer behind it.</summary>
public sealed class LevelLogos
{
    public required GameObject ClearLogo { get; init; }
    public required GameObject FailedLogo { get; init; }
    public required Text FailedReasonText { get; init; }
    public required GameObject ReportLogo { get; init; }
    public required GameObject StartButton { get; init; }
    public required Button StartButtonButton { get; init; }
    public required StartButtonPulse StartButtonAnimator { get; init; }
    public required GameObject BgMask { get; init; }

    public static LevelLogos Build(RectTransform root)
    {
        var mask = Ui.Image(root, "BgMask", new Color(Theme.Dimmer.R, Theme.Dimmer.G, Theme.Dimmer.B, 0.25f));
        mask.RaycastTarget = false;
        mask.RectTransform.Stretch();
        // Behind the header and the texts: only the store is dimmed.
        mask.Transform.SetAsFirstSibling();

        var start = Ui.Rect(root, "Start Button");
        start.Place(Anchors.Bottom, new Vector2(0f, -250f), new Vector2(440f, 150f));
        var button = Ui.Button(start, "Button", "", Theme.Go, Theme.TextLight);
        var panel = button.GetComponent<RoundedPanel>()!;
        panel.CornerRadius = 75f;
        panel.Shadow = Theme.Shadow * 1.5f;
        button.GetComponent<RectTransform>()!.Stretch();
        var label = Ui.Text(panel.RectTransform, "Label", "START", Theme.FontTitle * 1.3f, Theme.TextLight);
        label.Bold = true;
        label.OutlineWidth = 3f;
        label.OutlineColor = Theme.GoDark;
        // Above the hint, so the word grown to the player's text size never runs into it.
        label.RectTransform.Stretch(bottom: 52f);
        var hint = Ui.Text(panel.RectTransform, "Hint", "Open the counter", Theme.FontSmall, new Color(1f, 1f, 1f, 0.85f));
        hint.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -16f), new Vector2(400f, 34f), new Vector2(0.5f, 1f));
        var pulse = start.GameObject.AddComponent<StartButtonPulse>();

        var failed = Word(root, "Failed Logo", "FAILED", Theme.Danger, Theme.PanelWhite);
        return new LevelLogos
        {
            ClearLogo = Word(root, "Clear Logo", "CLEAR!", Theme.Gold, Theme.GoldDark),
            FailedLogo = failed,
            FailedReasonText = Reason(failed.GetComponent<RectTransform>()!),
            ReportLogo = Word(root, "Report Logo", "REPORTED!", Theme.Action, Theme.PanelWhite),
            StartButton = start.GameObject,
            StartButtonButton = button,
            StartButtonAnimator = pulse,
            BgMask = mask.GameObject,
        };
    }

    /// <summary>The reason under a word: a white strip with the short sentence, hidden until one is given.</summary>
    static Text Reason(RectTransform word)
    {
        var strip = Ui.Panel(word, "Reason", Theme.PanelWhite, 30f, Theme.Shadow);
        strip.RaycastTarget = false;
        strip.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 40f), new Vector2(600f, 76f), new Vector2(0.5f, 0f));
        var text = Ui.Text(strip.RectTransform, "Text", "", Theme.FontLarge, Theme.TextDark);
        text.Bold = true;
        text.AutoSize = true;
        text.RectTransform.Stretch(16f, 0f, 16f, 0f);
        // Only the text is returned, so filling it in does not show the strip: its parent object
        // has to be activated too. As a child of the word, the strip tilts and hides with it.
        strip.GameObject.SetActive(false);
        return text;
    }

    /// <summary>A tilted word on a ribbon that pops in whenever it is shown.</summary>
    static GameObject Word(RectTransform root, string name, string content, Color color, Color outline)
    {
        var rect = Ui.Rect(root, name);
        rect.Place(Anchors.Center, new Vector2(0f, -160f), new Vector2(640f, 190f));
        var ribbon = Ui.Panel(rect, "Ribbon", Theme.PanelNavy, 60f, Theme.Shadow * 1.5f);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Stretch(20f, 30f, 20f, 30f);
        var text = Ui.Text(rect, "Text", content, Theme.FontHuge * 1.25f, color);
        text.Bold = true;
        text.OutlineWidth = 6f;
        text.OutlineColor = outline;
        // Within the ribbon, clear of its round ends and no taller than it, so a larger text size shrinks the word back
        // onto the ribbon.
        text.RectTransform.Stretch(60f, 30f, 60f, 30f);
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -4f * MathF.PI / 180f);
        rect.GameObject.AddComponent<PopInOnEnable>();
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
