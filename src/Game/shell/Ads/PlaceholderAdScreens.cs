/*
 * Builds the object trees of the advertisements in code and keeps no state between calls. The
 * caller makes one canvas with BuildCanvas and passes its root to BuildBanner and BuildFullScreen,
 * which lay out the visuals, attach the panel component, fill in its fields and only then call
 * Wire. The banner is returned active and the full-screen panel inactive, and the caller
 * subscribes to their events. Positions count y downwards, so offsets from a bottom or right edge
 * are negative to move inwards.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Draws the house advertisements: a banner along the bottom and full-screen panels that promote the game's own
/// features, each plainly labelled as an advertisement.
/// </summary>
public static class PlaceholderAdScreens
{
    public const string AdLabel = "Advertisement";
    public const string CloseLabel = "CLOSE";

    /// <summary>Above every game window, so an advertisement always covers what it interrupts.</summary>
    public const int SortingOrder = 1000;

    public const float BannerHeight = 120f;

    static readonly Color s_Backdrop = Color.FromRgb(28, 38, 66);
    static readonly Color s_Wood = Color.FromRgb(196, 132, 82);
    static readonly Color s_Shelf = Color.FromRgb(150, 96, 60);

    public static Canvas BuildCanvas(World world)
    {
        var canvas = Ui.Canvas(world, "AdCanvas", SortingOrder);
        // The caller holds on to the canvas and its panels across scenes, so a scene load must not
        // destroy them.
        canvas.GameObject.DontDestroyOnLoad();
        return canvas;
    }

    public static BannerAdPanel BuildBanner(RectTransform root, Color background)
    {
        var strip = Ui.Image(root, "BannerAd", background);
        var rect = strip.RectTransform;
        // Both anchors sit on the bottom edge (y of 1) and run from the left to the right side, so
        // the strip follows the screen width; the size below then adds nothing to the width and
        // sets the height alone.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = Anchors.Bottom;
        rect.SizeDelta = new Vector2(0f, BannerHeight);
        rect.AnchoredPosition = Vector2.Zero;

        var card = Ui.Button(rect, "BannerCard", "", Theme.PanelCream, Theme.TextDark);
        // An inset of 10 on each side leaves the card 100 units high inside the strip of 120.
        card.GameObject.GetComponent<RectTransform>()!.Stretch(10f, 10f, 10f, 10f);
        var cardRect = card.GameObject.GetComponent<RectTransform>()!;

        // Centred 70 from the left and 72 wide, the coin ends at 106, which leaves 24 before the
        // text column at 130.
        Coin(cardRect, "Coin", new Vector2(70f, 0f), 72f, Anchors.Left);

        var badge = Badge(cardRect, AdLabel, 18f);
        // The badge and title form a row 20 above the middle and the line sits 20 below it. The
        // badge ends at 130 + 150 = 280, just before the title at 294; a longer label needs both
        // numbers moved.
        badge.RectTransform.Place(Anchors.Left, new Vector2(130f, -20f), new Vector2(150f, 30f), Anchors.Left);
        var title = Ui.Text(cardRect, "Title", "Counter Days", Theme.FontSmall, Theme.TextDark, TextAlign.Left);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Left, new Vector2(294f, -20f), new Vector2(220f, 36f), Anchors.Left);
        var line = Ui.Text(cardRect, "Line", "New products on your shelves every day!", 22f, Theme.TextMuted, TextAlign.Left);
        line.RectTransform.Place(Anchors.Left, new Vector2(130f, 20f), new Vector2(400f, 32f), Anchors.Left);

        // Only the look of a button: the whole card is the tap target.
        var play = Ui.Panel(cardRect, "Play", Theme.Go, Theme.CornerSmall);
        // Without this the panel would take taps meant for the card beneath it.
        play.RaycastTarget = false;
        play.RectTransform.Place(Anchors.Right, new Vector2(-16f, 0f), new Vector2(150f, 76f));
        var playLabel = Ui.Text(play.RectTransform, "Label", "PLAY", Theme.FontSmall, Theme.TextLight);
        playLabel.Bold = true;
        playLabel.RectTransform.Stretch();

        var banner = strip.GameObject.AddComponent<BannerAdPanel>();
        banner.Button = card;
        // Wire subscribes to the button it finds at that moment and does nothing when there is
        // none, so Button has to be assigned first; a second call would report each tap twice.
        banner.Wire();
        return banner;
    }

    public static FullScreenAdPanel BuildFullScreen(RectTransform root, AdKind kind, float seconds)
    {
        var (title, body, action) = Content(kind);
        var backdrop = Ui.Image(root, kind + "Ad", s_Backdrop);
        var rect = backdrop.RectTransform;
        rect.Stretch();

        var badge = Badge(rect, AdLabel, Theme.FontSmall);
        badge.RectTransform.Place(Anchors.TopLeft, new Vector2(32f, 44f), new Vector2(236f, 52f));

        // Each corner radius is half the width, which turns the panels into circles: 92 with 46,
        // then 80 with 40 and 68 with 34 after insets of 6. Change the size and the radii
        // together.
        var bubble = Ui.Panel(rect, "Countdown", Theme.PanelWhite, 46f, Theme.Shadow);
        // A rewarded one keeps its close control in the corner, so its countdown sits beside it.
        float bubbleX = kind == AdKind.Rewarded ? -224f : -32f;
        bubble.RectTransform.Place(Anchors.TopRight, new Vector2(bubbleX, 26f), new Vector2(92f, 92f));
        var ring = Ui.Panel(bubble.RectTransform, "Ring", Theme.Gold, 40f);
        ring.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var face = Ui.Panel(ring.RectTransform, "Face", Theme.PanelWhite, 34f);
        face.RectTransform.Stretch(6f, 6f, 6f, 6f);
        // Left empty here, as are the status text and the bar's progress; the panel fills them in
        // when it opens.
        var count = Ui.Text(face.RectTransform, "Seconds", "", Theme.FontLarge, Theme.TextDark);
        count.Bold = true;
        count.RectTransform.Stretch();

        var close = Ui.Button(rect, "Close", CloseLabel, Theme.PanelWhite, Theme.TextDark, Theme.FontSmall);
        close.GameObject.GetComponent<RoundedPanel>()!.Shadow = Theme.Shadow;
        // The button spans 32 to 208 units from the right edge, so a rewarded countdown at 224
        // clears it by 16. For the other kinds both use the same corner, which works because the
        // panel shows this button only once the countdown bubble is hidden.
        close.GameObject.GetComponent<RectTransform>()!.Place(Anchors.TopRight, new Vector2(-32f, 28f), new Vector2(176f, Theme.MinTapSize));
        Bold(close);

        var card = Ui.Panel(rect, "Card", Theme.PanelCream, Theme.CornerLarge, 28f);
        card.RectTransform.Place(Anchors.Center, new Vector2(0f, -20f), new Vector2(620f, 840f));
        var cardRect = card.RectTransform;

        // The card is stacked by fixed offsets: picture 30 to 420, title 440 to 520, body 526 to
        // 636, and the action button 696 to 796 of its 840 height. Making one taller means moving
        // those below it.
        BuildScene(cardRect, kind);

        var head = Ui.Text(cardRect, "Title", title, Theme.FontTitle * 0.86f, Theme.TextDark);
        head.Bold = true;
        head.Wrap = true;
        head.RectTransform.Place(Anchors.Top, new Vector2(0f, 440f), new Vector2(560f, 80f));
        var text = Ui.Text(cardRect, "Body", body, Theme.FontBody, Theme.TextMuted);
        text.Wrap = true;
        text.RectTransform.Place(Anchors.Top, new Vector2(0f, 526f), new Vector2(540f, 110f));

        var go = Ui.Button(cardRect, "Action", action, Theme.Go, Theme.TextLight, Theme.FontBody);
        go.GameObject.GetComponent<RoundedPanel>()!.Shadow = Theme.Shadow;
        go.GameObject.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, -44f), new Vector2(420f, 100f));
        Bold(go);

        var track = Ui.Panel(rect, "Progress", Color.FromRgb(64, 78, 116), 14f);
        track.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -96f), new Vector2(560f, 28f));
        var fill = Ui.Image(track.RectTransform, "Fill", kind == AdKind.Rewarded ? Theme.Gold : Theme.Action);
        fill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        // Lets the panel grow the bar through FillAmount: with 4 of 10 seconds left it is 0.6
        // full.
        fill.FillMethod = FillMethod.Horizontal;
        var status = Ui.Text(rect, "Status", "", Theme.FontSmall, Theme.TextLight);
        status.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -140f), new Vector2(640f, 44f));

        var panel = backdrop.GameObject.AddComponent<FullScreenAdPanel>();
        panel.Kind = kind;
        panel.Seconds = seconds;
        panel.Card = card.GameObject;
        panel.CountdownText = count;
        panel.CountdownBubble = bubble.GameObject;
        panel.CloseButton = close;
        panel.ActionButton = go;
        panel.StatusText = status;
        panel.ProgressFill = fill;
        // Needs CloseButton and ActionButton set above, since Wire skips a missing button without
        // complaint; it should run once per panel.
        panel.Wire();
        // The panel's IsShowing is just this active flag, so it starts off and Open turns it on.
        backdrop.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Kinds without their own wording, the interstitial among them, get the last one.
    /// </summary>
    static (string Title, string Body, string Action) Content(AdKind kind) => kind switch
    {
        AdKind.Rewarded => ("Bigger tips, brighter days!", "Serve every guest with a smile and watch your coins pile up.", "KEEP SCANNING"),
        AdKind.AppOpen => ("Welcome back, cashier!", "Your counter is ready and today's guests are already queueing.", "OPEN THE STORE"),
        _ => ("Fresh stock has arrived!", "Open the Shop and fill your shelves with brand-new products.", "VISIT THE SHOP"),
    };

    /// <summary>A little store counter with products and a big coin: the picture at the top of the card.</summary>
    static void BuildScene(RectTransform card, AdKind kind)
    {
        var sky = Ui.Panel(card, "Picture", kind == AdKind.AppOpen ? Theme.Action : Color.FromRgb(146, 200, 214), Theme.Corner);
        sky.RectTransform.Place(Anchors.Top, new Vector2(0f, 30f), new Vector2(560f, 390f));
        var pic = sky.RectTransform;

        var shelf = Ui.Panel(pic, "Shelf", s_Shelf, 8f);
        shelf.RectTransform.Place(Anchors.Top, new Vector2(0f, 120f), new Vector2(480f, 16f));
        Color[] stock = [Theme.Danger, Theme.Gold, Theme.Go, Theme.Action, Theme.Heart, Theme.Warning];
        for (int i = 0; i < stock.Length; i++)
        {
            // Heights repeat as 46, 60, 74. Subtracting the height from 120 below puts the foot of
            // each product on the shelf's upper edge.
            float height = 46f + (i % 3) * 14f;
            var item = Ui.Panel(pic, "Stock", stock[i], 10f);
            // Products are 56 wide and 78 apart, so the sixth spans 446 to 502 on a shelf that
            // runs from 40 to 520; a seventh would hang over its end.
            item.RectTransform.Place(Anchors.TopLeft, new Vector2(56f + i * 78f, 120f - height), new Vector2(56f, height));
        }

        var counter = Ui.Panel(pic, "Counter", s_Wood, Theme.CornerSmall);
        counter.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 0f), new Vector2(560f, 120f));
        var top = Ui.Panel(pic, "CounterTop", Theme.PanelWhite, 10f);
        // Covers 108 to 132 above the picture's lower edge, overlapping the counter by 12 so no
        // gap shows; the register stands at 132 for the same reason.
        top.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -108f), new Vector2(560f, 24f));

        var register = Ui.Panel(pic, "Register", Theme.PanelNavy, Theme.CornerSmall);
        register.RectTransform.Place(Anchors.BottomRight, new Vector2(-50f, -132f), new Vector2(150f, 90f));
        var screen = Ui.Panel(register.RectTransform, "Screen", Theme.GaugeGreen, 8f);
        screen.RectTransform.Place(Anchors.Top, new Vector2(0f, 14f), new Vector2(110f, 36f));

        // Coins resting on the counter top; a rewarded one shows a pile.
        Coin(pic, "Coin", new Vector2(-110f, 4f), 120f, Anchors.Center);
        // Smaller coins need a larger y to rest at the same height: from the middle of the
        // picture, 4 + 60, 24 + 40 and 29 + 35 each put the lower edge 64 down, at the counter
        // top.
        if (kind == AdKind.Rewarded)
        {
            Coin(pic, "Coin2", new Vector2(-10f, 24f), 80f, Anchors.Center);
            Coin(pic, "Coin3", new Vector2(-205f, 29f), 70f, Anchors.Center);
        }
    }

    static RoundedPanel Badge(RectTransform parent, string label, float fontSize)
    {
        var badge = Ui.Panel(parent, "AdBadge", Theme.Gold, Theme.CornerSmall);
        var text = Ui.Text(badge.RectTransform, "Label", label, fontSize, Theme.TextDark);
        text.Bold = true;
        text.RectTransform.Stretch();
        return badge;
    }

    static void Coin(RectTransform parent, string name, Vector2 position, float size, Vector2 anchor)
    {
        // Everything scales with the size: the rim's radius is half of it, and a face inset by
        // 0.08 on each side is 0.84 wide, hence the radius of 0.42. At size 120 that is a rim
        // radius of 60 and a face radius of 50.4.
        var rim = Ui.Panel(parent, name, Theme.GoldDark, size * 0.5f, size * 0.08f);
        // The pivot is the coin's centre whatever the anchor, so the position given is that of its
        // middle.
        rim.RectTransform.Place(anchor, position, new Vector2(size, size), Anchors.Center);
        var face = Ui.Panel(rim.RectTransform, "Face", Theme.Gold, size * 0.42f);
        face.RectTransform.Stretch(size * 0.08f, size * 0.08f, size * 0.08f, size * 0.08f);
        var mark = Ui.Text(face.RectTransform, "Mark", "$", size * 0.5f, Theme.GoldDark);
        mark.Bold = true;
        mark.RectTransform.Stretch();
    }

    static void Bold(Button button)
    {
        // A button without a text below it is left as it is.
        if (button.GameObject.GetComponentInChildren<Text>() is { } label) label.Bold = true;
    }
}
