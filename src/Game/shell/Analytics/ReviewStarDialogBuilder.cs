/*
 * Assembles the rating dialog's object tree in code and returns its ReviewStarDialog, which runs
 * it from then on. Build gets the two star pictures, lays out a dimmer and a panel on a new
 * canvas, then connects five stars and two buttons to the dialog. Stars report their count to the
 * dialog, which lights the row through the sprite lists filled here. Nothing is opened here: a
 * caller such as ReviewPrompt.TryOpen does that with its callbacks.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>Builds the rating dialog on a canvas of its own, above the game's windows and below advertisements.</summary>
public static class ReviewStarDialogBuilder
{
    public const string Title = "Enjoying Counter Days?";
    public const string Prompt = "Tap the stars to rate your day at the counter!";
    public const string OkLabel = "RATE";
    public const string CloseLabel = "NOT NOW";
    public const int SortingOrder = 500;

    public static ReviewStarDialog Build(World world)
    {
        // Looks in the world's sprites first, so a later build in the same world reuses the
        // pictures registered by an earlier one.
        var full = world.Sprites.Find(StarSprite.FullName) ?? Add(world, StarSprite.Create(full: true));
        var empty = world.Sprites.Find(StarSprite.EmptyName) ?? Add(world, StarSprite.Create(full: false));

        var canvas = Ui.Canvas(world, "ReviewStarDialog", SortingOrder);
        var root = canvas.Rect;
        // The dimmer catches taps, so the game behind waits for an answer.
        Ui.Shade(root, "Dimmer", Theme.Dimmer);

        var panel = Ui.Panel(root, "Contents", Theme.PanelCream, Theme.CornerLarge, 28f);
        panel.RectTransform.Place(Anchors.Center, new Vector2(0f, 0f), new Vector2(640f, 640f));
        var contents = panel.RectTransform;

        var ribbon = Ui.Panel(contents, "Ribbon", Theme.Gold, Theme.Corner, Theme.Shadow);
        ribbon.RectTransform.Place(Anchors.Top, new Vector2(0f, -34f), new Vector2(460f, 92f));
        var title = Ui.Text(ribbon.RectTransform, "Title", Title, Theme.FontBody + 2f, Theme.TextDark);
        title.Bold = true;
        title.RectTransform.Stretch();

        var prompt = Ui.Text(contents, "Prompt", Prompt, Theme.FontBody, Theme.TextMuted);
        prompt.Wrap = true;
        prompt.RectTransform.Place(Anchors.Top, new Vector2(0f, 96f), new Vector2(540f, 110f));

        // The dialog sits on the canvas object, so hiding it takes the dimmer away too, while
        // Contents limits the scaling to the panel. It must exist before the loop, which hands it
        // to each star.
        var dialog = canvas.GameObject.AddComponent<ReviewStarDialog>();
        dialog.Contents = panel.GameObject;
        var row = Ui.Rect(contents, "Stars");
        row.Place(Anchors.Top, new Vector2(0f, 224f), new Vector2(570f, 114f));
        for (int k = 0; k < ReviewStarDialog.StarCount; k++)
        {
            var star = Ui.Image(row, "Star" + (k + 1), empty);
            // Steps of 114 leave a gap of 4 between stars 110 wide; the fifth spans 456 to 566,
            // inside the row's 570.
            star.RectTransform.Place(Anchors.Left, new Vector2(k * 114f, 0f), new Vector2(110f, 110f), Anchors.Left);
            var list = star.GameObject.AddComponent<SpriteList>();
            list.Target = star;
            // Order matters: SetStar picks index 0 for empty and 1 for full.
            list.Sprites.Add(empty);
            list.Sprites.Add(full);
            dialog.StarSpriteList.Add(list);
            var button = star.GameObject.AddComponent<ReviewStarButton>();
            button.Dialog = dialog;
            // Counts from 1, because SetStar fills the indexes below the count: star 3 fills 0, 1
            // and 2.
            button.Star = k + 1;
        }

        var ok = Ui.Button(contents, "OkButton", OkLabel, Theme.Go, Theme.TextLight, Theme.FontLarge, dialog.OnClickOkButton);
        ok.GameObject.GetComponent<RoundedPanel>()!.Shadow = Theme.Shadow;
        ok.GameObject.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, -140f), new Vector2(380f, 104f));
        Bold(ok);
        var close = Ui.Button(contents, "CloseButton", CloseLabel, Theme.PanelWhite, Theme.TextMuted, Theme.FontSmall, dialog.OnClickCloseButton);
        close.GameObject.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, -36f), new Vector2(260f, Theme.MinTapSize));
        Bold(close);

        return dialog;
    }

    static Sprite Add(World world, Sprite sprite)
    {
        world.Sprites.Add(sprite);
        return sprite;
    }

    static void Bold(Button button)
    {
        if (button.GameObject.GetComponentInChildren<Text>() is { } label) label.Bold = true;
    }
}
