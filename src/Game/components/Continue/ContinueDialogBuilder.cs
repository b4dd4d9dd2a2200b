/*
 * Assembles the object tree of the "Continue?" dialog and hands its working parts to a
 * ContinueDialog component. One Build overload makes a canvas and passes it to the other, which
 * builds everything under the parent it is given. Later siblings draw over earlier ones, so the
 * order of the calls is also the order of the layers, from dimmer to confirm dialog. Hearts and
 * BigButton each build one repeated piece, and Hearts also writes into the dialog object passed to
 * it. The sale look skips Hearts, so there the builder adds nothing to HartList and leaves
 * LostHeart unset.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// Builds the continue dialog in its two looks: the ordinary one, a cream card with the lives as hearts, and the sale
/// one, a navy card with a gold sale tag and only the advertisement choice on show.
/// </summary>
public static class ContinueDialogBuilder
{
    const float CardWidth = 600f;
    const float ButtonWidth = 500f;
    const float CostChipWidth = 70f;
    const float CostChipMargin = 22f;
    /// <summary>How far in from the button's right end the cost chip reaches, with a little air before it.</summary>
    const float CostChipReach = CostChipMargin + CostChipWidth + 8f;
    const float HeartSize = 84f;

    /// <summary>A canvas of its own holding the dialog, hidden until opened.</summary>
    public static ContinueDialog Build(World world, bool sale, int sortingOrder = 45)
    {
        var canvas = Ui.Canvas(world, sale ? "ContinueDialogSCanvas" : "ContinueDialogCanvas", sortingOrder);
        return Build(canvas.Rect, sale);
    }

    /// <summary>
    /// Fills the given parent and returns the component, which sits on the stretched root rather
    /// than on the card. The sale flag changes colours, wording, the tag and the middle picture;
    /// both continue buttons, the cost chip and the close badge are made in either look.
    /// </summary>
    public static ContinueDialog Build(RectTransform parent, bool sale)
    {
        RewardIcons.Register(parent.World);
        var root = Ui.Rect(parent, sale ? "ContinueDialogS" : "ContinueDialog");
        root.Stretch();
        var dimmer = Ui.Shade(root, "Dimmer", Theme.Dimmer);

        const float height = 640f;
        var contents = Ui.Rect(root, "Contents").Place(Anchors.Center, Vector2.Zero, new Vector2(CardWidth, height));
        var cardColor = sale ? Theme.PanelNavy : Theme.PanelCream;
        var textColor = sale ? Theme.TextLight : Theme.TextDark;
        Ui.Panel(contents, "Card", cardColor, Theme.CornerLarge, Theme.Shadow).RectTransform.Stretch();

        // Created as a plain object and filled step by step; it joins the tree only in the last
        // statement.
        var dialog = new ContinueDialog { Contents = contents.GameObject, Dimmer = dimmer };

        // The title ribbon: coral for a failed day, gold on a sale stage.
        var ribbonColor = sale ? Theme.Gold : Theme.Danger;
        var ribbonDark = sale ? Theme.GoldDark : new Color(0.70f, 0.24f, 0.26f);
        // The drop is 8 units taller than the ribbon and sits 8 lower, so its darker edge shows
        // below. It has to be made before the ribbon, or it would cover it.
        Ui.Panel(contents, "RibbonDrop", ribbonDark, Theme.Corner).RectTransform.Place(Anchors.Top, new Vector2(0f, -36f), new Vector2(460f, 108f));
        var ribbon = Ui.Panel(contents, "Ribbon", ribbonColor, Theme.Corner, Theme.Shadow);
        ribbon.RectTransform.Place(Anchors.Top, new Vector2(0f, -44f), new Vector2(460f, 100f));
        var title = Ui.Text(ribbon.RectTransform, "TitleText", "Continue?", Theme.FontTitle, Theme.TextLight);
        title.Bold = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = ribbonDark;
        title.RectTransform.Stretch();

        if (sale)
        {
            var tag = Ui.Panel(contents, "SaleTag", Theme.Danger, 22f, 6f);
            tag.RectTransform.Place(Anchors.TopLeft, new Vector2(-24f, -66f), new Vector2(150f, 56f));
            // The rotation takes radians, so -12 degrees becomes about -0.21. The label is a child
            // of the tag and tilts with it.
            tag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -12f * MathF.PI / 180f);
            var tagText = Ui.Text(tag.RectTransform, "Label", "SALE", Theme.FontBody, Theme.TextLight);
            tagText.Bold = true;
            tagText.RectTransform.Stretch();
        }

        string offer = sale ? "Keep the sale going!" : "Keep your day going!";
        var message = Ui.Text(contents, "Message", offer, Theme.FontBody, textColor);
        message.Bold = true;
        message.AutoSize = true;
        message.RectTransform.Place(Anchors.Top, new Vector2(0f, 100f), new Vector2(CardWidth - 60f, 60f));
        dialog.MessageText = message;
        // The wording is kept apart from the label, so it is still at hand after the label's
        // content has been changed.
        dialog.DefaultMessage = offer;

        // Distance from the top of the contents, growing downwards. Both branches below add 150,
        // so the buttons land at 330 in either look; a change to one branch alone would move them
        // in that look only.
        float y = 180f;
        if (!sale)
        {
            Hearts(contents, dialog, new Vector2(0f, y));
            y += 150f;
        }
        else
        {
            var coin = Ui.Image(contents, "Treat", RewardIcons.Coin);
            coin.RaycastTarget = false;
            coin.RectTransform.Place(Anchors.Top, new Vector2(0f, y - 6f), new Vector2(130f, 130f));
            y += 150f;
        }

        dialog.ContinueButton = BigButton(contents, "ContinueButton", "<sprite name=\"heart\"> Continue", Theme.Go, Theme.GoDark, new Vector2(0f, y));
        // Takes the same place and size as the continue button and is made after it, so it covers
        // that button whenever both are active. Nothing here hides either of them; which one shows
        // is left to the code that uses the dialog.
        dialog.AdContinueButton = BigButton(contents, "AdContinueButton", "<sprite name=\"ad\"> Continue", Theme.Action,
            new Color(0.16f, 0.42f, 0.80f), new Vector2(0f, y));
        // A child of the continue button, so it hides and moves with it. It takes no raycasts,
        // which leaves a tap on the chip to the button beneath.
        var costChip = Ui.Panel(RectOf(dialog.ContinueButton), "Cost", new Color(0f, 0f, 0f, 0.16f), 22f);
        costChip.RaycastTarget = false;
        costChip.RectTransform.Place(Anchors.Right, new Vector2(-CostChipMargin, 0f), new Vector2(CostChipWidth, 48f));
        var cost = Ui.Text(costChip.RectTransform, "Label", "-1", Theme.FontBody, Theme.TextLight);
        cost.Bold = true;
        cost.RectTransform.Stretch();

        // Despite its name, this button reads "No thanks" and has a clear background, so only its
        // text is seen. At y + 170 it starts 42 units below the 128 high continue buttons.
        var giveUp = Ui.Button(contents, "CoinRetryButton", "No thanks", Color.Clear, sale ? new Color(1f, 1f, 1f, 0.7f) : Theme.TextMuted, Theme.FontBody);
        RectOf(giveUp).Place(Anchors.Top, new Vector2(0f, y + 170f), new Vector2(320f, Theme.MinTapSize));
        dialog.CoinRetryButton = giveUp;

        // The dialog keeps its money hint, which the scene fills, but this layout does not show it.
        var coinText = Ui.Text(RectOf(giveUp), "ContinueCoinText", "0", Theme.FontSmall, Theme.TextMuted);
        coinText.GameObject.SetActive(false);
        dialog.ContinueCoinText = coinText;

        // A round close badge on the card's corner; the tap target is larger than the circle.
        var close = Ui.Button(contents, "CloseButton", "", Color.Clear, textColor);
        // The centre pivot makes the offset refer to the middle of the button, 18 units in from
        // the right edge and 18 down from the top. The 64 wide badge reaches 32 from there, so it
        // sticks out 14 past both edges.
        RectOf(close).Place(Anchors.TopRight, new Vector2(-18f, 18f), new Vector2(Theme.MinTapSize, Theme.MinTapSize), Anchors.Center);
        var badge = Ui.Panel(RectOf(close), "Badge", sale ? Theme.Danger : Theme.PanelNavy, 32f, 6f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(64f, 64f));
        var cross = Ui.Text(badge.RectTransform, "Label", "×", Theme.FontLarge, Theme.TextLight);
        cross.Bold = true;
        cross.RectTransform.Stretch(0f, 0f, 0f, 6f);
        // The button's own panel is clear, so the badge becomes its target graphic and state
        // changes drawn on that graphic can be seen.
        close.TargetGraphic = badge;
        dialog.CloseButton = close;
        // Parented to the root and made last, so it lies over the card and is not carried along
        // when Contents is moved or scaled.
        dialog.GiveUpConfirm = SmallDialogBuilder.BuildConfirm(root, "Give up", "Keep going");

        // Attached only now, so the component already has its references when it joins the object.
        return root.GameObject.AddComponent(dialog);
    }

    /// <summary>
    /// Builds the tray of lives and registers the full hearts with the dialog from left to right,
    /// so index 0 in this run is the leftmost. Each full heart lies exactly over an empty one, and
    /// hiding it uncovers the empty slot.
    /// </summary>
    static void Hearts(RectTransform contents, ContinueDialog dialog, Vector2 position)
    {
        const int slots = 5;
        var tray = Ui.Panel(contents, "Hearts", new Color(0f, 0f, 0f, 0.06f), 28f);
        tray.RectTransform.Place(Anchors.Top, position, new Vector2(slots * (HeartSize + 10f) + 30f, HeartSize + 30f));
        // Centre of the first heart, measured from the tray's middle. With five slots at a pitch
        // of 94 it is -188, and the rest follow at -94, 0, 94 and 188. The tray is 5 * 94 + 30 =
        // 500 wide, which leaves 20 units beyond the outer hearts.
        float left = -(slots - 1) * (HeartSize + 10f) * 0.5f;
        for (int i = 0; i < slots; i++)
        {
            var at = new Vector2(left + i * (HeartSize + 10f), 0f);
            var slot = Ui.Image(tray.RectTransform, "HeartSlot" + i, RewardIcons.HeartEmpty);
            slot.RaycastTarget = false;
            slot.Color = new Color(1f, 1f, 1f, 0.6f);
            slot.RectTransform.Place(Anchors.Center, at, new Vector2(HeartSize, HeartSize));
            var heart = Ui.Image(tray.RectTransform, "Heart" + i, RewardIcons.Heart);
            heart.RaycastTarget = false;
            heart.RectTransform.Place(Anchors.Center, at, new Vector2(HeartSize, HeartSize));
            dialog.HartList.Add(heart.GameObject);
        }
        // An extra heart above the row, inactive and at the tray's centre, where it would cover
        // the third heart. It stays out of HartList, so it is not counted as a life.
        var lost = Ui.Image(tray.RectTransform, "LostHeart", RewardIcons.Heart);
        lost.RaycastTarget = false;
        lost.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(HeartSize, HeartSize));
        lost.GameObject.SetActive(false);
        dialog.LostHeart = lost;
    }

    /// <summary>
    /// Makes a wide button with an empty built-in label and adds its own, which needs an outline
    /// and side insets. The insets are 100 each, leaving 300 of the 500 units for text, also on the
    /// advertisement button, which has no chip.
    /// </summary>
    static Button BigButton(RectTransform contents, string name, string label, Color color, Color dark, Vector2 position)
    {
        var button = Ui.Button(contents, name, "", color, Theme.TextLight);
        RectOf(button).Place(Anchors.Top, position, new Vector2(ButtonWidth, 128f));
        // Relies on Ui.Button using a RoundedPanel as its target graphic; another graphic type
        // would make this cast throw.
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = Theme.CornerLarge;
        panel.Shadow = Theme.Shadow;
        var text = Ui.Text(RectOf(button), "Label", label, Theme.FontTitle * 0.85f, Theme.TextLight);
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = dark;
        // Clear of the cost chip at the right end, as far in from both ends so the label stays centred; a larger
        // text size shrinks it back before it runs into the chip.
        text.RectTransform.Stretch(left: CostChipReach, right: CostChipReach);
        return button;
    }

    static RectTransform RectOf(Button button) => button.GameObject.GetComponent<RectTransform>()!;
}
