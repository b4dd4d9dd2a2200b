/*
 * Lays out the debug console's objects in code and wires their clicks. Build makes the canvas,
 * card and scroll view, then calls Row once per entry of DebugOptionEntry.List, in that list's
 * order. Row creates a DebugConsoleRow, routes its buttons to the console and adds it to
 * console.Rows, which the console walks on each refresh. Value texts start empty and are filled
 * only when the console shows its rows.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>Builds the debug console: a dark card over the whole game with one row per option, in a scroll view.</summary>
public static class DebugConsoleBuilder
{
    public const int SortingOrder = 95;
    /// <summary>
    /// Distance from one row's top to the next, gap included: a row is 80 high with 6 free below
    /// it, so row 2 starts at 176, ends at 256, and row 3 starts at 262.
    /// </summary>
    const float RowHeight = 86f;

    public static DebugConsole Build(World world)
    {
        var canvas = Ui.Canvas(world, "DebugConsoleCanvas", SortingOrder);
        // The console's own ReloadStage button loads the main scene again, and the canvas has to
        // outlive that.
        canvas.GameObject.DontDestroyOnLoad();
        var panel = Ui.Image(canvas.Rect, "DebugConsole", new Color(0.03f, 0.04f, 0.1f, 0.7f));
        panel.RectTransform.Stretch();
        var card = Ui.Panel(panel.RectTransform, "Card", Theme.PanelNavy, Theme.CornerLarge, Theme.Shadow);
        // Above the banner, which stays on top of every window.
        card.RectTransform.Stretch(20f, 40f, 20f, PlaceholderAdScreens.BannerHeight + 16f);
        var title = Ui.Text(card.RectTransform, "Title", "Debug options", Theme.FontLarge, Theme.TextLight, TextAlign.Left);
        title.Bold = true;
        title.RectTransform.Place(Anchors.TopLeft, new Vector2(30f, 24f), new Vector2(420f, 60f), Anchors.TopLeft);
        var hint = Ui.Text(card.RectTransform, "Hint", "F1 or Esc closes", Theme.FontSmall * 0.85f, new Color(1f, 1f, 1f, 0.6f), TextAlign.Right);
        hint.RectTransform.Place(Anchors.TopRight, new Vector2(-30f, 34f), new Vector2(240f, 40f), Anchors.TopRight);

        var scroll = Ui.ScrollView(card.RectTransform, "Options");
        scroll.GetComponent<RectTransform>()!.Stretch(16f, 100f, 16f, 16f);
        // Created before the rows because their click handlers capture it.
        var console = new DebugConsole { Panel = panel.GameObject, List = scroll };
        var entries = DebugOptionEntry.List();
        for (int i = 0; i < entries.Count; i++) Row(scroll.Content, entries[i], i, console);
        // Ten rows give 868: the last one ends at 9 * 86 + 4 + 80 = 858, so the list can scroll it
        // fully into view.
        scroll.Content.SizeDelta = new Vector2(0f, entries.Count * RowHeight + 8f);
        // Attached only after Panel, List and Rows are filled, since the console's Awake already
        // uses Panel.
        canvas.GameObject.AddComponent(console);
        return console;
    }

    static void Row(RectTransform content, DebugOptionEntry entry, int index, DebugConsole console)
    {
        var back = Ui.Panel(content, entry.Name, index % 2 == 0 ? new Color(1f, 1f, 1f, 0.06f) : new Color(1f, 1f, 1f, 0.02f), 16f);
        back.RaycastTarget = false;
        var rect = back.RectTransform;
        rect.AnchorMin = Anchors.TopLeft;
        rect.AnchorMax = Anchors.TopRight;
        rect.Pivot = Anchors.TopLeft;
        rect.SizeDelta = new Vector2(0f, RowHeight - 6f);
        rect.AnchoredPosition = new Vector2(0f, index * RowHeight + 4f);
        var name = Ui.Text(rect, "Name", entry.Name, 27f, Theme.TextLight, TextAlign.Left);
        name.Bold = true;
        name.AutoSize = true;
        // The right inset of 330 clears the controls: the step buttons reach 174 + 136 = 310 from
        // the right edge.
        name.RectTransform.Stretch(18f, 6f, 330f, 30f);
        // RangeText is null for flags and buttons, which then list only their order; ItemMargen
        // reads "order 102, 0 to 1".
        string detail = entry.RangeText is { } range ? $"order {entry.SortOrder}, {range}" : $"order {entry.SortOrder}";
        var sub = Ui.Text(rect, "Detail", detail, 19f, new Color(1f, 1f, 1f, 0.55f), TextAlign.Left);
        sub.RectTransform.Stretch(18f, 46f, 330f, 6f);

        var value = Ui.Button(rect, "Value", "", Color.White, Theme.TextDark);
        var valueBox = (RoundedPanel)value.TargetGraphic!;
        valueBox.CornerRadius = 16f;
        value.GetComponent<RectTransform>()!.Place(Anchors.Right, new Vector2(-14f, 0f), new Vector2(150f, 60f), Anchors.Right);
        var valueText = Ui.Text(value.GetComponent<RectTransform>()!, "Text", "", 28f, Theme.TextDark);
        valueText.Bold = true;
        valueText.AutoSize = true;
        valueText.RectTransform.Stretch(8f, 0f, 8f, 0f);

        var row = back.GameObject.AddComponent(new DebugConsoleRow { Entry = entry, ValueText = valueText, ValueBox = valueBox });
        // Hooked up here, not when the button is made, because the handler needs the finished row.
        value.OnClick += () => console.OnClickValue(row);
        console.Rows.Add(row);
        // Flags and buttons have nothing to step, so their StepButtons stays null.
        if (entry.Kind is not (DebugOptionEntry.EntryKind.Whole or DebugOptionEntry.EntryKind.Decimal)) return;
        var steps = Ui.Rect(rect, "Steps").Place(Anchors.Right, new Vector2(-174f, 0f), new Vector2(136f, 60f), Anchors.Right);
        Step(steps, "Minus", "−", Anchors.Left, () => console.OnClickStep(row, -1));
        Step(steps, "Plus", "+", Anchors.Right, () => console.OnClickStep(row, 1));
        row.StepButtons = steps.GameObject;
    }

    /// <summary>
    /// With no offset, each button sits against its own end of the 136 wide strip, leaving 136 - 2
    /// * 62 = 12 between them.
    /// </summary>
    static void Step(RectTransform parent, string name, string label, Vector2 anchor, Action onClick)
    {
        var button = Ui.Button(parent, name, label, Theme.Action, Theme.TextLight, Theme.FontLarge, onClick);
        ((RoundedPanel)button.TargetGraphic!).CornerRadius = 16f;
        button.GetComponent<RectTransform>()!.Place(anchor, Vector2.Zero, new Vector2(62f, 60f), anchor);
    }
}
