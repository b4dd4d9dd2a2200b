/*
 * Lays out the page where keys are remapped and leaves its behaviour to KeysDialog. Build makes
 * the card, an empty scrolling list and the fixed widgets, and passes BuildRows along as a
 * delegate. KeysDialog.Open calls that delegate while it has no rows, then refreshes them, which
 * is when their texts are filled. A tap on a row goes back to the dialog through OnClickRow.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>Builds the keys page: a tall card over the settings with the actions in a scrolling list, grouped as they work.</summary>
public static class KeysDialogBuilder
{
    /// <summary>Over the settings dialog it is opened from.</summary>
    public const int SortingOrder = HomeDialogBuilder.SortingOrder + 1;

    /// <summary>
    /// The card's size feeds the widths of the list, the headings and the rows, so these follow
    /// when it changes.
    /// </summary>
    const float CardWidth = 660f;
    const float CardHeight = 1060f;
    const float RowHeight = 100f;
    const float HeaderHeight = 58f;
    const float ListTop = 120f;
    /// <summary>
    /// Room kept under the list: the notice spans 150 to 206 from the card's foot, and the reset
    /// button lies below it.
    /// </summary>
    const float ListBottom = 210f;

    public static KeysDialog Build(World world)
    {
        var root = DialogParts.Root(Ui.Canvas(world, "KeysDialogCanvas", SortingOrder).Rect, "KeysDialog", out var dimmer);
        // Raised a little, so its foot stays clear of the banner along the bottom.
        var card = DialogParts.Card(root, new Vector2(0f, -40f), new Vector2(CardWidth, CardHeight), Theme.PanelCream);
        DialogParts.Ribbon(card, "Keys", Theme.Action, new Color(0.16f, 0.42f, 0.80f), 380f, out _, out _);
        var hint = Ui.Text(card, "Hint", "Tap an action, then press its new key or button.", Theme.FontSmall * 0.9f, Theme.TextMuted);
        hint.RectTransform.Place(Anchors.Top, new Vector2(0f, 66f), new Vector2(CardWidth - 60f, 40f));

        var list = Ui.ScrollView(card, "List");
        list.GetComponent<RectTransform>()!.Stretch(24f, ListTop, 24f, ListBottom);

        var notice = Ui.Text(card, "NoticeText", "", Theme.FontSmall * 0.85f, Theme.Danger);
        notice.Bold = true;
        notice.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -150f), new Vector2(CardWidth - 60f, 56f), Anchors.Bottom);
        var reset = DialogParts.BigButton(card, "ResetButton", "Reset all", Theme.Warning, Theme.GoldDark, new Vector2(0f, CardHeight - 130f), new Vector2(360f, 96f), out _);
        var close = DialogParts.CloseBadge(card);

        // ResetButton has to be set before the component is added, because KeysDialog.Awake hooks
        // its click. Hooking it here as well would run the reset twice per tap.
        var dialog = new KeysDialog { Contents = card.GameObject, Dimmer = dimmer, NoticeText = notice, ResetButton = reset, BuildRows = d => BuildRows(d, list) };
        root.GameObject.AddComponent(dialog);
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    /// <summary>Every action the player can remap, under its group's heading; the debug console's only where the console is offered.</summary>
    static void BuildRows(KeysDialog dialog, ScrollView list)
    {
        // Looked up once, when the rows are first built; a console that appears later gets no row.
        bool console = dialog.World.FindObjectOfType<DebugConsole>(includeInactive: true) is not null;
        var content = list.Content;
        float y = 0f;
        string? group = null;
        foreach (var action in GameActions.All)
        {
            if (action == GameActions.DebugConsole && !console) continue;
            // A heading is made whenever the group differs from the previous action's, so actions
            // of one group must stand together in GameActions.All or its heading repeats. With two
            // actions in the first group, the rows start at 58 and 158 and the next heading at
            // 258.
            if (action.Group != group)
            {
                group = action.Group;
                var heading = Ui.Text(content, "Heading", group, Theme.FontSmall, Theme.TextMuted, TextAlign.Left);
                heading.Bold = true;
                heading.RectTransform.Place(Anchors.TopLeft, new Vector2(12f, y + 14f), new Vector2(CardWidth - 72f, HeaderHeight - 14f), Anchors.TopLeft);
                y += HeaderHeight;
            }
            dialog.Rows.Add(Row(dialog, content, action, y));
            y += RowHeight;
        }
        // Set last, when y is the height of all headings and rows, so the list can scroll to its
        // end with 8 to spare.
        content.SizeDelta = new Vector2(0f, y + 8f);
    }

    static KeysRow Row(KeysDialog dialog, RectTransform content, InputAction action, float y)
    {
        // The list's width: the card less 24 on each side, so 612.
        float width = CardWidth - 48f;
        var button = Ui.Button(content, action.Name, "", Theme.PanelWhite, Theme.TextDark);
        var rect = DialogParts.RectOf(button);
        rect.Place(Anchors.TopLeft, new Vector2(0f, y + 4f), new Vector2(width, RowHeight - 8f), Anchors.TopLeft);
        ((RoundedPanel)button.TargetGraphic!).CornerRadius = Theme.CornerSmall;
        // The action on the first line; its keys, then its gamepad buttons, on the second.
        var label = Ui.Text(rect, "Label", "", Theme.FontSmall * 0.95f, Theme.TextDark, TextAlign.Left);
        label.Bold = true;
        // Lets a long label shrink to its line instead of running out of the row.
        label.AutoSize = true;
        label.RectTransform.Place(Anchors.TopLeft, new Vector2(20f, 8f), new Vector2(width - 40f, 38f), Anchors.TopLeft);
        var keys = Ui.Text(rect, "Keys", "", Theme.FontSmall * 0.8f, Theme.Action, TextAlign.Left);
        keys.Bold = true;
        keys.AutoSize = true;
        // Keys get 58 percent of the width and the gamepad 42, each less its margin of 20: about
        // 335 and 237. With both margins that makes 612, so the two meet without overlapping.
        keys.RectTransform.Place(Anchors.BottomLeft, new Vector2(20f, -8f), new Vector2(width * 0.58f - 20f, 34f), Anchors.BottomLeft);
        var pad = Ui.Text(rect, "Pad", "", Theme.FontSmall * 0.8f, Theme.TextMuted, TextAlign.Right);
        pad.Bold = true;
        pad.AutoSize = true;
        pad.RectTransform.Place(Anchors.BottomRight, new Vector2(-20f, -8f), new Vector2(width * 0.42f - 20f, 34f), Anchors.BottomRight);
        var row = button.GameObject.AddComponent(new KeysRow { Action = action, LabelText = label, KeysText = keys, PadText = pad });
        // Hooked after the row exists, since the handler passes that row to the dialog, which
        // ignores it while closed.
        button.OnClick += () => dialog.OnClickRow(row);
        return row;
    }
}
