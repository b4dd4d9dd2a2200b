/*
 * Lays out the accessibility card from a table of rows and wires it to an AccessibilityDialog.
 * Build sizes the card from the row count, adds a switch for each table entry, then a text size
 * row with a stepper, and attaches the dialog to the root last. The dialog finds its switches by
 * their place in SettingToggleList and is told of a tap by id, so table order, list order and the
 * Setting values have to agree.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>
/// Builds the accessibility page over the settings dialog: one row per setting, each with its name, a line saying what
/// it does and a switch, then the text size with a button that steps through the sizes; the card grows with its rows,
/// so a setting added later takes a row of its own.
/// </summary>
public static class AccessibilityDialogBuilder
{
    /// <summary>Over the settings dialog it is opened from.</summary>
    public const int SortingOrder = HomeDialogBuilder.SortingOrder + 1;

    const float CardWidth = 600f;
    /// <summary>
    /// Distance from the card's top to the first row, which leaves room for the ribbon and the
    /// close badge.
    /// </summary>
    const float FirstRow = 110f;
    const float RowHeight = 128f;
    const float RowGap = 14f;

    /// <summary>
    /// Keep the entries in the order of the Setting values, from 0 without gaps: Build appends the
    /// switches in this order, and AccessibilityDialog.Open reads them back with the enum value as
    /// index.
    /// </summary>
    static readonly (AccessibilityDialog.Setting Id, string Name, string Line)[] s_Rows =
    [
        (AccessibilityDialog.Setting.ColourCues, "Colour-blind cues", "A shape beside every colour that means something"),
        (AccessibilityDialog.Setting.ReducedMotion, "Reduced motion", "Short, small bounces and quick camera moves"),
        (AccessibilityDialog.Setting.SoundCues, "Sound cues", "A caption on screen for each sound that matters"),
    ];

    public static AccessibilityDialog Build(World world)
    {
        var root = DialogParts.Root(Ui.Canvas(world, "AccessibilityDialogCanvas", SortingOrder).Rect, "AccessibilityDialog", out var dimmer);
        // One more than the table, for the text size row, which has a stepper instead of a switch.
        int rows = s_Rows.Length + 1;
        // With three switches this is 110 + 4 * (128 + 14) + 26 = 704. The last row starts at 536
        // and ends at 664, so 40 stays free beneath it.
        float height = FirstRow + rows * (RowHeight + RowGap) + 26f;
        var card = DialogParts.Card(root, Vector2.Zero, new Vector2(CardWidth, height), Theme.PanelCream);
        DialogParts.Ribbon(card, "Accessibility", Theme.Action, new Color(0.16f, 0.42f, 0.80f), 440f, out _, out _);
        var dialog = new AccessibilityDialog { Contents = card.GameObject, Dimmer = dimmer };
        for (int i = 0; i < s_Rows.Length; i++)
        {
            var (id, name, line) = s_Rows[i];
            var row = Row(card, (int)id, name, line, FirstRow + i * (RowHeight + RowGap));
            dialog.SettingToggleList.Add(HomeDialogBuilder.Switch(row, (int)id));
        }
        var sizeRow = Row(card, s_Rows.Length, "Text size", "Every text larger, where it has the room", FirstRow + s_Rows.Length * (RowHeight + RowGap));
        var size = HomeDialogBuilder.Stepper(sizeRow, out dialog.TextSizeValue);
        size.OnClick += dialog.OnClickTextSize;
        var close = DialogParts.CloseBadge(card);
        // Added once the switches are in the list, because the dialog's Awake subscribes to those
        // it finds there; a switch appended later would flip without changing the record.
        root.GameObject.AddComponent(dialog);
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    static RectTransform Row(RectTransform card, int id, string name, string line, float y)
    {
        var row = Ui.Panel(card, "Row" + id, Theme.PanelWhite, 26f, 4f);
        row.RaycastTarget = false;
        row.RectTransform.Place(Anchors.Top, new Vector2(0f, y), new Vector2(CardWidth - 60f, RowHeight), Anchors.Top);
        var title = Ui.Text(row.RectTransform, "Label", name, Theme.FontBody, Theme.TextDark, TextAlign.Left);
        title.Bold = true;
        title.AutoSize = true;
        // The width is 600 - 60 - 210 = 330, so the text ends at 358 of the row's 540 and the
        // right-hand side stays free for the switch or stepper.
        title.RectTransform.Place(Anchors.TopLeft, new Vector2(28f, 14f), new Vector2(CardWidth - 60f - 210f, 48f), Anchors.TopLeft);
        var detail = Ui.Text(row.RectTransform, "Detail", line, Theme.FontSmall * 0.8f, Theme.TextMuted, TextAlign.Left);
        detail.Wrap = true;
        detail.VerticalAlign = TextVerticalAlign.Top;
        detail.RectTransform.Place(Anchors.TopLeft, new Vector2(28f, 64f), new Vector2(CardWidth - 60f - 210f, 56f), Anchors.TopLeft);
        return row.RectTransform;
    }
}
