/*
 * Assembles the pause dialog and the confirm question from two shared pieces, Card for the shade,
 * card and ribbon, and BigButton for the outlined buttons. Both builders fill in the dialog's
 * button fields before adding it to the root, since PauseDialog and ConfirmDialog subscribe to
 * their buttons in Awake and skip those still null. Clicks are therefore wired by the dialogs and
 * not here; a handler added here as well would run a second time.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Builds the small dialogs of the game's own flow: the pause over a running day and the yes-or-no question, each a
/// cream card over a shade that keeps taps from the game behind it.
/// </summary>
public static class SmallDialogBuilder
{
    const float CardWidth = 560f;
    const float ButtonWidth = 440f;
    const float ButtonHeight = 112f;

    /// <summary>The pause dialog on a canvas of its own, with its leave question above it.</summary>
    public static PauseDialog BuildPause(World world, int sortingOrder)
    {
        var canvas = Ui.Canvas(world, "PauseCanvas", sortingOrder);
        var contents = Card(canvas.Rect, "PauseDialog", "Paused", 560f, out var root);
        var dialog = new PauseDialog { Contents = contents.GameObject };
        // The tops step by 140 against a button height of 112, which leaves 28 between buttons. A
        // further button needs another 140 of card height.
        dialog.ResumeButton = BigButton(contents, "ResumeButton", "Resume", Theme.Go, Theme.GoDark, 150f);
        dialog.SoundButton = BigButton(contents, "SoundButton", "Sound: On", Theme.Action, new Color(0.16f, 0.42f, 0.80f), 290f);
        // The label given above is just a start: PauseDialog rewrites this text from the saved
        // sound setting when it opens and after a tap on the button.
        dialog.SoundText = dialog.SoundButton.GameObject.GetComponentInChildren<Text>();
        dialog.HomeButton = BigButton(contents, "HomeButton", "Home", Theme.Warning, Theme.GoldDark, 430f);
        root.GameObject.AddComponent(dialog);
        // One order higher, so the question is drawn over the pause, and Esc, which goes to the
        // highest canvas that wants it, reaches the question first.
        var confirmCanvas = Ui.Canvas(world, "PauseConfirmCanvas", sortingOrder + 1);
        // This may follow AddComponent, unlike the buttons, because the dialog reads it when Home
        // is tapped and not in Awake.
        dialog.LeaveConfirm = BuildConfirm(confirmCanvas.Rect, "Leave", "Stay");
        return dialog;
    }

    /// <summary>A yes-or-no question filling <paramref name="parent"/>; the yes is the coral button, the no the green one.</summary>
    public static ConfirmDialog BuildConfirm(RectTransform parent, string yes, string no)
    {
        var contents = Card(parent, "ConfirmDialog", "Sure?", 520f, out var root);
        // Starts empty; ConfirmDialog.Ask puts the question in each time.
        var message = Ui.Text(contents, "Message", "", Theme.FontBody, Theme.TextDark);
        message.RectTransform.Place(Anchors.Top, new Vector2(0f, 130f), new Vector2(CardWidth - 60f, 110f));
        var dialog = new ConfirmDialog { Contents = contents.GameObject, MessageText = message };
        dialog.NoButton = BigButton(contents, "NoButton", no, Theme.Go, Theme.GoDark, 260f);
        dialog.YesButton = BigButton(contents, "YesButton", yes, Theme.Danger, new Color(0.70f, 0.24f, 0.26f), 390f);
        root.GameObject.AddComponent(dialog);
        return dialog;
    }

    static RectTransform Card(RectTransform parent, string name, string title, float height, out RectTransform root)
    {
        root = Ui.Rect(parent, name);
        root.Stretch();
        // Made before the contents, so the card and its buttons are drawn over the shade and still
        // get their taps.
        Ui.Shade(root, "Dimmer", Theme.Dimmer);
        var contents = Ui.Rect(root, "Contents").Place(Anchors.Center, Vector2.Zero, new Vector2(CardWidth, height));
        Ui.Panel(contents, "Card", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow).RectTransform.Stretch();
        var ribbon = Ui.Panel(contents, "Ribbon", Theme.PanelNavy, Theme.Corner, Theme.Shadow);
        // Offsets from the top grow downwards, so -40 lifts the ribbon past the card's upper edge.
        ribbon.RectTransform.Place(Anchors.Top, new Vector2(0f, -40f), new Vector2(400f, 96f));
        var text = Ui.Text(ribbon.RectTransform, "TitleText", title, Theme.FontTitle, Theme.TextLight);
        text.Bold = true;
        text.RectTransform.Stretch();
        return contents;
    }

    static Button BigButton(RectTransform contents, string name, string label, Color color, Color dark, float top)
    {
        var button = Ui.Button(contents, name, "", color, Theme.TextLight);
        button.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0f, top), new Vector2(ButtonWidth, ButtonHeight));
        // Relies on Ui.Button drawing its background with a RoundedPanel; with another graphic the
        // cast throws while the dialog is being built.
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = Theme.CornerLarge;
        panel.Shadow = Theme.Shadow;
        // The label is a text of its own, with the button's built-in one left empty, so that it
        // can be bold and outlined in the darker shade of the button's colour.
        var text = Ui.Text(button.GetComponent<RectTransform>()!, "Label", label, Theme.FontLarge, Theme.TextLight);
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = dark;
        text.RectTransform.Stretch();
        return button;
    }
}
