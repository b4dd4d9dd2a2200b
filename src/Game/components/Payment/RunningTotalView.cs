using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// Lays out the running total: a dark pill over the register's screen, "TOTAL" and the amount so far; with sound cues,
/// a scan's beep in the place of "TOTAL".
/// </summary>
public static class RunningTotalView
{
    static readonly Vector2 s_Size = new(400f, 84f);

    /// <summary>
    /// Builds the tag under <paramref name="parent"/>, its bottom edge <paramref name="bottom"/> above the screen's,
    /// centred unless that would take it past <paramref name="right"/> (design pixels from the left), where something
    /// else stands.
    /// </summary>
    public static RunningTotalTag Build(RectTransform parent, float bottom, float right = Screen.DesignWidth)
    {
        var holder = Ui.Rect(parent, "RunningTotal");
        holder.Stretch();
        var tag = holder.GameObject.AddComponent<RunningTotalTag>();

        var pill = Ui.Panel(holder, "Pill", Theme.PanelNavy, s_Size.Y / 2f, Theme.Shadow);
        pill.RaycastTarget = false;
        float x = MathF.Min(0f, right - s_Size.X / 2f - Screen.DesignWidth / 2f);
        pill.RectTransform.Place(Anchors.Bottom, new Vector2(x, -bottom), s_Size, Anchors.Bottom);
        var label = Ui.Text(pill.RectTransform, "Label", "TOTAL", Theme.FontSmall, Theme.TextMuted, TextAlign.Left);
        label.Bold = true;
        label.RectTransform.Stretch(36f, 0f, 0f, 0f);
        var amount = Ui.Text(pill.RectTransform, "Amount", "", Theme.FontTitle, Theme.TextLight, TextAlign.Right);
        amount.Bold = true;
        amount.RectTransform.Stretch(0f, 0f, 36f, 0f);

        Accessibility.CueIcons.Register(parent.World);
        var cue = Ui.Rect(pill.RectTransform, "ScanCue");
        cue.Stretch(24f, 0f, 0f, 0f);
        var icon = Ui.Image(cue, "Icon", Accessibility.CueIcons.Sound);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.Left, Vector2.Zero, new Vector2(44f, 44f), Anchors.Left);
        var beep = Ui.Text(cue, "Text", "Beep!", Theme.FontSmall, Theme.TextLight, TextAlign.Left);
        beep.Bold = true;
        beep.AutoSize = true;
        beep.RectTransform.Place(Anchors.Left, new Vector2(50f, 0f), new Vector2(100f, 56f), Anchors.Left);
        cue.GameObject.SetActive(false);

        tag.Pill = pill.GameObject;
        tag.AmountText = amount;
        tag.Label = label.GameObject;
        tag.ScanCue = cue.GameObject;
        tag.Face = pill;
        tag.FaceColor = pill.Color;
        tag.CueColor = Theme.Action;
        pill.GameObject.SetActive(false);
        return tag;
    }
}
