using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>The pieces every item dialog is made of, so they all look like one family: shade, card, ribbon, buttons.</summary>
static class DialogParts
{
    /// <summary>A full-screen root with the shade that catches every tap behind the dialog.</summary>
    public static RectTransform Root(RectTransform parent, string name, out Image dimmer)
    {
        var root = Ui.Rect(parent, name);
        root.Stretch();
        dimmer = Ui.Shade(root, "Dimmer", Theme.Dimmer);
        return root;
    }

    /// <summary>The card that scales in and out.</summary>
    public static RectTransform Card(RectTransform root, Vector2 position, Vector2 size, Color color)
    {
        var contents = Ui.Rect(root, "Contents").Place(Anchors.Center, position, size);
        Ui.Panel(contents, "Card", color, Theme.CornerLarge, Theme.Shadow).RectTransform.Stretch();
        return contents;
    }

    /// <summary>A title ribbon over the card's top edge; returns its text.</summary>
    public static Text Ribbon(RectTransform card, string title, Color color, Color dark, float width, out GameObject drop, out GameObject ribbon)
    {
        var edge = Ui.Panel(card, "RibbonDrop", dark, Theme.Corner);
        edge.RaycastTarget = false;
        edge.RectTransform.Place(Anchors.Top, new Vector2(0f, -38f), new Vector2(width, 108f));
        var face = Ui.Panel(card, "Ribbon", color, Theme.Corner, Theme.Shadow);
        face.RaycastTarget = false;
        face.RectTransform.Place(Anchors.Top, new Vector2(0f, -46f), new Vector2(width, 100f));
        drop = edge.GameObject;
        ribbon = face.GameObject;
        var text = Ui.Text(card, "TitleText", title, Theme.FontTitle, Theme.TextLight);
        text.Bold = true;
        text.AutoSize = true;
        text.OutlineWidth = 4f;
        text.OutlineColor = dark;
        text.RectTransform.Place(Anchors.Top, new Vector2(0f, -46f), new Vector2(width - 40f, 100f));
        return text;
    }

    /// <summary>A big rounded button with a bold outlined label; <paramref name="label"/> may hold sprite tags.</summary>
    public static Button BigButton(RectTransform parent, string name, string label, Color color, Color dark, Vector2 position, Vector2 size, out Text text)
    {
        var button = Ui.Button(parent, name, "", color, Theme.TextLight);
        RectOf(button).Place(Anchors.Top, position, size);
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = Theme.CornerLarge;
        panel.Shadow = Theme.Shadow;
        text = Ui.Text(RectOf(button), "Label", label, Theme.FontTitle * 0.85f, Theme.TextLight);
        text.Bold = true;
        text.AutoSize = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = dark;
        text.RectTransform.Stretch(16f, 0f, 16f, 0f);
        return button;
    }

    /// <summary>A quiet text button ("No thanks").</summary>
    public static Button TextButton(RectTransform parent, string name, string label, Vector2 position)
    {
        var button = Ui.Button(parent, name, label, Color.Clear, Theme.TextMuted, Theme.FontBody);
        RectOf(button).Place(Anchors.Top, position, new Vector2(320f, Theme.MinTapSize));
        return button;
    }

    /// <summary>A round × badge on the card's top-right corner; the tap target is larger than the circle.</summary>
    public static Button CloseBadge(RectTransform card)
    {
        var close = Ui.Button(card, "CloseButton", "", Color.Clear, Theme.TextLight);
        RectOf(close).Place(Anchors.TopRight, new Vector2(-18f, 18f), new Vector2(Theme.MinTapSize, Theme.MinTapSize), Anchors.Center);
        var badge = Ui.Panel(RectOf(close), "Badge", Theme.PanelNavy, 32f, 6f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(64f, 64f));
        var cross = Ui.Text(badge.RectTransform, "Label", "×", Theme.FontLarge, Theme.TextLight);
        cross.Bold = true;
        cross.RectTransform.Stretch(0f, 0f, 0f, 6f);
        close.TargetGraphic = badge;
        // The keys come into the dialog's content, not onto its corner; Esc is the keys' close.
        close.SkipOnEntry = true;
        return close;
    }

    /// <summary>A red dot with an exclamation mark over the card's top-right corner, telling that something can be taken now; hidden at first.</summary>
    public static GameObject NoticeBadge(RectTransform card, float size, float fontSize)
    {
        var badge = Ui.Panel(card, "Badge", Theme.Danger, size / 2f, 4f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.TopRight, new Vector2(-14f, 14f), new Vector2(size, size), Anchors.Center);
        var mark = Ui.Text(badge.RectTransform, "Mark", "!", fontSize, Theme.TextLight);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    public static RectTransform RectOf(Button button) => button.GameObject.GetComponent<RectTransform>()!;

    /// <summary>Shows the world's picture of that name, or the stand-in when the game has none of it.</summary>
    public static void ShowPicture(Image image, string name, string standIn) =>
        image.SpriteName = name.Length > 0 && image.World.Sprites.Find(name) is not null ? name : standIn;

    /// <summary>A picture switcher over an image, holding the world's pictures of those names.</summary>
    public static SpriteList Pictures(Image target, string[] names)
    {
        var list = new SpriteList { Target = target };
        for (int i = 0; i < names.Length; i++) list.Sprites.Add(target.World.Sprites.Find(names[i]));
        return target.GameObject.AddComponent(list);
    }
}
